/*
 * Shows progress towards the free gift on the home page and pays the gift when the meter fills.
 * OnStart moves a waiting point from Prefs into the saved points and asks for a turn, in which
 * FlyPoint animates the point and TakePoint fills the meter. At ten points TakePoint clears the
 * saved points and calls GiveReward, which credits the items and shows them. The turn is handed
 * down this chain, and whichever step comes last must end it.
 */
using PipFlock.Meta;
using Kind = PipFlock.Economy.CollectionRewardItem.CollectionRewardType;

namespace PipFlock.Economy;

/// <summary>The home page's gift meter: each won level adds a point, and the tenth opens a gift.</summary>
public sealed class Gift_Button : Component
{
    /// <summary>
    /// A flag rather than a count: OnStart adds a single point for a value above zero and then
    /// clears it.
    /// </summary>
    public const string PointWaitingKey = "Give1Gift";
    public const string PointsKey = "GiftPoints";

    private const int PointsForGift = 10;
    private const float BoxSize = 104;

    /// <summary>The time that the gift's cells take to fly to their places.</summary>
    private const float FlightSeconds = 2.2f;

    /// <summary>
    /// From level 40 on, one of these pairs is drawn at random, and the gift holds one of each
    /// booster in it.
    /// </summary>
    private static readonly Kind[][] LaterPairs =
        [[Kind.Shuffle, Kind.Rocket], [Kind.Bomb, Kind.Rocket], [Kind.Bomb, Kind.Shuffle]];

    private readonly Sprite FillImage = new Sprite("rewards/meter-fill") { FillMode = FillMode.FromBottom }.OnNode("Fill").Fill();
    private readonly Sprite giftTop = Kit.Picture("rewards/meter-top", BoxSize).At(0, BoxSize / 2);
    /// <summary>
    /// Set by Build rather than here, since the indicator that supplies the caption needs OpenInfo
    /// of an existing instance.
    /// </summary>
    private Label count = null!;
    private Node infoBubble = null!;

    public static Gift_Button Build()
    {
        var meter = new Gift_Button();
        var look = HudIndicator.Create("GiftMeter", "rewards/meter-empty", "", meter.OpenInfo);
        look.Icon.Sized(BoxSize, BoxSize).At(0, -16).Add(meter.FillImage, meter.giftTop);
        meter.count = look.Caption;
        var info = Kit.Label(Texts.Get("GiftMeter_Info"), Theme.Body, 340, lines: 2);
        meter.infoBubble = Kit.Tooltip("GiftInfo", tipUp: true, tipX: -130, info)
            .Pin(Edge.Bottom, 0, -4).Add(new Canvas(Layers.Hud + 1) { TakesPointer = false }).Into(look).Hide();
        return look.Node.Attach(meter);
    }

    /// <summary>Pays the free gift and shows it. The turn ends when its cells have flown.</summary>
    public static void GiveReward(Node? startPos, Turn turn)
    {
        List<CollectionRewardItem> items =
            [new(Kind.Coins, ABTestManager.EconomyConfig.Gift), .. Boosters(GameData.NextLevel)];
        // Credited before the show starts, so the payment does not depend on the animation
        // finishing.
        items.ForEach(item => item.Credit(PlacementType.FreeChest));
        var cells = items.Select(item => item.ToChestReward());
        RewardLayer.Required.ShowGift(GiftType.Normal, startPos, 0.7f, cells, rv: true,
            () => Stage.Scene.After(FlightSeconds, turn.End));
    }

    public void OpenInfo() => infoBubble.Show(!infoBubble.ActiveSelf);

    protected override void OnStart()
    {
        // Returning before the keys are read keeps a waiting point for a later start.
        if (MenuManager.Required.isMetaOnboarding)
        {
            Node.Hide();
            return;
        }

        int points = Prefs.GetInt(PointsKey);
        (FillImage.FillAmount, count.Text) = (FillAt(points), CountAt(points));
        if (Prefs.GetInt(PointWaitingKey) > 0)
        {
            Prefs.SetInt(PointWaitingKey, 0);
            // Saved before the flight, so leaving the menu midway loses no point. With 9 points
            // saved, 10 is stored here; if the flight is cut short, the next start finds 10 and
            // nothing waiting, and goes straight to TakePoint.
            Prefs.SetInt(PointsKey, ++points);
            Turn.Effect(turn => FlyPoint(points, turn));
        }
        else if (points >= PointsForGift)
        {
            // The menu was left while the last point was flying.
            Turn.Effect(turn => TakePoint(points, turn));
        }
    }

    protected override void OnUpdate()
    {
        // A press on the meter itself is left to OpenInfo; hiding the bubble here first would make
        // that toggle open it again.
        if (Input.Pressed && !Node.ScreenRect.Contains(Input.Position))
            infoBubble.Hide();
    }

    /// <summary>The box takes up the middle 70% of its picture.</summary>
    private static float FillAt(int points) => Math.Min(1, (float)points / PointsForGift) * 0.7f + 0.15f;

    private static string CountAt(int points) => $"{Math.Min(points, PointsForGift)}/{PointsForGift}";

    /// <summary>The first gifts each introduce one booster with a handful of it.</summary>
    private static CollectionRewardItem[] Boosters(int level) => level switch
    {
        < 20 => [FirstBoosters.Handful(Kind.Bomb)],
        < 30 => [FirstBoosters.Handful(Kind.Rocket), new(Kind.Bomb, 1)],
        < 40 => [new(Kind.Rocket, 1), FirstBoosters.Handful(Kind.Shuffle)],
        _ => [.. Dice.Rules.Pick(LaterPairs).Select(kind => new CollectionRewardItem(kind, 1))],
    };

    private void FlyPoint(int points, Turn turn)
    {
        var giftPoint = Kit.Picture("rewards/meter-point", 150).Into(MenuManager.Required.EffectLayer).SpringingIn();
        giftPoint.ScaleTo(new Vector3(0.9f, 1.2f, 1), 0.5f).Delay(0.7f).Eased(Ease.InBack);
        giftPoint.JumpTo(Node.Position, 150, 1, 0.8f).Delay(0.3f).Eased(Ease.InBack)
            .OnStart(() => GameAudioManager.Instance?.PlayJump(Dice.Decor.Range(0, 3)))
            .OnComplete(() =>
            {
                giftPoint.Node.Destroy();
                TakePoint(points, turn);
            });
    }

    private void TakePoint(int points, Turn turn)
    {
        GameAudioManager.Instance?.PlayGift(2);
        UtilsVibrate.Vibrate();
        FXManager.Instance?.StarsSlamUI(Node.Position, MenuManager.Required.EffectLayer, 1);
        count.Text = CountAt(points);
        giftTop.Sequence().Then(giftTop.MoveLocalYTo(BoxSize / 2 + 20, 0.2f)).Then(giftTop.MoveLocalYTo(BoxSize / 2, 0.1f));
        // The next step waits for the fill to finish: below ten points the turn ends there,
        // otherwise it goes on to GiveReward.
        FillImage.FillTo(FillAt(points), 0.4f).Delay(0.1f).OnComplete(() =>
        {
            if (points < PointsForGift)
            {
                turn.End();
                return;
            }

            // Cleared before the gift is paid, so a later start does not find a full meter and pay
            // again.
            Prefs.SetInt(PointsKey, 0);
            GiveReward(Node, turn);
            Node.Hide();
        });
    }
}
