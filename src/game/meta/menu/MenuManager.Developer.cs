namespace PipFlock.Meta;

// The aids of the developer panel.
public sealed partial class MenuManager
{
    private void RefreshDeveloperLabels()
    {
    }
}
