namespace Qorra;

/// <summary>A short text that pops in, stays for a while and fades. A new one takes the place of the current one.</summary>
public sealed class Toast : Component
{
    public const float FADE_TIME = 0.15f;
    public const float FADE_HIDE_TIME = 0.5f;

    private readonly Node rectangle;
    private readonly Label text;
    private int lastId;

    private Toast(Node rectangle, Label text) => (this.rectangle, this.text) = (rectangle, text);

    public bool IsShown { get; private set; }

    /// <summary>Seconds at full strength.</summary>
    public float Duration { get; private set; }

    public float PlayingTime { get; private set; }

    /// <summary>The SDK's own toast: a plain dark strip.</summary>
    public static Toast BuildSdkToast() => Build("SdkToast",
        Kit.Slab(Tone.Night, 820, 140, radius: 70, gloss: false),
        Kit.Label("", Theme.Caption, 720, lines: 2).At(0, 4));

    /// <summary>The game's toast: Pip on a cream card.</summary>
    public static Toast BuildCustomToast() => Build("CustomToast",
        Kit.Slab(Tone.Cream, 880, 170, radius: 56, gloss: false)
            .Add(Kit.Picture("splash/mascot-happy", 210).Pin(Edge.Left, 100, 30)),
        Kit.Label("", Theme.Inked(42), 620, lines: 2).At(86, 6));

    /// <returns>The toast's id, counted from 1.</returns>
    public int ShowToast(string content, bool blocksRaycasts, float duration)
    {
        text.Text = content;
        (IsShown, Duration, PlayingTime) = (true, duration, 0);
        Node.BlocksPointer = blocksRaycasts;
        Node.Alpha = 0;
        return ++lastId;
    }

    protected override void OnUpdate()
    {
        if (!IsShown)
            return;
        PlayingTime += Clock.DeltaTime;
        float grown = Math.Min(PlayingTime / FADE_TIME, 1);
        float faded = Math.Clamp((PlayingTime - Duration - FADE_TIME) / FADE_HIDE_TIME, 0, 1);
        rectangle.Scaled(grown);
        Node.Alpha = grown * (1 - faded);
        if (PlayingTime > Duration + FADE_TIME + FADE_HIDE_TIME)
            IsShown = Node.BlocksPointer = false;
    }

    private static Toast Build(string name, Sprite image, Label text)
    {
        var rectangle = new Node("Toast", image.Named("Img").Add(text.Named("TxtContent"))).Pin(Edge.Bottom, 0, 460);
        return Kit.Layer(name, Layers.Services, rectangle).Faded(0).Attach(new Toast(rectangle, text));
    }
}
