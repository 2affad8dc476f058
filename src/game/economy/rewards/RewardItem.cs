/*
 * Draws one reward as a cell and can count its amount up. Build creates the cell and loads the
 * reward; LoadReward sets the icon and type and calls UpdateReward, which picks plain text, a bar
 * or neither. RunAnim and FinishCount then act on the plain text alone, with the stored value as
 * the target.
 */
namespace PipFlock.Economy;

/// <summary>One cell of the reward popup: an icon with its amount, or with a bar for times and piggy-bank coins.</summary>
public sealed class RewardItem : Component
{
    public const float Size = 216;

    private readonly Sprite icon = Kit.Picture(null, 156).Named("Icon").At(0, 14);
    private readonly Sprite infinity = Kit.Picture("icons/infinity", 84).Pin(Edge.TopRight, -34, -30);
    private readonly Label Text = Kit.Label("", Theme.Outlined(62), Size + 20).Named("Amount").Pin(Edge.Bottom, 0, 14).Hide();
    private readonly Label TextBar = Kit.Label("", Theme.Outlined(44, Tone.Rose), 150);
    private readonly Sprite bar = Kit.Slab(Tone.Rose, 164, 60, 30).Pin(Edge.Bottom, 0, 14).Hide();

    public RewardType type { get; private set; }

    public int value { get; private set; }

    /// <summary>The amount as the player reads it; empty when the icon stands alone.</summary>
    public string Shown => bar.Node.ActiveSelf ? TextBar.Text : Text.Node.ActiveSelf ? Text.Text : "";

    private bool HasBar => type.IsTimed() || type == RewardType.Coins_Piggy;

    public static RewardItem Build(RewardLayer.ChestReward reward)
    {
        var cell = new RewardItem();
        Kit.Slab(Tone.Cream, Size, Size, 52, gloss: false).Named("Reward")
            .Add(cell, cell.icon, cell.infinity, cell.Text, cell.bar.Add(cell.TextBar));
        // An amount of 1 is left out, so a single booster shows its icon alone; LoadReward still
        // writes the amount for coins.
        cell.LoadReward(RewardLayer.GetSprite(reward.Type), reward.Type, reward.Value, ShowText: reward.Value > 1);
        return cell;
    }

    public static string FormatValue(int Value, bool IsTimeValue) => CollectionRewardVisualizer.FormatValue(Value, IsTimeValue);

    public void LoadReward(string? sprite, RewardType type, int v, bool ShowText)
    {
        icon.Art = sprite is null ? null : (Art)sprite;
        // Set before UpdateReward runs, because HasBar and Amount read it.
        this.type = type;
        infinity.Show(type.IsUnlimitedBooster());
        UpdateReward(v, ShowText || type == RewardType.Coins);
        // Shown depends on the visibility that UpdateReward has just set. With no amount to leave
        // room for, the icon moves to the middle.
        icon.At(0, Shown.Length == 0 ? 0 : 14);
    }

    public void UpdateReward(int v, bool ShowText)
    {
        // A count that is still running would overwrite the new amount.
        Text.KillTweens();
        value = v;
        Text.Show(ShowText && !HasBar).Text = Amount(v);
        bar.Show(HasBar);
        TextBar.Text = type.IsTimed() ? FormatValue(v, IsTimeValue: true) : $"+{v}";
    }

    /// <summary>Counts up to the cell's value over <paramref name="speed"/> seconds.</summary>
    public void RunAnim(int from, float speed)
    {
        Text.KillTweens();
        Text.Text = Amount(from);
        // The cast drops fractions, so the number stays whole during the count.
        Text.Tween(from, value, speed, now => Text.Text = Amount((int)now));
    }

    /// <summary>
    /// Ends a running count early, at the full amount.
    /// </summary>
    internal void FinishCount()
    {
        Text.KillTweens();
        Text.Text = Amount(value);
    }

    private string Amount(int number) => type.IsBooster() || type == RewardType.Paint ? $"x{number}" : $"{number}";
}
