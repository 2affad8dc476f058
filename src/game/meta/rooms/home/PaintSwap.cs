/*
 * Replaces paint icons according to the saved room data, once each time the component is enabled.
 * Swap waits for the end of the frame, picks the case, and SwapTo hides the normal nodes, shows
 * the given ones and repaints the listed sprites. It has no way back: data that changes later has
 * no effect until the component is enabled again.
 */
namespace PipFlock.Meta.Rooms;

/// <summary>Turns paint icons into crowns during the champions league, and into themed paint in themed mode.</summary>
public sealed class PaintSwap : Component
{
    public bool replaceWithCrown { get; init; }
    public bool stopOnRoomFinish { get; init; }
    public IReadOnlyList<Node> paintIconsnormal { get; init; } = [];
    public IReadOnlyList<Node> paintIconThemed { get; init; } = [];
    public IReadOnlyList<Node> crownIcons { get; init; } = [];
    public IReadOnlyList<Sprite> imagesToreplace { get; init; } = [];
    public Art themedSprite { get; init; } = "icons/paint-themed";
    public Art crownIcon { get; init; } = "icons/crown";

    /// <summary>A paint icon that swaps itself.</summary>
    public static Sprite Icon(float size, bool replaceWithCrown = false)
    {
        var icon = Kit.Picture("icons/paint", size);
        return icon.Add(new PaintSwap { imagesToreplace = [icon], replaceWithCrown = replaceWithCrown, stopOnRoomFinish = true });
    }

    protected override void OnEnable() => StartRoutine(Swap());

    private IEnumerable<Wait> Swap()
    {
        // Reading the data this late lets changes made in the enabling frame count.
        yield return Wait.EndOfFrame;
        var data = DataManager.Get<RRenData>();
        if (replaceWithCrown && data.IsCollectingCrowns)
            SwapTo(crownIcons, crownIcon);
        // Tested after the crowns, so where both cases hold the listed sprites end with the themed
        // picture. With stopOnRoomFinish, a set ThemedRoomDone_2 prevents the themed swap.
        if (data.IsInThemedMode() && !(stopOnRoomFinish && data.ThemedRoomDone_2))
            SwapTo(paintIconThemed, themedSprite);
    }

    private void SwapTo(IReadOnlyList<Node> icons, Art picture)
    {
        foreach (var icon in paintIconsnormal)
            icon.Hide();
        foreach (var icon in icons)
            icon.Show();
        foreach (var image in imagesToreplace)
            image.Art = picture;
    }
}
