namespace PipFlock.Events.Contestants;

/// <summary>The level race's podium. A chest waits on each step, and makes room when a finisher takes the step.</summary>
public sealed class RacePodium : Component
{
    private const float Height = 430;
    private const float ChestSize = 180;

    /// <summary>Where feet stand on each step, from the middle of the podium's lower edge.</summary>
    private static readonly Vector2[] Steps = [new(0, 258), new(-218, 211), new(218, 179)];

    private readonly List<(Node Laurel, RacerFace Face, PrizeBox Chest)> places = [];

    /// <param name="prizeButton">Makes the chest of a rank in a size.</param>
    public RacePodium(Func<int, float, PrizeBox> prizeButton)
    {
        var sky = new SlabArt(Tone.From(Color.Hex(0x8fd4ff)), 40) { Lip = 0, Gloss = false, Shadow = false };
        Kit.Picture(sky, Popup.ContentWidth, Height)
            .Named("Podium").Add(
                this,
                Kit.Box("Light", Popup.ContentWidth - 8, Height - 8, Kit.Rays(1000, Color.White.WithAlpha(0.5f)).At(0, 60))
                    .Clipped(36),
                Kit.Picture("leagues/podium", 730, 261).Pin(Edge.Bottom, 0, 154));
        foreach (var (rank, step) in Steps.Index())
        {
            var face = new RacerFace(108).At(0, 4);
            var laurel = new Node($"Laurel{rank}", face, Kit.Picture($"leagues/laurel-{rank + 1}", 184)).SpringingIn().Hide();
            places.Add((laurel.Pin(Edge.Bottom, step.X, step.Y + 80).Into(this), face, prizeButton(rank, ChestSize).Into(this)));
        }
    }

    /// <param name="name">Who has finished at this rank; null while nobody has.</param>
    public void Crown(int rank, string? name)
    {
        var (laurel, face, chest) = places[rank];
        var at = Steps[rank] + (name is null ? new Vector2(0, 68) : new Vector2(rank == 1 ? -84 : 84, -18));
        float size = name is null ? ChestSize : ChestSize * 0.6f;
        chest.Pin(Edge.Bottom, at.X, at.Y).Sized(size, size);
        laurel.Show(name is not null);
        face.Portray(name ?? "");
    }
}
