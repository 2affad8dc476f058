namespace PipFlock.Economy;

/// <summary>Leaves its video button as it is: such a button is never greyed out, since a failed video costs nothing.</summary>
public sealed class GreyRewardedVideo : Component
{
    public void CheckAndUpdateButton()
    {
    }
}
