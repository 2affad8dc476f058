/*
 * Builds a row of tabs and keeps track of the chosen one. Build makes the hollow, the marker and
 * then a pressable label for each title; a press runs Choose and then the caller's handler. Choose
 * needs the labels and marker that Build fills in.
 */
namespace PipFlock.Widgets;

/// <summary>Titles side by side in a hollow, with a solid marker that glides under the chosen one.</summary>
public sealed class TabStrip : Component
{
    private const float Height = 96;
    private static readonly TextStyle Idle = Theme.Plain(38, Theme.SoftInk);
    private static readonly TextStyle Chosen = Theme.Outlined(38, Tone.Blue);

    private readonly List<Label> titles = [];
    private Sprite marker = null!;

    public int Index { get; private set; }

    /// <summary>Moves the marker without calling the strip's handler.</summary>
    public void Choose(int index)
    {
        // The old title goes idle first, so choosing the current tab again still leaves it in the
        // chosen style.
        titles[Index].Style = Idle;
        titles[Index = index].Style = Chosen;
        marker.MoveLocalXTo(titles[index].Node.LocalPosition.X, 0.2f).Eased(Ease.OutCubic);
    }

    internal static TabStrip Build(float width, Action<int> onChosen, ReadOnlySpan<string> titles)
    {
        // Positions count from the middle: a width of 612 with three titles gives a pitch of 200
        // and centres at -200, 0 and 200.
        float pitch = (width - 12) / titles.Length, first = -pitch * (titles.Length - 1) / 2;
        var strip = Kit.Well(width, Height).Named("Tabs").Node.Attach(new TabStrip());
        strip.marker =
            Kit.Picture(new SlabArt(Tone.Blue, 34) { Lip = 6, Shadow = false }, pitch - 6, Height - 22).Into(strip).At(first, 3);
        for (int i = 0; i < titles.Length; i++)
        {
            // A copy for the closure, which would otherwise see the loop variable's final value.
            int index = i;
            var title = Label.Create(titles[i], i == 0 ? Chosen : Idle, pitch - 20, Height).Into(strip).At(first + i * pitch, 3);
            strip.titles.Add(title);
            Kit.Pressable($"Tab{i}", title, () =>
            {
                strip.Choose(index);
                onChosen(index);
            });
        }

        return strip;
    }
}
