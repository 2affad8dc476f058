namespace PipFlock.Meta;

/// <summary>A stage's progress bar: golden stepping stones along the path to the next stage.</summary>
public sealed class SagaTrail(int stage) : Component
{
    /// <summary>Where the stones lie, as shares of the way; the pedestals cover both ends.</summary>
    private static readonly IReadOnlyList<float> Stones = [0.27f, 0.39f, 0.5f, 0.61f, 0.73f];

    /// <summary>From 0 to 1. Stones are laid as it grows.</summary>
    public float FillAmount { get; private set; }

    public void FillAtOnce() => Fill(1, animated: false);

    public Tween FillOver(float seconds) => this.Tween(0, 1, seconds, amount => Fill(amount, animated: true)).Eased(Ease.Linear);

    private void Fill(float amount, bool animated)
    {
        FillAmount = amount;
        foreach (float share in Stones.Skip(Node.Children.Count).TakeWhile(share => share <= amount))
        {
            var stone = Kit.Picture(new SlabArt(Tone.Gold, 20) { Lip = 5, Shadow = false }, 42, 36);
            stone.Into(this).At(SagaRoute.Along(stage, share).OnCanvas());
            if (animated)
                stone.Bump(1.8f);
        }
    }
}
