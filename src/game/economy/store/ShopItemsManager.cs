/*
 * Keeps the ad-funded cards' progress in Prefs and shows it on the labels in btnProgress.
 * BuyFunction.WatchRV turns a product id into a card type with TypeOf, asks about the daily lock,
 * and after an earned video calls CountVideo. That books the video and tells it whether to pay
 * out. The labels have to be registered before OnStart, which fills them from the saved counts.
 */
using System.Globalization;

namespace PipFlock.Economy;

/// <summary>Counts the videos watched for the ad-funded cards, and locks the daily one until the next day.</summary>
public sealed class ShopItemsManager : SingletonMB<ShopItemsManager>
{
    private const string DailyKey = "Shop_DailyPack";

    /// <summary>By card type: its product, and the videos that it takes.</summary>
    private static readonly (string Product, int Videos)[] totalProgress =
        [("beginnerspackage", 1), ("mega", 3), ("coin200", 1), ("coin500", 2)];

    private string todayText = "";
    private DateTime today;

    /// <summary>
    /// The numbers are indexes into totalProgress and part of the saved keys, so renumbering would
    /// give a card another one's product and count.
    /// </summary>
    public enum ShopButtonType
    {
        Begin = 0,
        Mega = 1,
        Coin200 = 2,
        Coin500 = 3,
    }

    public Dictionary<ShopButtonType, Label> btnProgress { get; } = [];

    public Node? btnLockDaily { get; set; }

    private string Today
    {
        get
        {
            // The text is made once a day because OnUpdate may compare it at every frame. The
            // invariant culture keeps a saved day comparable after a change of language.
            if (today != Clock.Today)
                (today, todayText) = (Clock.Today, Clock.Today.ToString(CultureInfo.InvariantCulture));
            return todayText;
        }
    }

    public static Product ProductOf(ShopButtonType type) => Product.Named(totalProgress[(int)type].Product);

    public static ShopButtonType? TypeOf(string productId) =>
        Array.FindIndex(totalProgress, card => Product.IdPrefix + card.Product == productId) is >= 0 and var index
            ? (ShopButtonType)index
            : null;

    public void SetItemBtnProgress(ShopButtonType type, int value, bool isSetDailyPack)
    {
        // Without a registered label nothing is saved, neither a count nor the daily lock.
        if (!btnProgress.TryGetValue(type, out var label))
            return;
        if (type == ShopButtonType.Begin)
        {
            if (isSetDailyPack)
                Prefs.SetString(DailyKey, Today);
            return;
        }

        int needed = totalProgress[(int)type].Videos;
        // Of the types that get here, Coin200 takes one video and is stored as complete whatever
        // the value. Mega with a value of 2 reads "(2 / 3)".
        Prefs.SetInt(ProgressKey(type), needed < 2 ? 1 : value);
        label.Text = needed < 2 ? "X1" : $"({value} / {needed})";
    }

    public int GetItemBtnProgress(ShopButtonType type) => btnProgress.ContainsKey(type) ? Prefs.GetInt(ProgressKey(type)) : 0;

    public bool IsCanPlay(ShopButtonType type) => GetItemBtnProgress(type) >= totalProgress[(int)type].Videos;

    public void ClickRefreshInfo(ShopButtonType type) =>
        SetItemBtnProgress(type, IsCanPlay(type) ? 0 : GetItemBtnProgress(type) + 1, false);

    public bool IsOnceDailyBtnClick() => Prefs.GetString(DailyKey) == Today;

    /// <summary>Books one watched video and says whether the card pays out now.</summary>
    internal bool CountVideo(ShopButtonType type)
    {
        if (type is ShopButtonType.Mega or ShopButtonType.Coin500)
        {
            // Mega goes from 0 to 1 and 2 without paying; the third video makes it 3, which pays
            // out and is set back to 0 below.
            ClickRefreshInfo(type);
            if (!IsCanPlay(type))
                return false;
        }

        // The flag matters to Begin alone, which is locked here for the rest of the day.
        SetItemBtnProgress(type, 0, isSetDailyPack: true);
        return true;
    }

    protected override void OnStart()
    {
        // Passing false redraws the labels without locking the daily card.
        foreach (var type in btnProgress.Keys)
            SetItemBtnProgress(type, GetItemBtnProgress(type), false);
    }

    protected override void OnUpdate() => btnLockDaily?.Show(IsOnceDailyBtnClick());

    private static string ProgressKey(ShopButtonType type) => $"ShopItemPlayProgress{(int)type}";
}
