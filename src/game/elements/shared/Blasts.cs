namespace PipFlock.Elements;

/// <summary>The flashes, rings and debris of the elements. Each lives in the scene on its own and removes itself.</summary>
public static class Blasts
{
    /// <summary>The colour of sparks and lamps.</summary>
    public static readonly Color Gold = Color.Hex(0xffe27a);

    private static readonly Color Fire = Color.Hex(0xffb02e);

    /// <summary>An explosion that covers a circle of cells.</summary>
    public static void Explosion(Vector3 at, float radius, Color? tint = null)
    {
        var color = tint ?? Fire;
        Spray(at, new ParticleStyle("fx/smoke")
        {
            Burst = 9,
            Colors = [Color.White, color.Lighter(0.7f)],
            Size = (0.45f * radius, 0.7f * radius),
            EndScale = 1.5f,
            Speed = (3 * radius, 4.5f * radius),
            Drag = 6,
            Angle = (0, 360),
            Lifetime = (0.45f, 0.7f),
            Fade = (0, 0.7f),
        });
        Flash("fx/glow", at, 3.2f * radius, 0.4f, color);
        Flash("fx/ring", at, 2.6f * radius, 0.4f, color.Lighter(0.75f));
        Flash("elements/owl-burst", at, 1.7f * radius, 0.28f);
        Spray(at, new ParticleStyle("fx/streak")
        {
            Burst = 12,
            Colors = [color, Color.White],
            Size = (0.4f, 0.75f),
            EndScale = 0.3f,
            Speed = (5 * radius, 8 * radius),
            Drag = 5,
            FacesDirection = true,
            Lifetime = (0.3f, 0.5f),
        });
    }

    /// <summary>A picture that springs to its size and fades.</summary>
    public static Sprite Flash(Art art, Vector3 at, float size, float seconds, Color? tint = null)
    {
        var flash = Stage.Add(Sprite.Create(art, size).Sorted(BoardOrder.Effects).Tinted(tint ?? Color.White).At(at));
        flash.Scaled(0.35f).ScaleTo(1, seconds).Eased(Ease.OutQuart);
        flash.FadeTo(0, seconds).Eased(Ease.InCubic).OnComplete(flash.Node.Destroy);
        return flash;
    }

    /// <summary>Bits of a broken thing, thrown up and falling.</summary>
    public static ParticleStyle Bits(string art, int count) => new(ElementArt.Named(art))
    {
        Burst = count,
        Size = (0.35f, 0.6f),
        EndScale = 0.7f,
        Radius = (0.1f, 0.3f),
        Direction = (10, 170),
        Speed = (2.5f, 5.5f),
        Drag = 1.2f,
        Gravity = 13,
        Angle = (0, 360),
        Spin = (-420, 420),
        Lifetime = (0.6f, 0.95f),
    };

    public static void Debris(string art, Vector3 at, int count, Color? tint = null) =>
        Spray(at, Bits(art, count) with { Colors = [tint ?? Color.White] });

    /// <summary>Bits so light that they float.</summary>
    public static void Fluff(string art, Vector3 at, int count) =>
        Spray(at, Bits(art, count) with { Direction = (0, 360), Drag = 4, Gravity = 1.2f, Spin = (-120, 120) });

    public static void Sparkles(Vector3 at, Color color, int count = 8) => Spray(at, new ParticleStyle("fx/sparkle")
    {
        Burst = count,
        Colors = [color, Color.White],
        Size = (0.25f, 0.5f),
        EndScale = 0.2f,
        Radius = 0.25f,
        Speed = (1.5f, 3.5f),
        Drag = 4,
        Lifetime = (0.4f, 0.7f),
    });

    /// <summary>The light of a line wave, spreading both ways from a point at the speed of its hits.</summary>
    /// <param name="length">The length of its row or column, whose middle is that of the board.</param>
    public static void Beam(Vector3 at, bool upright, float length, float speed, Color tint)
    {
        float offCentre = upright ? at.Z : at.X, reach = length / 2 + Math.Abs(offCentre);
        var beam = Stage.Add(ElementArt.Sprite("rocket-beam", BoardOrder.Effects).Tinted(tint).At(at));
        (beam.KeepAspect, beam.Node.Size) = (false, new Vector2(length, 1.1f));
        beam.Node.Pivot = new Vector2(0.5f + offCentre / length, 0.5f);
        (beam.Node.LocalScale, beam.Node.LocalAngles) = (new Vector3(0.05f, 1, 1), new Vector3(0, upright ? -90 : 0, 0));
        beam.Sequence()
            .Then(beam.ScaleTo(new Vector3(1, 1, 0.8f), reach / speed).Eased(Ease.Linear))
            .Then(beam.ScaleTo(new Vector3(1, 1, 0), 0.2f))
            .OnComplete(beam.Node.Destroy);
    }

    /// <summary>An emitter for something in flight: what it lets out stays behind.</summary>
    public static Particles Trail(Art art, float rate, float size, params Color[] colors) => new Particles(new ParticleStyle(art)
    {
        Rate = rate,
        Colors = colors,
        Size = (0.6f * size, size),
        EndScale = 0.3f,
        Speed = (0.2f, 1.2f),
        Angle = (0, 360),
        Spin = (-150, 150),
        Lifetime = (0.3f, 0.55f),
        LeavesTrail = true,
    }).Sorted(BoardOrder.Flying - 1).OnNode("Trail");

    /// <summary>The sparks of a lit bomb, for the fuse at the upper right of its picture.</summary>
    public static Particles Fuse() =>
        Trail("fx/sparkle", 30, 0.4f, Gold).Sorted(BoardOrder.Effects).At(new Vector3(0.32f, 0, 0.36f));

    /// <summary>An emitter for a shiny piece: each particle asked of it is one twinkle.</summary>
    public static Particles Glint() => new Particles(new ParticleStyle("fx/sparkle")
    {
        Size = 0.55f,
        Radius = 0.22f,
        Direction = (60, 170),
        Spin = 120,
        Lifetime = 0.8f,
        Fade = (0.4f, 0.5f),
    }).Sorted(BoardOrder.Piece).OnNode("Glint");

    /// <summary>The jolt of something that is hit and stays.</summary>
    public static void Jolt(this SceneObject view)
    {
        view.KillTweens(complete: true);
        view.ShakePosition(new Vector3(0.2f, 0, 0.2f), 0.14f);
    }

    public static void Spray(Vector3 at, ParticleStyle style) =>
        Stage.Add(new Particles(style) { RemovesItself = true }.Sorted(BoardOrder.Effects).OnNode().At(at));
}
