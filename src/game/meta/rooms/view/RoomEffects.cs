/*
 * Builds bursts of particles from fixed settings: each public method fills in a style and passes
 * it to Burst, which wraps it in a node that belongs to no parent yet, so the caller has to attach
 * and place it.
 */
namespace PipFlock.Meta.Rooms;

/// <summary>The particles of a renovation. Each burst removes itself.</summary>
internal static class RoomEffects
{
    private static readonly Color[] Glitter = [Color.White, Color.Hex(0xffe27a), Color.Hex(0xffc629)];

    /// <summary>The dust that a piece of furniture raises as it lands.</summary>
    public static Node Dust(float width) => Burst(new ParticleStyle("fx/smoke")
    {
        Burst = 10,
        Lifetime = (0.4f, 0.7f),
        Size = (50, 90),
        EndScale = 1.5f,
        Area = new Vector2(width * 0.6f, 20),
        Speed = (120, 300),
        Drag = 4,
        Fade = (0, 0.8f),
        Colors = [Color.Hex(0xfffaf0, 0.85f)],
    });

    /// <summary>
    /// The emitting area is 0.8 of the one passed in, so 500 by 300 becomes 400 by 240; gold
    /// changes the sprite and raises the count from 12 to 18.
    /// </summary>
    public static Node Sparkles(Vector2 area, bool gold) => Burst(new ParticleStyle(gold ? "fx/star" : "fx/sparkle")
    {
        Burst = gold ? 18 : 12,
        Lifetime = (0.6f, 1.2f),
        Size = (30, 66),
        EndScale = 0.3f,
        Area = area * 0.8f,
        Speed = (40, 190),
        Direction = (50, 130),
        Spin = (-120, 120),
        Fade = (0.15f, 0.5f),
        Colors = Glitter,
    });

    /// <summary>
    /// No Area is set and no size is taken, so the splash is the same for a small layer as for a
    /// large one.
    /// </summary>
    public static Node PaintSplash() => Burst(new ParticleStyle("fx/dot")
    {
        Burst = 14,
        Lifetime = (0.35f, 0.6f),
        Size = (14, 32),
        EndScale = 0.4f,
        Speed = (250, 620),
        Direction = (15, 165),
        Gravity = 1900,
        Colors = [Color.Hex(0xa55bf0), Color.Hex(0xe6bcff), Color.Hex(0x7a3ad0)],
    });

    private static Node Burst(ParticleStyle style) => new("Burst", new Particles(style) { RemovesItself = true });
}
