using System.Runtime.InteropServices;

namespace PipFlock.Engine;

/// <summary>A range from which each particle draws its own value. A number converts to a range of one value.</summary>
public readonly record struct Between(float Min, float Max)
{
    public static implicit operator Between(float value) => new(value, value);

    public static implicit operator Between((float Min, float Max) range) => new(range.Min, range.Max);
}

/// <summary>
/// How an emitter's particles look and move, in the units of its node's plane, with angles anticlockwise from +x.
/// </summary>
public sealed record ParticleStyle(Art Art)
{
    /// <summary>Particles let out at once when the emitter plays.</summary>
    public int Burst { get; init; }

    /// <summary>Particles let out per second for <see cref="Duration"/>.</summary>
    public float Rate { get; init; }

    public float Duration { get; init; } = float.PositiveInfinity;
    public Between Lifetime { get; init; } = 1;
    public Between Size { get; init; } = 1;

    /// <summary>The factor on the size at the end of a life.</summary>
    public float EndScale { get; init; } = 1;

    public Between Speed { get; init; }
    public Between Direction { get; init; } = (0, 360);

    /// <summary>How far along its direction a particle starts.</summary>
    public Between Radius { get; init; }

    /// <summary>The box in which particles start.</summary>
    public Vector2 Area { get; init; }

    /// <summary>Downward pull in units per second squared.</summary>
    public float Gravity { get; init; }

    /// <summary>The rate per second at which the starting speed dies away.</summary>
    public float Drag { get; init; }

    public Between Angle { get; init; }

    /// <summary>Degrees per second.</summary>
    public Between Spin { get; init; }

    /// <summary>Turns the picture's +x along the direction in which the particle left.</summary>
    public bool FacesDirection { get; init; }

    /// <summary>Turns per second about the particle's own axis, as a slip of paper falls.</summary>
    public Between Flutter { get; init; }

    /// <summary>The shares of a life over which a particle fades in and out.</summary>
    public (float In, float Out) Fade { get; init; } = (0, 0.4f);

    /// <summary>The colours to choose from; with none, particles take the emitter's colour.</summary>
    public IReadOnlyList<Color> Colors { get; init; } = [];

    /// <summary>Particles stay where they were let out when the emitter moves on.</summary>
    public bool LeavesTrail { get; init; }
}

/// <summary>
/// Lets out particles when it is enabled. A particle keeps the colour it was born with. Its place is worked out from its
/// age when it is drawn, so a run that draws nothing pays next to nothing for it.
/// </summary>
public sealed class Particles(ParticleStyle style) : Graphic
{
    private readonly List<Particle> live = [];
    private RasterSlot slot;
    private double startedAt;
    private int streamed;

    public ParticleStyle Style { get; set; } = style;

    public bool PlaysOnEnable { get; init; } = true;

    /// <summary>Destroys the node when the last particle has gone.</summary>
    public bool RemovesItself { get; init; }

    public bool IsEmitting { get; private set; }

    public int Count => live.Count;

    /// <summary>Starts from the beginning; particles in the air fly on.</summary>
    public void Play()
    {
        (startedAt, streamed, IsEmitting) = (Clock.Time, 0, Style.Rate > 0);
        Emit(Style.Burst);
    }

    public void Stop(bool clear = false)
    {
        IsEmitting = false;
        if (clear)
            live.Clear();
    }

    public void Emit(int count)
    {
        var dice = Dice.Decor;
        for (int i = 0; i < count; i++)
        {
            var color = Style.Colors.Count > 0 ? dice.Pick(Style.Colors) : Color;
            double death = Clock.Time + dice.Range(Style.Lifetime.Min, Style.Lifetime.Max);
            live.Add(new Particle(Clock.Time, death, dice.Next(), color, Style.LeavesTrail ? Node.Position : default));
        }
    }

    internal override void Draw(Painter painter)
    {
        if (live.Count == 0)
            return;
        var plane = painter.Transform;
        bool onCanvas = Style.LeavesTrail && Node.GetInParents<Canvas>() is not null;
        float aspect = slot.AspectOf(Style.Art) ?? 1;
        var rect = Rect.Around(Vector2.Zero, new Vector2(Style.Size.Max, Style.Size.Max / aspect));
        double now = Clock.Time;
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(live))
        {
            var origin = Style.LeavesTrail ? Node.ToLocal(particle.Origin) : default;
            float age = (float)(now - particle.Birth), life = age / (float)(particle.Death - particle.Birth);
            painter.Transform = Pose(particle, age, life, onCanvas ? origin.XY() : origin.XZ()) * plane;
            if (painter.IsVisible(rect))
                painter.DrawArt(
                    Style.Art, rect, particle.Color.WithAlpha(particle.Color.A * Opacity(life)), ref slot, isParticle: true);
        }
    }

    protected override void OnEnable()
    {
        if (PlaysOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop(clear: true);

    protected override void OnUpdate()
    {
        double now = Run.Clock.Time;
        if (IsEmitting)
        {
            int due = (int)(Math.Min(now - startedAt, Style.Duration) * Style.Rate);
            Emit(due - streamed);
            (streamed, IsEmitting) = (due, now - startedAt < Style.Duration);
        }

        for (int i = live.Count - 1; i >= 0; i--)
        {
            if (live[i].Death <= now)
                live.RemoveAt(i);
        }

        if (RemovesItself && !IsEmitting && live.Count == 0)
            Node.Destroy();
    }

    private float Opacity(float life) =>
        Math.Min(Style.Fade.In > 0 ? Math.Min(1, life / Style.Fade.In) : 1, Style.Fade.Out > 0 ? (1 - life) / Style.Fade.Out : 1);

    private Matrix3x2 Pose(in Particle particle, float age, float life, Vector2 origin)
    {
        float heading = particle.Roll(1, Style.Direction);
        float travelled =
            particle.Roll(2, Style.Speed) * (Style.Drag > 0 ? (1 - MathF.Exp(-Style.Drag * age)) / Style.Drag : age);
        var position = origin + Style.Area * new Vector2(particle.Roll(3, (-0.5f, 0.5f)), particle.Roll(4, (-0.5f, 0.5f)))
            + Vectors.Direction(heading) * (particle.Roll(5, Style.Radius) + travelled)
            - Vector2.UnitY * (Style.Gravity * age * age / 2);
        float scale = particle.Roll(6, Style.Size) / Style.Size.Max * float.Lerp(1, Style.EndScale, Ease.OutQuad.At(life));
        float angle = (Style.FacesDirection ? heading : 0) + particle.Roll(7, Style.Angle) + particle.Roll(8, Style.Spin) * age;
        return Matrix3x2.CreateScale(scale, scale * float.CosPi(2 * particle.Roll(9, Style.Flutter) * age))
            * Matrix3x2.CreateRotation(float.DegreesToRadians(angle)) * Matrix3x2.CreateTranslation(position);
    }

    private readonly record struct Particle(double Birth, double Death, ulong Seed, Color Color, Vector3 Origin)
    {
        /// <summary>This particle's own value of a trait, the same every time it is asked.</summary>
        public float Roll(ulong trait, Between range) =>
            float.Lerp(range.Min, range.Max, (Dice.Mix(Seed + trait) >> 40) / (float)0xFFFFFF);
    }
}
