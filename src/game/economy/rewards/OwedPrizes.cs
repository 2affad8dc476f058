namespace PipFlock.Economy;

/// <summary>Offers again, when the menu opens, every prize that was left uncollected.</summary>
public sealed class OwedPrizes : Component
{
    // Read while the scene is being listed, so that a prize which a feature claims on this entry is not offered twice.
    private readonly List<OwedPrize> leftOver = OwedPrize.All();

    protected override void OnStart()
    {
        foreach (var prize in leftOver)
        {
            if (prize.IsGiftBox)
                ChestManager.Instance?.QueueGiftBox();
            else
                prize.Queue();
        }
    }
}
