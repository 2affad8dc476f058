/*
 * Lays out the level-won screen and offers the places where other features stand. Build makes the
 * screen, then mounts the ranking board and adds the piggy bank's indicator. The constructor
 * creates the reward lines without values; OnStart fills them in and decides which parts show.
 * Several of these nodes also serve as start and end points of the flying stars, coins and paint,
 * so moving one in the layout moves the flights with it.
 */
using PipFlock.Events.Contestants;
using PipFlock.Events.Daily;

namespace PipFlock.Economy;

public sealed partial class LevelPass
{
    private const float RewardsY = 610;

    /// <summary>
    /// Parent of the flying pieces, which Launch adds here and which are destroyed once their
    /// flight is over.
    /// </summary>
    private readonly Node flights = new("Flights");
    private readonly Node starPart;
    private readonly Label starsText;
    private readonly Node paint;
    private readonly Sprite paintIcon;
    private readonly Label PaintText;
    private readonly FaceButton rvLeader;
    /// <summary>
    /// Its art is set by ShowRewardLines to the crown or the paint, to match paintIcon.
    /// </summary>
    private readonly Sprite RVPaint = Kit.Picture(null, 76).Named("RVPaint");
    private readonly Node leagueButton;

    private LevelPass()
    {
        var stars = RewardLine("Stars", "icons/star", out var starIcon, out starsText);
        starPart = starIcon.Node;
        paint = RewardLine("Paint", "icons/paint", out paintIcon, out PaintText);
        rvLeader = AdButton.Create("DoubleStars", Texts.Get("Reward_Double"), ShowRVLeader, 460, 144);
        var RVStar = Kit.Picture("icons/star", 76);
        // The icons go into the caption's parent, so that they stand with the text and show what
        // the video doubles.
        rvLeader.Caption.Node.Parent!.Add(RVStar, RVPaint);
        // Built in every case; OnStart shows it only when ShowLeagues has been set.
        leagueButton = Kit.Pressable("Leagues", Kit.Box("", 190, 200,
            Kit.Picture("leagues/icon", 150).At(0, 22), Kit.Tag(Texts.Get("LevelPass_Leagues"), out _).At(0, -72)),
            ToggleLeage).Node;
        Kit.Layer("LevelPass", Layers.Popup,
            this,
            new Sprite("menu/background") { KeepAspect = false },
            Kit.Rays(1100, Color.White.WithAlpha(0.22f)).At(0, RewardsY),
            Kit.Ribbon(Texts.Format("LevelPass_Title", WonLevel), out _).At(0, 836).SpringingIn(),
            Kit.Row(24, stars, paint).At(0, RewardsY).SpringingIn(0.5f),
            Kit.Sparkles(640, 260).At(0, RewardsY),
            leagueButton.At(-420, RewardsY),
            coinTargetPos.At(420, RewardsY),
            leader2.At(0, -100),
            Kit.Row(36, rvLeader, Kit.Button("Continue", Texts.Get("LevelPass_Continue"), GoToSaga, width: 460, height: 144))
                .At(0, -810),
            flights).Blocking().FadingIn(0.2f);
    }

    /// <summary>For the ranking board.</summary>
    public Node leader2 { get; } = Kit.Box("RankingPlace", 1000, 1140);

    /// <summary>For the piggy bank's indicator; the coins fly to its middle.</summary>
    public Node coinTargetPos { get; } = Kit.Box("PiggyPlace", 200, 220);

    /// <summary>Where the stars fly: the player's row of the ranking board.</summary>
    public Node targetPos { get => field.OrNull() ?? leader2; set; }

    /// <summary>The screen, with the features that stand on it.</summary>
    public static LevelPass Build()
    {
        var screen = new LevelPass();
        LB_Main.Mount(screen);
        screen.coinTargetPos.Add(PiggyBankIndicatorManager.Create());
        return screen;
    }

    /// <summary>
    /// The out parameters hand back the icon and the amount, since the returned node is the frame
    /// round them. The amount stays empty until OnStart writes it.
    /// </summary>
    private static Node RewardLine(string name, string icon, out Sprite picture, out Label amount) =>
        Kit.Well(240, 216, Theme.Hollow.WithAlpha(0.45f), 56).Named(name).Add(
            picture = Kit.Picture(icon, 168).At(0, 18),
            amount = Kit.Label("", Theme.Outlined(76), 230).At(0, -72)).Node;
}
