/*
 * Builds one pressable cell of the profile panel and keeps its marks in step with the player's
 * profile. The constructor assembles the pictures, the marks and the price tag; a press lands in
 * OnItemClicked, where the subclass writes its Id into the matching selection property of the
 * panel, which then decides what happens next. Refresh repaints the marks from the unlocked ids
 * and the current id held by Kind. Nothing here listens for changes, so it must be called again
 * after either of them, or the selection, changes.
 */
using static PipFlock.Meta.AvatarCustomizationAssets;

namespace PipFlock.Meta;

/// <summary>A cell of the profile panel: one avatar, frame or background, with its lock or its check mark.</summary>
public abstract class UnlockableItem : Component
{
    public const float Width = 172;

    private const float PriceHeight = 60;
    private const float MarkerSeconds = 0.25f;

    private readonly Sprite SelectionMarker = Kit.Well(Width + 12, Width + 12, Tone.Green.Body, 46).Faded(0);
    private readonly Sprite CheckmarkIcon = Kit.Picture("icons/check-badge", 60).Pin(Edge.BottomRight, -18, 18);
    private readonly Sprite LockIcon = Kit.Picture("icons/lock", 64).Pin(Edge.BottomRight, -20, 22);
    private readonly Sprite ItemIcon;
    private readonly Node price;

    /// <param name="layers">The pictures that show the item, from back to front.</param>
    private protected UnlockableItem(ProfileItemKind kind, int id, int cost, params ReadOnlySpan<string> layers)
    {
        (Kind, Id, Cost) = (kind, id, cost);
        // An empty picture serves as the parent of the layers, which are stretched to fill it and
        // so line up whatever their own sizes are.
        ItemIcon = Kit.Picture(null, Width - 8);
        foreach (string layer in layers)
            ItemIcon.Add(new Sprite(layer).OnNode().Fill());
        price = Kit.Tag($"{cost}", out _, 136, "icons/coin").Pin(Edge.Bottom, 10, PriceHeight / 2);
        var picture = Kit.Box("Picture", Width, Width, SelectionMarker, ItemIcon, CheckmarkIcon, LockIcon)
            .Pin(Edge.Top, 0, -Width / 2);
        // An avatar cell is a plain 172 square; the other kinds are 172 + 60 = 232 high, which
        // leaves a strip for the price under the picture.
        var cell = Kit.Box("", Width, kind == ProfileItemKind.Avatar ? Width : Width + PriceHeight, this, picture, price);
        Kit.Pressable($"{kind.Name}-{id}", cell, OnItemClicked);
    }

    public ProfileItemKind Kind { get; }
    public int Id { get; }

    /// <summary>The price in coins.</summary>
    public int Cost { get; }

    public void OnItemClicked()
    {
        if (AvatarCustomizationManager.Instance is not { } panel)
            return;
        // The selection is set first, so the panel already holds this Id when UseOrOffer runs.
        Select(panel);
        panel.UseOrOffer(this);
    }

    internal void Refresh(bool isSelected)
    {
        // A quick second press would otherwise leave the old fade and scale competing with the new
        // ones.
        SelectionMarker.KillTweens();
        SelectionMarker.FadeTo(isSelected ? 1 : 0, MarkerSeconds);
        SelectionMarker.ScaleTo(isSelected ? 1 : 0.5f, MarkerSeconds);
        LockIcon.Show(!Kind.Unlocked.Contains(Id));
        // Reads back the state that the line above has just set, so the lock must be updated
        // before the price.
        price.Show(LockIcon.Node.ActiveSelf);
        // The check mark follows the id in use, not the selection, so an item can be selected
        // without it.
        CheckmarkIcon.Show(Kind.CurrentId == Id);
    }

    internal void Celebrate()
    {
        ItemIcon.Bump();
        Node.Add(Kit.Confetti(0.5f, removesItself: true));
        GameAudioManager.Instance?.PlayClaimEventLegacy();
    }

    private protected abstract void Select(AvatarCustomizationManager panel);
}

public sealed class UnlockableAvatar(int AvatarId)
    : UnlockableItem(ProfileItemKind.Avatar, AvatarId, cost: 0, Backgrounds[0], Avatars[AvatarId])
{
    private protected override void Select(AvatarCustomizationManager panel) => panel.SelectedAvatar = Id;
}

/// <summary>
/// FrameId indexes both FrameCosts and Frames, so the two tables must stay in the same order.
/// </summary>
public sealed class UnlockableFrame(int FrameId)
    : UnlockableItem(ProfileItemKind.Frame, FrameId, FrameCosts[FrameId], Backgrounds[0], Frames[FrameId])
{
    private protected override void Select(AvatarCustomizationManager panel) => panel.SelectedFrame = Id;
}

public sealed class UnlockableBackground(int BackgroundId)
    : UnlockableItem(ProfileItemKind.Background, BackgroundId, BackgroundCosts[BackgroundId], Backgrounds[BackgroundId])
{
    private protected override void Select(AvatarCustomizationManager panel) => panel.SelectedBackground = Id;
}
