/*
 * Builds the chest window and holds the looks and card motion that the opening logic of
 * ChestManager drives. Build makes the manager, puts it on a node and hangs the hidden window
 * below it. Dress picks the art and title before the window shows, an opening then swaps the
 * closed chest for an effect node, and Deal lays out the reward cards. The cards stay in their own
 * node until ResetValues destroys them, so a second deal starts from an empty pile.
 */
namespace PipFlock.Economy;

public sealed partial class ChestManager
{
    private const float BoxSize = 600;
    private const float BoxY = -250;
    private const float CardPitch = 360;
    private const float CardsY = 330;

    /// <summary>By place in the deal: where the card slides, when it does, and when it settles to its size.</summary>
    private static readonly (float X, float SlideAt, float SettleAt)[] CardMoves =
        [(-CardPitch, 1, 1.5f), (0, 0, 2.5f), (CardPitch, 1.5f, 2)];

    /// <summary>
    /// The box pictures start without art, because it depends on which chest is opened; Dress fills
    /// them in.
    /// </summary>
    private readonly Sprite Gift = Kit.Picture(null, BoxSize);
    private readonly Sprite GiftTop = Kit.Picture(null, BoxSize);
    private readonly Sprite GiftOpened = Kit.Picture(null, BoxSize);
    private readonly GoldButton coinsText = GoldButton.Build();
    private readonly Node cards = new("Cards");
    private readonly Node chestLayer;
    private readonly Node chestImage;
    private readonly Node chestOpenEffect;
    private readonly Node chestOpenEffect_Chest;
    private readonly Node buttons;
    private readonly FaceButton openButton;
    private readonly FaceButton openRVButton;
    private readonly FaceButton exitButton;
    /// <summary>
    /// Shown by RemoveChestGoblin, whereas exitButton stands beside the video offer. That method
    /// has set didShow2x by then, so RemoveChestLayer turns it back to false and closes the window.
    /// </summary>
    private readonly FaceButton exitButtn;
    private readonly Label title;

    private ChestManager()
    {
        chestImage = new Node("Chest", Kit.Box("Box", BoxSize, BoxSize, Gift, GiftTop).Swaying(3, 1.4f)).At(0, BoxY + 220)
            .SpringingIn();
        chestOpenEffect = OpenEffect(GiftOpened);
        // The goblin chest's opened picture is fixed, so Dress leaves it alone.
        chestOpenEffect_Chest = OpenEffect(Kit.Picture("rewards/chest-normal-open", BoxSize));
        buttons = Kit.Column(36,
            openButton = PrizeStage.Button("Open", StartOpenEffect),
            openRVButton = AdButton.Create("OpenAgain", Texts.Get("Chest_Again"), OpenRV, 560, PrizeStage.ButtonHeight).Hide(),
            exitButton = Kit.Button("Exit", Texts.Get("Chest_Leave"), RemoveChestLayer, Tone.Violet, 380, 104).Hide(),
            exitButtn = PrizeStage.Button("Collect", RemoveChestLayer).Hide()).At(0, -640);
        chestLayer = PrizeStage.Build("ChestWindow",
            PrizeStage.Glory(1100).At(0, -30),
            Kit.Ribbon("", out title).At(0, PrizeStage.HeaderY).SpringingIn(),
            coinsText.Pin(Edge.Top, 10, -85),
            chestImage, chestOpenEffect, chestOpenEffect_Chest, cards, buttons).Hide();
    }

    public static ChestManager Build()
    {
        var manager = new ChestManager();
        return manager.OnNode().Add(manager.chestLayer);
    }

    private static Node OpenEffect(Sprite openedBox) =>
        new Node("Opening", openedBox.SpringingIn(), Kit.Confetti()).At(0, BoxY - 20).Hide();

    private static Sprite Card(CollectionRewardItem item) =>
        Kit.Picture("rewards/card-front", 384, 512).Named($"{item.RewardType}").Add(
            Kit.Picture(RewardLayer.GetSprite(item.ToChestReward().Type)!, 240).At(0, 52),
            Kit.Label($"+{item.RewardValue}", Theme.Outlined(92), 300).At(0, -164));

    private void Dress(int index)
    {
        (Gift.Art, GiftTop.Art, GiftOpened.Art) =
            ($"rewards/box-{index}-base", $"rewards/box-{index}-top", $"rewards/box-{index}-open");
        title.Text = Texts.Get(index == FreeChest ? "Chest_Title" : "Chest_GiftBox");
    }

    /// <summary>The cards rise from the box as one pile, and then part.</summary>
    private void Deal(List<CollectionRewardItem> items)
    {
        cards.At(0, BoxY).Scaled(0.2f).ScaleTo(1, 0.6f).Eased(Ease.OutBack);
        cards.MoveLocalYTo(CardsY, 0.6f).Eased(Ease.OutBack);
        // Two cards take the first two places, -360 and 0. Moving the whole row right by 180
        // centres them at -180 and 180, in step with the first card's slide.
        if (items.Count < CardMoves.Length)
            cards.MoveLocalXTo(CardPitch / 2, 0.5f).Delay(CardMoves[0].SlideAt);
        var pile = items.ConvertAll(item => Card(item).Into(cards));
        // Zip stops at the shorter list, so a deal of two leaves the third move unused.
        foreach (var (card, move) in pile.Zip(CardMoves))
        {
            card.MoveLocalXTo(move.X, 0.5f).Delay(move.SlideAt);
            card.ScaleTo(0.8f, 0.5f).Delay(move.SettleAt).Eased(Ease.OutBack)
                .OnStart(() => GameAudioManager.Instance?.PlayGift(2));
        }

        // Needs at least two cards, which GiveReward ensures by dealing two or three.
        pile[1].Node.SendToBack();
        pile[0].Node.BringToFront();
    }
}
