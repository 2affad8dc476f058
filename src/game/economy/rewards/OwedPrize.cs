using System.Text.Json;
using PipFlock.Meta;

namespace PipFlock.Economy;

/// <summary>
/// A prize that the player has used something up for (a claim, stamps, a spin) but does not hold yet. It stays in the
/// settings store from <see cref="Owe"/> until it is settled, and <see cref="OwedPrizes"/> offers it at every menu entry
/// until then. It is shown in its chest or its gift, or as a plain list when it has neither.
/// </summary>
public sealed record OwedPrize(IReadOnlyList<CollectionRewardItem> Items, PlacementType Placement)
{
    private const string StoreKey = "OwedPrizes";
    internal const string LastIdKey = "OwedPrizesLastId";

    public int Id { get; init; }

    public ChestType Chest { get; init; } = ChestType.Unknown;

    public GiftType Gift { get; init; } = GiftType.Unknown;

    public int Skin { get; init; }

    /// <summary>One opening of the chest window's gift box, which draws its own contents.</summary>
    public bool IsGiftBox { get; init; }

    /// <summary>What is owed now, oldest first.</summary>
    public static List<OwedPrize> All()
    {
        try
        {
            var stored = JsonSerializer.Deserialize<List<OwedPrize>>(Prefs.GetString(StoreKey, "[]")) ?? [];
            return stored.FindAll(prize => prize?.Items is not null);
        }
        catch (JsonException)
        {
            Log.Error("[REWARDS] The owed prizes cannot be read");
            return [];
        }
    }

    public static OwedPrize InChest(CollectionReward reward, PlacementType placement, ChestType chest, int? skin = null) =>
        new OwedPrize(reward.Items, placement) { Chest = chest, Skin = skin ?? reward.BundleSkinIndex }.Owe();

    public static OwedPrize InGift(CollectionReward reward, PlacementType placement, GiftType gift, int? skin = null) =>
        new OwedPrize(reward.Items, placement) { Gift = gift, Skin = skin ?? reward.BundleSkinIndex }.Owe();

    public static OwedPrize Plain(IReadOnlyList<CollectionRewardItem> items, PlacementType placement) =>
        new OwedPrize(items, placement).Owe();

    /// <summary>The chest window settles it when the box is opened.</summary>
    public static OwedPrize GiftBox() => new OwedPrize([], PlacementType.FreeChest) { IsGiftBox = true }.Owe();

    /// <summary>Still on the books: neither settled nor granted.</summary>
    public bool IsOwed => All().Exists(prize => prize.Id == Id);

    /// <summary>Takes the prize off the books, for a caller that pays it in a way of its own. True only the first time.</summary>
    public bool Settle()
    {
        var owed = All();
        if (owed.RemoveAll(prize => prize.Id == Id) == 0)
            return false;
        Store(owed);
        return true;
    }

    /// <summary>Settles and credits the prize; a second call does nothing.</summary>
    public void Grant()
    {
        if (!Settle())
            return;
        foreach (var item in Items)
            item.Grant(Placement);
    }

    /// <summary>Shows the reward popup now; collecting grants the prize and then runs <paramref name="then"/>.</summary>
    public void Show(Node? from = null, float scale = 0.25f, Action? then = null)
    {
        var layer = RewardLayer.Required;
        var cells = Items.Select(item => item.ToChestReward()).ToList();
        if (Chest != ChestType.Unknown)
            layer.ShowChest(Chest, from, scale, cells, rv: false, Finish, Skin);
        else if (Gift != GiftType.Unknown)
            layer.ShowGift(Gift, from, scale, cells, rv: false, Finish, Skin);
        else
            layer.ShowActiveRewards(cells, Finish, HeaderString: Texts.Get("Reward_Waiting"));

        void Finish()
        {
            Grant();
            then?.Invoke();
        }
    }

    /// <summary>
    /// Gives <see cref="Show"/> a turn in the menu's popup queue, and ends that turn when the prize is collected.
    /// </summary>
    public Turn Queue(Node? from = null, float scale = 0.25f, Action? then = null, bool first = false) =>
        Turn.Popup(turn => Show(from, scale, then + turn.End), first);

    private static void Store(List<OwedPrize> owed)
    {
        Prefs.SetString(StoreKey, JsonSerializer.Serialize(owed));
        Prefs.Save();
    }

    private OwedPrize Owe()
    {
        Prefs.AddInt(LastIdKey, 1);
        var owed = this with { Id = Prefs.GetInt(LastIdKey) };
        Store([.. All(), owed]);
        return owed;
    }
}
