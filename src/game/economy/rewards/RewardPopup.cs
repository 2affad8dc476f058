namespace PipFlock.Economy;

/// <summary>
/// One showing of rewards. It holds its own finish action, so a popup that opens meanwhile, or from that very action,
/// takes nothing away from it.
/// </summary>
public sealed partial class RewardPopup : Component
{
    private const float CellGap = 28;
    private const int CellsInARow = 4;
    private const float JumpHeight = 700;

    private readonly RewardLayer Rewlayer;
    private readonly Node stage = new("Stage");
    private readonly Node openNow;
    private readonly FaceButton collectNow;

    internal RewardPopup(RewardLayer layer, string header, Action? onFinish)
    {
        (Rewlayer, OnFinishReward) = (layer, onFinish);
        var HeaderText = Kit.Ribbon(header, out _).At(0, PrizeStage.HeaderY).SpringingIn().Show(header.Length > 0);
        openNow = Kit.Box("OpenNow", PrizeStage.ButtonWidth, PrizeStage.ButtonHeight, PrizeStage.Button("Open", OpenGift));
        RV = AdButton.Create("Double", Texts.Get("Reward_Double"), OpenRV, 380, PrizeStage.ButtonHeight);
        collectNow = PrizeStage.Button("Collect", CollectRewards);
        var buttons = Kit.Row(36, openNow.Pulsing().Hide(), RV.SpringingIn().Hide(), collectNow.SpringingIn().Hide());
        PrizeStage.Build("RewardPopup", stage, HeaderText, buttons.At(0, -620)).Attach(this);
    }

    /// <summary>The cells of a box or a list.</summary>
    public List<RewardItem> rewards { get; } = [];

    /// <summary>The cell of a single reward.</summary>
    internal RewardItem? OneReward { get; private set; }

    internal Action? OnFinishReward { get; }

    /// <summary>The video button; it shows while the doubling is on offer.</summary>
    internal FaceButton RV { get; }

    public void OpenGift()
    {
        if (isGift)
            Rewlayer.OpenGift();
        else
            Rewlayer.OpenChest();
    }

    public void CollectRewards() => Rewlayer.CollectRewards();

    public void OpenRV(SkipItButton? skipItButton) => Rewlayer.OpenRV(skipItButton);

    internal void Close()
    {
        if (collectNow.IsRunning)
            PrizeStage.IgnoreSecondTap(collectNow);
        Node.Destroy();
    }

    internal void SetList(List<RewardLayer.ChestReward> list)
    {
        stage.Add(PrizeStage.Glory().At(0, 60));
        AddCells(list).At(0, 60);
        foreach (var cell in rewards)
            cell.Scaled(2).ScaleTo(1, 0.5f);
        collectNow.Show();
        GameAudioManager.Instance?.PlayGift(1);
    }

    internal void SetSingle(RewardLayer.ChestReward reward, Node? start, float scale, float? collectAfter)
    {
        OneReward = RewardItem.Build(reward);
        stage.Add(PrizeStage.Glory().At(0, 60), new Node("Frame", OneReward).At(0, 60).Scaled(1.6f));
        OneReward.Scaled(start.IsAlive() ? scale : 2).ScaleTo(1, 0.5f);
        if (start.IsAlive())
            JumpIn(OneReward.Node, start, headroom: RewardItem.Size, delay: 0.3f, duration: 0.6f);
        else
            GameAudioManager.Instance?.PlayGift(1);
        if (collectAfter is { } delay)
            After(delay, () => Rewlayer.Collect(this));
        else
            collectNow.Show();
    }

    /// <summary>The jump stays on the screen, also from a start near its top or on another page of the menu.</summary>
    /// <param name="headroom">How far the thing reaches above its position.</param>
    private static Tween JumpIn(Node thing, Node? start, float headroom, float delay, float duration)
    {
        var home = thing.Position;
        float ceiling = Screen.Height - headroom;
        var from = Vector3.Clamp(start.OrNull()?.Position ?? home, Vector3.Zero, new Vector3(Screen.Width, ceiling, 0));
        float heightToCeiling = MathF.Pow(MathF.Sqrt(ceiling - from.Y) + MathF.Sqrt(ceiling - home.Y), 2) / 4;
        thing.Position = from;
        return thing.JumpTo(home, Math.Min(JumpHeight, heightToCeiling), 1, duration).Delay(delay)
            .OnStart(() => GameAudioManager.Instance?.PlayJump(Dice.Decor.Range(0, 3)));
    }

    /// <summary>Lays the cells out in one row, or in two even ones.</summary>
    private Node AddCells(List<RewardLayer.ChestReward> list)
    {
        rewards.AddRange(list.Select(RewardItem.Build));
        int columns = rewards.Count <= CellsInARow ? CellsInARow : (rewards.Count + 1) / 2;
        return Kit.Grid(columns, new Vector2(RewardItem.Size), CellGap, [.. rewards]).Named("Rewards").Into(stage);
    }
}
