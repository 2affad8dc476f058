namespace PipFlock.Board;

/// <summary>The moves left, and a slot for each goal of the level.</summary>
public sealed class GoalBar : Component
{
    private const float RoomWidth = 580;
    private const int MostInOneRow = 5;

    /// <summary>The least room between two slots side by side.</summary>
    private const float Gap = 16;
    private const int FewMoves = 5;

    private readonly List<GoalSlot> slots = [];
    private readonly Node room = new Node("Goals").At(14, 0);
    private int? firstMoves;
    private int shownMoves = int.MinValue;

    private GoalBar()
    {
    }

    public Label moves_Text { get; } = Kit.Label("", Theme.Outlined(132, Tone.Violet), 230).Named("MovesLeft").At(0, -32);

    public IReadOnlyList<GoalSlot> Slots => slots;

    public static GoalBar Build()
    {
        var bar = new GoalBar();
        var caption = Kit.Label(Texts.Get("Level_Moves"), Theme.Plain(36, Color.Hex(0xece4ff)), 220).At(0, 70);
        return bar.OnNode("GoalBar").Sized(868, 232).Add(
            Kit.Slab(Tone.Cream, 640, 204, radius: 48, gloss: false).At(114, 0).Add(bar.room),
            Kit.Slab(Tone.Violet, 254, 232, radius: 60).Named("Moves").At(-307, 0).Add(caption, bar.moves_Text));
    }

    public void ShowGoals(IEnumerable<GoalRow> goals, LevelData data)
    {
        ShowSlots(goals.Select(GoalSlot.Build));
        ShowCounts(data);
        ShowMoves(data.moves);
    }

    public void ShowSlots(IEnumerable<GoalSlot> newSlots)
    {
        slots.AddRange(newSlots.Select(slot => slot.Into(room)));
        int rows = slots.Count > MostInOneRow ? 2 : 1, columns = Math.Max(1, (slots.Count + rows - 1) / rows);
        float pitch = Math.Min(190, RoomWidth / columns), scale = Math.Min(rows == 1 ? 1 : 0.58f, (pitch - Gap) / GoalSlot.Width);
        for (int i = 0; i < slots.Count; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            int inRow = Math.Min(columns, slots.Count - row * columns);
            slots[i].Scaled(scale).At((column - (inRow - 1) / 2f) * pitch, ((rows - 1) / 2f - row) * 94);
        }
    }

    public void ShowMoves(int moves)
    {
        if (moves == shownMoves)
            return;

        // A level that only ever had a few moves does not start with a warning.
        bool few = moves <= Math.Min(FewMoves, (firstMoves ??= moves) / 2);
        if (shownMoves != int.MinValue)
            moves_Text.Bump(few ? 1.35f : 1.15f);
        moves_Text.Color = few ? Color.Hex(0xffd95c) : Color.White;
        moves_Text.Text = (shownMoves = moves).ToString();
    }

    public void ShowCounts(LevelData data)
    {
        foreach (var slot in slots)
            slot.ShowCount(data[slot.Goal]);
    }

    public void ShowTicks(LevelData data)
    {
        foreach (var slot in slots)
            slot.ShowMet(data[slot.Goal] <= 0);
    }

    /// <summary>The icon of the goal for a kind of piece, if the level has that goal.</summary>
    public ColorBallUI? IconOf(PlayerType type)
    {
        foreach (var slot in slots)
        {
            if (slot.Icon.type == type)
                return slot.Icon;
        }

        return null;
    }
}

/// <summary>One goal's icon with its count, or with a tick once it is met.</summary>
public sealed class GoalSlot : Component
{
    /// <summary>From the icon's left edge to the tick's right edge.</summary>
    public const float Width = 150;

    private readonly Label count = Kit.Label("", Theme.Outlined(62), 136).Named("Count").At(26, -52);
    private readonly Sprite tick = Kit.Picture("icons/check-badge", 76).Named("Tick").At(38, -48).SpringingIn().Hide();
    private int shown = -1;

    private GoalSlot(GoalRow goal) => (Goal, Icon) = (goal.Kind, ColorBallUI.Build(goal.Type, goal.Icon, 132).At(-6, 16));

    public GoalKind Goal { get; }
    public ColorBallUI Icon { get; }

    public static GoalSlot Build(GoalRow goal)
    {
        var slot = new GoalSlot(goal);
        return slot.OnNode(goal.Kind.ToString()).Add(slot.Icon, slot.count, slot.tick);
    }

    public void ShowCount(int left)
    {
        if (left == shown)
            return;
        if (shown > 0)
            count.Bump();
        count.Text = (shown = left).ToString();
    }

    /// <summary>Clouds and goo can grow back, so a met goal may open again.</summary>
    public void ShowMet(bool met)
    {
        if (met == tick.Node.ActiveSelf)
            return;
        tick.Show(met);
        count.Show(!met);
        Icon.FadeTo(met ? 0.5f : 1, 0.2f);
    }
}
