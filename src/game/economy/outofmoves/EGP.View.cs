/*
 * Builds what EGP shows: the out-of-moves banner, the offer, the quit or restart confirmation and
 * the level-failed panel. The offer and the confirmation both place the shared List in their
 * popup, and ActivateLayer swaps its content when a warning is due. UpdateValues must have set the
 * offer before AddOfferPanel reads it. The fields filled here are used by the other half of the
 * class to animate, update and remove these parts.
 */
namespace PipFlock.Economy;

public sealed partial class EGP
{
    private const float LayerHeight = 470;
    private const float ButtonHeight = 136;

    private static readonly LifeLine LoseLife = new("icons/heart-broken", "EGP_LoseLife");
    private static readonly LifeLine LoseLifeInf = new("icons/heart-infinite", "EGP_LoseLife_Unlimited");
    /// <summary>
    /// The level-failed lines keep the picture of the line they copy and change only the text.
    /// </summary>
    private static readonly LifeLine LevelFailNorLive = LoseLife with { TextKey = "EGP_Failed" };
    private static readonly LifeLine LevelFailLastLife = LoseLife with { TextKey = "EGP_Failed_LastLife" };
    private static readonly LifeLine LevelFailInf = LoseLifeInf with { TextKey = "EGP_Failed_Unlimited" };

    /// <summary>Holds the one layer that is shown: what is on offer, the life at stake, or a warning.</summary>
    private readonly Node List = Kit.Box("List", Popup.ContentWidth, LayerHeight);

    private Node outOfMovies = null!;
    private Node OFMButton = null!;
    /// <summary>
    /// Null until an offer or confirmation is built. Decline destroys its frame but leaves the
    /// field set, which AddLevelFailedPanel relies on.
    /// </summary>
    private Popup? popUp;
    private GoldButton? coinsBar;
    private Label? MovesText;
    private Label? MovesTextInf;

    internal static Label Sentence(string textKey) => Kit.Label(Texts.Get(textKey), Theme.Inked(44), 740, lines: 2);

    internal static Node StreakLine() =>
        Kit.Well(Popup.ContentWidth, 96).Named("Streak").Add(
            Kit.Row(16,
                Kit.Picture("bonuses/streak-icon", 84),
                Kit.Label(Texts.Get("EGP_Streak"), Theme.Inked(38), 620).Hugging())).Node;

    internal static Node LossBonusBadge(int bonus) =>
        Kit.Picture("store/badge-free", 190).Named("LossBonus").Swaying(8).Add(
            Kit.Label($"+{bonus}", Theme.Outlined(64, Tone.Green), 150).At(0, 22),
            Kit.Label(Texts.Get("EGP_Bonus"), Theme.Outlined(30, Tone.Green), 150).At(0, -32)).Node;

    private static Node BoosterGift(string icon, float y) => Kit.Cell($"icons/{icon}", "+1", 160).Named(icon).At(290, y);

    private void ActivateLayer(Node layer)
    {
        // This destroys MovesText along with the offer's first layer, so its later users check
        // that it is still alive.
        List.DestroyChildren();
        List.Add(layer.SpringingIn());
        // A confirmation keeps its own quit or restart title; only the offer takes the warning
        // title.
        if (!isConfirmation)
            popUp?.Title.Text = Texts.Get("EGP_Warning_Title");
    }

    /// <summary>
    /// Called twice when there is a loss bonus: with 8 moves of which 3 are bonus, it first shows
    /// 5, then 8 after BonusDelay. The sentence stands outside List, so it is updated even when a
    /// warning has replaced the large number.
    /// </summary>
    private void ShowMoves(int moves)
    {
        MovesText.OrNull()?.Text = $"+{moves}";
        MovesTextInf.OrNull()?.Text = Texts.Format("EGP_Add_Moves", moves);
    }

    private void AddBanner()
    {
        outOfMovies = new Node("OutOfMoves",
            Kit.Picture("splash/mascot-sad", 340).At(0, 200),
            Kit.Ribbon(Texts.Get("EGP_OutOfMoves"), out _));
        // Covers the whole screen so that a tap anywhere skips the banner. It starts hidden, and
        // UpdateValues shows it once the banner has slid in.
        OFMButton = new Node("SkipBanner", new Button(FasterOFM)).Fill().Hide();
        // The shade is not kept in a field: OFMFinish destroys the banner and the skip button, and
        // the shade stays behind what follows.
        Node.Add(new Plain(Theme.Dim.WithAlpha(0.35f)).OnNode("Shade").Fill().FadingIn(0.4f), outOfMovies, OFMButton);
    }

    private void AddOfferPanel()
    {
        // With both gifts the bomb stands at 100 and the rocket at -100; without a rocket the step
        // is 0 and the bomb sits in the middle.
        float boosterStep = offer.Rocket ? 100 : 0;
        List.Add(new Node("Moves",
            Kit.Rays(LayerHeight + 60),
            Kit.Picture("icons/moves", 300).At(0, 30).Pulsing(),
            MovesText = Kit.Label("", Theme.Outlined(150), 360).Named("MovesText").At(0, -130),
            offer.Bomb ? BoosterGift("bomb", boosterStep) : null,
            offer.Rocket ? BoosterGift("rocket", -boosterStep) : null,
            offer.LossBonus > 0 ? LossBonusBadge(offer.LossBonus).At(270, 90) : null));
        // The close action is ExitButton, which shows any warnings that apply, one per press,
        // before the offer is really given up.
        popUp = Kit.Popup("Offer", Texts.Get("EGP_Title"), ExitButton,
            List,
            MovesTextInf = Kit.Label("", Theme.Body),
            ShowsStreak ? StreakLine() : null,
            offer.OffersVideo ? Buttons1() : Buttons2());

        // Closing the offer gives the level up, which a stray key must not do.
        popUp.CloseButton!.Node.Get<BackKey>()!.Enabled = false;
        // Placed from the popup's centre: half its height plus 130 puts the bar above the top
        // edge, whatever rows the offer has.
        popUp.Add(coinsBar = GoldButton.Build().At(10, popUp.Frame.Size.Y / 2 + 130).FadingIn()).Into(this);
    }

    private Node Buttons1() => Kit.Row(36,
        AdButton.Create("MovesVideo", Texts.Get("EGP_Free"), AddMoviesVideo, 360, ButtonHeight),
        Kit.PriceButton("BuyMoves", offer.Price, AddMovesCoins, 360, ButtonHeight));

    private Node Buttons2() => Kit.PriceButton("BuyMoves", offer.Price, AddMovesCoins, 480, ButtonHeight).Node;

    /// <summary>
    /// The form name also builds the text keys: "Quit" reads EGP_Quit_Title and EGP_Quit, so a new
    /// form needs both texts. Confirm runs through GiveUp, which may put a warning into List first
    /// and leave only on a later press.
    /// </summary>
    private void AddConfirmationPanel(string form, Action onConfirm)
    {
        var life = HasUnlimitedLives ? LoseLifeInf : LoseLife;
        List.Add(Kit.Column(10, Kit.Picture(life.Picture, 320).Pulsing(), Sentence(life.TextKey)));
        popUp = Kit.Popup($"{form}Form", Texts.Get($"EGP_{form}_Title"), DestroyQuit,
            List,
            Kit.Row(36,
                Kit.Button("Confirm", Texts.Get($"EGP_{form}"), onConfirm, Tone.Rose),
                Kit.Button("Cancel", Texts.Get("EGP_PlayOn"), DestroyQuit))).Into(this);
    }

    private void AddLevelFailedPanel()
    {
        // Unlimited lives are tested first because the stored count stays as it was while they
        // last, and may be 0. Otherwise a count above 0 gives the plain text and 0 the last-life
        // text.
        var life = HasUnlimitedLives ? LevelFailInf : Prefs.GetInt(LivesButton.LivesKey) > 0 ? LevelFailNorLive : LevelFailLastLife;
        // No close action is passed; the ways on are Quit, to the menu, and TryAgain, to the game
        // scene.
        var LevelFailed = Kit.Popup("LevelFailed", Texts.Get("EGP_Failed_Title"), null,
            Kit.Box("Picture", 560, 380,
                Kit.Picture("splash/mascot-sad", 380).At(-70, 0).Swaying(3),
                Kit.Picture(life.Picture, 210).At(170, -70).Pulsing()),
            Sentence(life.TextKey),
            Kit.Row(36,
                Kit.Button("Quit", Texts.Get("EGP_Quit"), ExitGamePlay, Tone.Blue, 300),
                Kit.Button("TryAgain", Texts.Get("EGP_TryAgain"), TryAgain, width: 420)));

        // The offer's dim is still there.
        LevelFailed.Into(this).Node.Find("Dim")!.Show(popUp is null);
    }

    /// <summary>What giving up means for the player's lives.</summary>
    private sealed record LifeLine(string Picture, string TextKey);
}
