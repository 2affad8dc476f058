namespace PipFlock.Meta;

/// <summary>One tab of the tab bar. The open one is wider, raises its picture and shows its title.</summary>
public sealed class MenuTab : Component
{
    private const float wSelectValue = 250;
    private const float wSelectValue_S = 148;
    private const float Height = 110;
    private const float RaisedY = 74;
    private const float MoveSeconds = 0.5f;

    private readonly Node raised;
    private readonly Sprite glow = Kit.Picture("fx/glow", 230).Faded(0);

    private MenuTab(string page, Action onPress)
    {
        string name = char.ToUpperInvariant(page[0]) + page[1..];
        Title = Kit.Label(Texts.Get($"Tab_{name}"), Theme.Outlined(38), wSelectValue).At(0, -98).Hide();
        Badge = Kit.Badge(out var count, 54).At(56, 46).Hide();
        BadgeText = count;
        raised =
            new Node("Raised", glow.Tinted(Color.White.WithAlpha(0.45f)), Kit.Picture($"icons/tab-{page}", 128), Title, Badge);

        // The gaps between the tabs, and the bar above and below them, take presses too.
        var reach = new Node("Reach").Fill(-BotBanner.Gap / 2, -30, -BotBanner.Gap / 2, -30).Blocking();
        Kit.Pressable($"{name}Tab", Kit.Box("", wSelectValue_S, Height, this, reach, raised), onPress);
    }

    public Label Title { get; }

    /// <summary>The mark that asks for a visit; hidden until a feature shows it.</summary>
    public Node Badge { get; }

    public Label BadgeText { get; }

    internal static MenuTab Create(string page, Action onPress) => new(page, onPress);

    internal void SetOpen(bool open, bool atOnce = false)
    {
        Title.Show(open);
        raised.KillTweens();
        glow.KillTweens();
        Tween[] moves =
        [
            glow.Faded(0).FadeTo(open ? 1 : 0, 0.1f),
            raised.MoveLocalYTo(open ? RaisedY : 0, MoveSeconds).Eased(Ease.OutExpo),
            raised.TweenFrom(() => Node.Size.X, open ? wSelectValue : wSelectValue_S, MoveSeconds,
                width => Node.Sized(width, Height)),
        ];
        if (atOnce)
            Array.ForEach(moves, move => move.Complete());
    }
}
