/*
 * Sells skip-it tickets in the store page and raises two popups when the section starts. OnStart
 * removes the section while tickets are locked; otherwise it starts the count's refresh and queues
 * the free gift and the offer as their stored flags demand. Purchases go from BuySkipIT through
 * ShopManager and return to GiveSkipIt, which updates the display without adding tickets. The
 * ticket balance itself lives in SkipItTickets.
 */
using PipFlock.Meta;

namespace PipFlock.Economy;

/// <summary>
/// The skip-it section of the menu's store, with its two popups: three free tickets once, and an offer when none is left.
/// </summary>
public sealed class SkipItShop : Component
{
    private const string FreeTicketsKey = "FreeSkipIt";
    private const int FreeTickets = 3;
    private const float RefreshInterval = 4;

    /// <summary>
    /// The offer takes its shown amount and the id it buys from this one product, so the two agree.
    /// </summary>
    private static readonly Product OfferedPack = Product.Named("skipit_2");

    private Label SkipItCount = null!;
    private Node? FirstPopup;
    private DestroyFunction? OfferPopup;

    public static SkipItShop Build()
    {
        var shop = new SkipItShop();
        var packs = Product.All.Where(product => product.Tickets > 0).Select(shop.PackTile).ToArray();
        var RemoveAdsSkipIt = StoreCards.Bundle(
            Product.Find(Product.RemoveAdsId)!, Tone.Orange, () => shop.BuySkipIT(Product.RemoveAdsId), "Store_NoAdsWithTickets",
            SkipItTickets.WithAdRemoval);
        return StoreCards.Section("SkipIt",
            Kit.Row(56,
                Kit.Label(Texts.Get("SkipIt_Explained"), Theme.Caption, 660).Hugging(),
                Kit.Pill("Tickets", "icons/skip-it", out shop.SkipItCount, 210)),
            Kit.Column(StoreCards.Gap, StoreCards.Tiles(packs.Length, packs), RemoveAdsSkipIt).Add(new HideForChina()))
                .Attach(shop);
    }

    /// <summary>
    /// Serves the pack tiles, the ad-removal bundle and the offer popup, which differ just in the
    /// product id.
    /// </summary>
    public void BuySkipIT(string bundle) => ShopManager.Required.Purchase(bundle, GiveSkipIt, withTickets: true);

    /// <summary>Shows the tickets bought. The store has credited them, as it does when a purchase completes late.</summary>
    public void GiveSkipIt(ProductInfo product, PurchaseValidation purchaseValidation)
    {
        // A restored purchase ends here, with no sound and without closing the offer; the
        // repeating UpdateText still picks up any new count.
        if (purchaseValidation.IsRestoration == true)
            return;
        UpdateText();
        GameAudioManager.Instance?.PlayGift(0);
        CloseOffer();
    }

    public void GiveFreeSkipIt()
    {
        // Makes a second tap on the collect button harmless: the flag is set before the tickets
        // are added, so the gift is granted once.
        if (Prefs.GetBool(FreeTicketsKey))
            return;
        Prefs.SetBool(FreeTicketsKey, true);
        SkipItTickets.Add(FreeTickets);
        UpdateText();
        GameAudioManager.Instance?.PlayClaimEventLegacy();
        FirstPopup?.Hide();
    }

    public void UpdateText() => SkipItCount.Text = $"x{SkipItTickets.Count}";

    protected override void OnStart()
    {
        // Leaving before the flags are read keeps a raised offer and the free gift for a later
        // start, when tickets are unlocked.
        if (!SkipItTickets.Unlocked)
        {
            Node.Destroy();
            return;
        }

        UpdateText();
        // Tickets are also spent and credited outside this class, so the label is read afresh
        // every 4 seconds.
        Every(RefreshInterval, UpdateText);
        if (!Prefs.GetBool(FreeTicketsKey))
            Turn.Show(FirstPopup = Stage.Add(BuildFirstPopup().Hide()));
        if (Prefs.GetBool(SkipItTickets.OfferKey) && BrakkaVelm.Sdk.PurchasesEnabled)
        {
            // Lowered as soon as the offer is queued, so each raising shows it once. While
            // purchases are disabled the flag stays up and the offer waits.
            Prefs.SetBool(SkipItTickets.OfferKey, false);
            Turn.Popup(turn => (OfferPopup = Stage.Add(BuildOfferPopup())).Turn = turn);
        }
    }

    private static Node Showcase(string picture, int tickets) =>
        Kit.Box("Tickets", 440, 400, Kit.Rays(480), Kit.Picture(picture, 380).Bobbing(),
            Kit.Label($"x{tickets}", Theme.Outlined(96), 300).At(150, -140));

    /// <summary>
    /// The index counts from 0 and the pictures from 1, so the first pack shows store/tickets-1.
    /// </summary>
    private Node PackTile(Product pack, int index)
    {
        float width = StoreCards.TileWidth(4);
        var buy = GetPriceTextShop.BuildButton(pack.Id, () => BuySkipIT(pack.Id), width - 32, 92);
        return StoreCards.Tile(pack.Name, width, $"store/tickets-{index + 1}", Tone.Violet,
            StoreCards.Amount($"x{pack.Tickets}", width), buy);
    }

    private Node BuildFirstPopup() =>
        Kit.Popup("FreeSkipIts", Texts.Get("SkipIt_FreeTitle"), Tone.Orange, null,
            Showcase("store/tickets-1", FreeTickets),
            Kit.Label(Texts.Get("SkipIt_FreeText"), Theme.Body, lines: 2),
            Kit.Button("Collect", Texts.Get("Reward_Collect"), GiveFreeSkipIt, width: 420)).Node;

    private DestroyFunction BuildOfferPopup() =>
        Kit.Popup("SkipItOffer", Texts.Get("SkipIt_OfferTitle"), Tone.Orange, CloseOffer,
            Showcase("store/tickets-2", OfferedPack.Tickets),
            Kit.Label(Texts.Get("SkipIt_OfferText"), Theme.Body, lines: 2),
            GetPriceTextShop.BuildButton(OfferedPack.Id, () => BuySkipIT(OfferedPack.Id), 420, 128))
                .Node.Attach(new DestroyFunction());

    /// <summary>
    /// Also runs after a purchase from a tile, when there may be no offer popup; the null checks
    /// cover that.
    /// </summary>
    private void CloseOffer()
    {
        OfferPopup?.DestroySelf();
        OfferPopup?.RemoveSquance();
    }
}
