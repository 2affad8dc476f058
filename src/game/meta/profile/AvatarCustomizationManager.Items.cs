/*
 * Turns a touch on a shelf's cell into a choice or an offer, and an offer into a purchase.
 * UseOrOffer stores the cell's kind and price, then takes an owned item into use or shows the buy
 * button, which leads to BuyItem and from there to Unlock. SelectedItemType and SelectedItemCost
 * carry the touched cell from one call to the other, so a touch has to come before a purchase.
 * After a choice or an unlock the shelves are redrawn from the three selected ids.
 */
using PipFlock.Economy;

namespace PipFlock.Meta;

// Choosing and buying what the three shelves offer.
public sealed partial class AvatarCustomizationManager
{
    /// <summary>
    /// Cells creates the ids from 0 upwards in order, so a cell's position in its list is also its
    /// id, and the Unlock methods can index by id.
    /// </summary>
    private readonly IReadOnlyList<UnlockableItem> UnlockableAvatars =
        Cells(ProfileItemKind.Avatar, id => new UnlockableAvatar(id));
    private readonly IReadOnlyList<UnlockableItem> UnlockableFrames = Cells(ProfileItemKind.Frame, id => new UnlockableFrame(id));
    private readonly IReadOnlyList<UnlockableItem> UnlockableBackgrounds =
        Cells(ProfileItemKind.Background, id => new UnlockableBackground(id));

    // The cell last touched on each shelf.
    public int SelectedAvatar { get; internal set; }
    public int SelectedFrame { get; internal set; }
    public int SelectedBackground { get; internal set; }

    /// <summary>The kind of the cell last touched.</summary>
    public ProfileItemKind SelectedItemType { get; private set; } = ProfileItemKind.Avatar;

    public int SelectedItemCost { get; private set; }

    /// <summary>Moves every selection back to the item in use.</summary>
    public void ResetSelections()
    {
        SelectedAvatar = ProfileItemKind.Avatar.CurrentId;
        SelectedFrame = ProfileItemKind.Frame.CurrentId;
        SelectedBackground = ProfileItemKind.Background.CurrentId;
        ToggleUnlockHud(false);
        RefreshShelves();
    }

    public void BuyItem()
    {
        var kind = SelectedItemType;
        // UseOrOffer does not write the selected ids, so the one for this kind must already hold
        // the touched cell's id.
        var (id, unlock) = kind == ProfileItemKind.Frame ? (SelectedFrame, UnlockFrame)
            : kind == ProfileItemKind.Background ? (SelectedBackground, UnlockBackground)
            : (SelectedAvatar, (Action<int>)UnlockAvatar);
        // A balance equal to the price is enough: 250 coins buy an item that costs 250.
        if (EconomyManager.Required.GetCoins() < SelectedItemCost)
        {
            NotEnoughCoinsText().Into(UnlockHud.Parent!).At(0, 130);
        }
        else if (!kind.Unlocked.Contains(id))
        {
            // The amount is a change, not a new balance, hence the minus sign. The ownership test
            // above keeps a repeated press from charging twice.
            EconomyManager.Required.SetCoinsNoTrack(-SelectedItemCost);
            Track($"{kind.Name}_bought", ($"{kind.Name}_index", id), ("price", SelectedItemCost));
            unlock(id);
            ToggleUnlockHud(false);
        }

        UpdatePlayerAvatars();
        MenuManager.Instance?.UpdateCoinText();
    }

    public void UnlockAvatar(int id) => Unlock(UnlockableAvatars[id]);
    public void UnlockFrame(int id) => Unlock(UnlockableFrames[id]);
    public void UnlockBackground(int id) => Unlock(UnlockableBackgrounds[id]);

    public void UpdateUnlockableAvatars() => Refresh(UnlockableAvatars, SelectedAvatar);
    public void UpdateUnlockableFrames() => Refresh(UnlockableFrames, SelectedFrame);
    public void UpdateUnlockableBackgrounds() => Refresh(UnlockableBackgrounds, SelectedBackground);

    /// <summary>Uses the item of a touched cell if the player owns it, and offers it if not.</summary>
    internal void UseOrOffer(UnlockableItem cell)
    {
        var kind = SelectedItemType = cell.Kind;
        SelectedItemCost = cell.Cost;
        bool owned = kind.Unlocked.Contains(cell.Id);
        if (owned && kind.CurrentId != cell.Id)
        {
            // Sent before CurrentId changes, because the event reads the old id from it. Touching
            // the item already in use sends and saves nothing.
            Track($"{kind.Name}_changed", ($"old_{kind.Name}_index", kind.CurrentId), ($"new_{kind.Name}_index", cell.Id));
            kind.CurrentId = cell.Id;
            UpdatePlayerAvatars();
        }

        // Needs SelectedItemCost to be set by now, since the price caption is written from it.
        ToggleUnlockHud(!owned);
        RefreshShelves();
    }

    private static UnlockableItem[] Cells(ProfileItemKind kind, Func<int, UnlockableItem> create) =>
        [.. Enumerable.Range(0, kind.Pictures.Count).Select(create)];

    private static void Refresh(IReadOnlyList<UnlockableItem> cells, int selectedId)
    {
        foreach (var cell in cells)
            cell.Refresh(isSelected: cell.Id == selectedId);
    }

    private void Unlock(UnlockableItem cell)
    {
        if (!cell.Kind.Own(cell.Id))
            return;
        // Own only adds to the list in memory; setting CurrentId saves the record, and with it the
        // new item.
        cell.Kind.CurrentId = cell.Id;
        RefreshShelves();
        cell.Celebrate();
    }

    private void RefreshShelves()
    {
        UpdateUnlockableAvatars();
        UpdateUnlockableFrames();
        UpdateUnlockableBackgrounds();
    }
}
