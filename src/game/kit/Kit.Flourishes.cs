namespace PipFlock.Widgets;

public static partial class Kit
{
    /// <summary>Slowly turning rays to set behind a prize.</summary>
    public static Sprite Rays(float size, Color? color = null) =>
        Picture("fx/rays", size).Tinted(color ?? Color.Hex(0xffd95c, 0.8f)).Spinning();

    /// <summary>Sparkles that come and go over an area for as long as it is shown.</summary>
    public static Particles Sparkles(float width, float height, Color? color = null) =>
        new Particles(new ParticleStyle("fx/sparkle")
        {
            Burst = 2,
            Rate = 4,
            Lifetime = (0.8f, 1.3f),
            Size = (26, 60),
            EndScale = 0.6f,
            Area = new Vector2(width, height),
            Spin = (-40, 40),
            Fade = (0.35f, 0.5f),
        }).OnNode("Sparkles").Tinted(color ?? Color.Hex(0xffc629)).OutsideLayout();

    /// <summary>A burst of confetti from a point, each time it is shown or played.</summary>
    public static Particles Confetti(float power = 1, bool removesItself = false) => new Particles(ConfettiSlips() with
    {
        Burst = (int)(70 * power),
        Lifetime = (1.5f, 2.4f),
        Speed = (500 * power, 1900 * power),
        Direction = (25, 155),
        Drag = 2.2f,
        Gravity = 620,
    })
    { RemovesItself = removesItself }.OnNode("Confetti").OutsideLayout();

    /// <summary>Confetti that falls from the top edge of its parent for a while, each time it is shown or played.</summary>
    public static Particles ConfettiRain(float duration = 2.5f) => new Particles(ConfettiSlips() with
    {
        Rate = 36,
        Duration = duration,
        Lifetime = (2.6f, 3.6f),
        Area = new Vector2(Screen.Width, 0),
        Speed = (260, 520),
        Direction = (255, 285),
        Gravity = 110,
    }).OnNode("Confetti").OutsideLayout().Pin(Edge.Top, 0, 30);

    /// <summary>A short notice on a banner, rose unless told otherwise, that pops up, drifts and removes itself.</summary>
    public static Node Message(string text, Tone? tone = null, float lifetime = 1.5f)
    {
        tone ??= Tone.Rose;
        var banner = new Node("Banner",
            new Sprite(new SlabArt(tone, 44) { Lip = 8 }),
            new StackLayout(Axis.Vertical, 0) { Padding = new Vector2(44, 22) },
            Label(text, Theme.Outlined(48, tone), 900).Hugging());
        var message = new Node("Message", banner) { IgnoresPointer = true };
        return message.Animated(new Clip(lifetime)
            .Track(scale => banner.Scaled(scale), Ease.OutBack, (0, 0.6f), (0.25f, 1))
            .Track(lift => banner.At(0, lift), Ease.OutQuad, (0, 0), (lifetime, 70))
            .Track(alpha => banner.Faded(alpha), (lifetime - 0.3f, 1), (lifetime, 0))
            .CallOut(lifetime, message.Destroy));
    }

    /// <summary>Shows a <see cref="Message"/> in the middle of the screen, above the popups.</summary>
    public static void ShowMessage(string text, Tone? tone = null, float lifetime = 1.5f) =>
        Stage.Add(Layer("MessageLayer", Layers.Messages, Message(text, tone, lifetime))).DestroyAfter(lifetime);

    private static ParticleStyle ConfettiSlips() => new("fx/confetti")
    {
        Size = (26, 42),
        Angle = (0, 360),
        Spin = (-260, 260),
        Flutter = (0.5f, 1.8f),
        Fade = (0, 0.2f),
        Colors = Theme.Festive,
    };
}
