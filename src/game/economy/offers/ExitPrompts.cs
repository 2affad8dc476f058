namespace PipFlock.Economy;

/// <summary>Hides its object when the back key is pressed.</summary>
public sealed class ExitBackAndroid : Component
{
    protected override void OnUpdate()
    {
        if (Input.KeyPressed(Key.Escape))
            Node.Hide();
    }
}

/// <summary>Hides the popup that it stands on, for a close button to call.</summary>
public sealed class PopUpExit : Component
{
    public Node popup => Node;

    public void ExitPopUp() => popup.Hide();
}
