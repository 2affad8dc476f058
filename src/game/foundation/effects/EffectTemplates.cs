/*
 * Describes the game's particle bursts as data and builds nodes from them. EffectTemplates fills
 * its fields with named effects, putting each together from small style helpers and changing
 * single properties by "with" where an effect departs from the helper. Create then makes a new
 * node at each call, with one Particles component per style. A template needs at least one
 * emitter, because Length takes a maximum and that throws on an empty list.
 */
namespace PipFlock.Foundation;

/// <summary>A particle effect: several emitters on one node, drawn in the order given and above the pieces.</summary>
public sealed class EffectTemplate(string name, params ParticleStyle[] emitters)
{
    public const int SortOrder = 500;

    /// <summary>The time until the last particle of a burst has gone.</summary>
    public float Length { get; } = emitters.Max(style => style.Lifetime.Max);

    /// <param name="color">For the emitters that have no colours of their own.</param>
    public Node Create(Color? color = null)
    {
        // Styles are attached in the order listed and share one sort order, so that list alone
        // decides which emitter lies on top. Without a colour the tint is white.
        var effect = new Node(name);
        foreach (var style in emitters)
            effect.Attach(new Particles(style) { Color = color ?? Color.White, SortOrder = SortOrder });
        return effect;
    }
}

/// <summary>The effects of <see cref="FXManager"/>. Sizes are in board cells, but for the star burst's canvas units.</summary>
internal sealed class EffectTemplates
{
    private static readonly Color[] White = [Color.White];
    private static readonly Color[] Frost = [Color.White, Color.Hex(0xc9f1ff)];
    private static readonly Color[] Gold = [Color.Hex(0xfff5ad), Color.Hex(0xffc629)];
    private static readonly Color[] Foam = [Color.White, Color.Hex(0xa5e0ff), Color.Hex(0xe6bcff)];

    /// <summary>
    /// The ring and the drops take the caller's colour, while the glints stay white. Length is 0.65
    /// seconds, from the drops, the longest-lived of the three.
    /// </summary>
    public readonly EffectTemplate _splash = new("Splash", Ring(1.7f), Drops("fx/drop", 12), Glints(4, White));
    /// <summary>
    /// Six particles in place of the seventeen above, with no ring or glints.
    /// </summary>
    public readonly EffectTemplate _splash_Low = new("SplashLow", Drops("fx/drop", 6));
    public readonly EffectTemplate _explosionJ = new("Explosion",
        Ring(1.35f), Chunks("fx/blob", 8), Flash(1.3f), Glints(2, White));
    public readonly EffectTemplate _explosionJ_Low = new("ExplosionLow", Chunks("fx/blob", 5));

    /// <summary>
    /// Only the ring follows the caller's colour here; the chunks and glints use the festive set
    /// and the flash is white.
    /// </summary>
    public readonly EffectTemplate _explosionJRandom = new("ExplosionRandom",
        Ring(1.6f), Chunks("fx/blob", 12) with { Colors = Theme.Festive }, Flash(1.5f), Glints(5, Theme.Festive));

    /// <summary>
    /// The three ice effects step down in size: 20, 9 and 6 particles, and only this one has smoke.
    /// </summary>
    public readonly EffectTemplate _ice = new("Ice",
        Puffs(Frost), Chunks("elements/ice-shard-1", 6, 1.4f), Chunks("elements/ice-shard-2", 5), Glints(5, Frost));
    public readonly EffectTemplate _ice2 = new("IceCrack", Chunks("elements/ice-shard-2", 6), Glints(3, Frost));
    public readonly EffectTemplate _ice3 = new("IceChip", Chunks("elements/ice-shard-3", 4, 0.8f), Glints(2, Frost));

    public readonly EffectTemplate _glass = new("Glass",
        Chunks("elements/glass-shard-1", 3, 1.3f), Chunks("elements/glass-shard-2", 3), Chunks("elements/glass-shard-3", 3),
        Glints(4, White));

    /// <summary>
    /// Ring and flash are both overridden with gold, the flash replacing its own white, so the
    /// caller's colour has no effect.
    /// </summary>
    public readonly EffectTemplate _switch = new("Switch",
        Ring(1.9f) with { Colors = Gold }, Flash(1.9f) with { Colors = Gold }, Glints(9, Gold));
    public readonly EffectTemplate _goo = new("Goo", Splat(1.5f), Drops("elements/goo-drop", 10));
    public readonly EffectTemplate _goo2 = new("GooHit", Splat(1), Drops("elements/goo-drop", 5));
    /// <summary>
    /// Two jets in opposite directions from the same node, 36 bubbles in all; the column below is
    /// the same turned by 90 degrees.
    /// </summary>
    public readonly EffectTemplate _bubble_H = new("BubblesRow", Jet(0), Jet(180));
    public readonly EffectTemplate _bubble_V = new("BubblesColumn", Jet(90), Jet(270));

    /// <summary>
    /// Measured in canvas units, so the ring is given 300 and the glints' cell-based size and speed
    /// must both be replaced. Left at the helper's values, they would be less than one unit wide.
    /// </summary>
    public readonly EffectTemplate _starsSlam = new("StarsSlam",
        Ring(300) with { Colors = Gold },
        new ParticleStyle("icons/star")
        {
            Burst = 9,
            Lifetime = (0.45f, 0.7f),
            Size = (38, 66),
            EndScale = 0.4f,
            Speed = (600, 1000),
            Drag = 5,
            Spin = (-300, 300),
        },
        Glints(6, White) with { Size = (30, 56), Speed = (400, 900) });

    /// <summary>
    /// The negative speed draws the sparkles inwards from a ring 1 to 1.2 cells out. At a steady
    /// 1.7 for 0.45 seconds they cover about 0.77 cells, so they fade before the centre. Length
    /// counts only that lifetime, not how long the Rate keeps emitting.
    /// </summary>
    public readonly EffectTemplate _chainGather = new("ChainReady", new ParticleStyle("fx/sparkle")
    {
        Burst = 3,
        Rate = 22,
        Lifetime = 0.45f,
        Size = (0.2f, 0.36f),
        EndScale = 0.4f,
        Radius = (1, 1.2f),
        Speed = -1.7f,
        Fade = (0.3f, 0.3f),
        Colors = Gold,
    });

    /// <summary>
    /// The size is the one reached at the end: it starts at half and doubles, so 1.7 grows from
    /// 0.85. The helpers are static because field initialisers cannot call instance methods.
    /// </summary>
    private static ParticleStyle Ring(float size) =>
        new("fx/ring") { Burst = 1, Lifetime = 0.3f, Size = size * 0.5f, EndScale = 2, Fade = (0, 0.8f) };

    /// <summary>
    /// Here the size is the one at the start, and the glow shrinks to 0.6 of it.
    /// </summary>
    private static ParticleStyle Flash(float size) =>
        new("fx/glow") { Burst = 1, Lifetime = 0.16f, Size = size, EndScale = 0.6f, Fade = (0, 0.8f), Colors = White };

    /// <summary>
    /// The scale changes only the size of the pieces, not their speed or spread: 1.4 gives 0.364 to
    /// 0.644 cells. No colours are set, so the caller's tint applies. Drops starts from this style
    /// too, so a change here reaches both.
    /// </summary>
    private static ParticleStyle Chunks(Art art, int count, float scale = 1) => new(art)
    {
        Burst = count,
        Lifetime = (0.4f, 0.65f),
        Size = (0.26f * scale, 0.46f * scale),
        EndScale = 0.45f,
        Radius = (0.1f, 0.25f),
        Speed = (2.2f, 5),
        Drag = 4,
        Gravity = 6,
        Angle = (0, 360),
        Spin = (-400, 400),
        Fade = (0, 0.25f),
    };

    /// <summary>Drops are drawn tip up, and fly round end first.</summary>
    private static ParticleStyle Drops(Art art, int count) =>
        Chunks(art, count) with { FacesDirection = true, Angle = 90, Spin = 0, Gravity = 2 };

    private static ParticleStyle Glints(int count, IReadOnlyList<Color> colors) => new("fx/sparkle")
    {
        Burst = count,
        Lifetime = (0.35f, 0.6f),
        Size = (0.22f, 0.42f),
        EndScale = 0.3f,
        Speed = (2, 4.5f),
        Drag = 5,
        Spin = (-120, 120),
        Colors = colors,
    };

    private static ParticleStyle Puffs(IReadOnlyList<Color> colors) => new("fx/smoke")
    {
        Burst = 4,
        Lifetime = 0.4f,
        Size = (0.45f, 0.6f),
        EndScale = 1.6f,
        Speed = (1, 2),
        Drag = 4,
        Fade = (0, 0.9f),
        Colors = colors,
    };

    /// <summary>
    /// Grows to about the given size: 1.5 starts at 0.9 and ends at 1.53. The random angle keeps
    /// repeated splats from looking alike.
    /// </summary>
    private static ParticleStyle Splat(float size) => new("elements/goo-splat")
    {
        Burst = 1,
        Lifetime = 0.35f,
        Size = size * 0.6f,
        EndScale = 1.7f,
        Angle = (0, 360),
        Fade = (0, 0.6f),
    };

    /// <summary>
    /// Takes degrees and spreads three to either side, so 0 gives -3 to 3. The wide range of speeds
    /// strings the bubbles out along the line instead of moving them as one clump.
    /// </summary>
    private static ParticleStyle Jet(float direction) => new("fx/bubble")
    {
        Burst = 18,
        Lifetime = (0.5f, 0.9f),
        Size = (0.25f, 0.62f),
        Direction = (direction - 3, direction + 3),
        Area = new Vector2(0.4f),
        Speed = (2, 17),
        Drag = 2.4f,
        Colors = Foam,
    };
}
