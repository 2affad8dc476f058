/*
 * Builds one entry for each of the five colours in a given look: a template with its picture,
 * colour and flags, and a builder for the shards it bursts into. The Picture helpers choose
 * between the plain and the colour-blind drawing, and the clips of ScriptedBoard get their
 * pictures through them too.
 */
namespace PipFlock.Board;

/// <summary>The templates of the five plain colours.</summary>
public static class PlainPieces
{
    /// <summary>
    /// The query is lazy: art and templates are built when the result is enumerated, and again on
    /// each further pass. Blue (1) becomes PlayerBlue (0) and uses pieces/blue, or pieces/blue-cb
    /// in the colour-blind look.
    /// </summary>
    public static IEnumerable<PieceTemplateEntry> Entries(PlayerCustomizationType look) => PieceKinds.Colors.Select(color =>
    {
        var art = Picture(color, look);
        var shards = Shards(color);
        var template = new PieceTemplate(art)
        {
            CurBallColor = color,
            ballColor = color.Shown(),
            ballIcon = art,
            isColorBall = true,
            ShowFrag = true,
        };
        return new PieceTemplateEntry(color.ToType(), template, Fragments);

        // Each call makes a new node with particles of its own; only the style is shared between
        // the bursts of an entry.
        Node Fragments() => new("Shards", new Particles(shards).Sorted(BoardOrder.Effects));
    });

    public static Art Picture(PlayerColor color, PlayerCustomizationType look) => look.Picture($"pieces/{color.ArtName()}");

    /// <summary>A coloured picture in a look: its colour-blind twin has "-cb" after its name.</summary>
    public static Art Picture(this PlayerCustomizationType look, string name) =>
        Art.Svg(look == PlayerCustomizationType.BallsColorBlind ? name + "-cb" : name);

    /// <summary>
    /// Takes no look, so both looks burst into the same shard pictures.
    /// </summary>
    private static ParticleStyle Shards(PlayerColor color) => new(Art.Svg($"pieces/shard-{color.ArtName()}"))
    {
        Burst = 5,
        Lifetime = (0.4f, 0.65f),
        Size = (0.3f, 0.55f),
        EndScale = 0.5f,
        Speed = (2.5f, 5),
        Direction = (-10, 190),
        Radius = (0.1f, 0.25f),
        Gravity = 16,
        Angle = (0, 360),
        Spin = (-500, 500),
    };
}
