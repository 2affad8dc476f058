namespace PipFlock.Events.Contestants;

/// <summary>A scrolling column of equal rows that owns only as many views as fit its window, however long it is.</summary>
public sealed class RecyclingList<TRow> : Component where TRow : SceneObject
{
    private readonly Func<TRow> createRow;
    private readonly Action<TRow, int> showRow;
    private readonly Dictionary<int, TRow> shown = [];
    private readonly Stack<TRow> spare = [];
    private (int First, int End) window;

    /// <param name="pitch">The distance from one row to the next.</param>
    /// <param name="showRow">Fills a view, fresh or used, with the entry of an index.</param>
    public RecyclingList(string name, float width, float height, float pitch, Func<TRow> createRow, Action<TRow, int> showRow)
    {
        (Pitch, this.createRow, this.showRow) = (pitch, createRow, showRow);
        View = ScrollView.Create(name, Axis.Vertical, Kit.Box("Content", width, 0)).Sized(width, height).Add(this);
    }

    public ScrollView View { get; }
    public float Pitch { get; }

    /// <summary>Room before the first row and after the last; it takes effect at the next <see cref="Reload"/>.</summary>
    public (float Top, float Bottom) Margins { get; set; } = (8, 8);

    public int Count { get; private set; }

    /// <summary>The views in and next to the window, by index.</summary>
    public IReadOnlyDictionary<int, TRow> Rows => shown;

    /// <summary>Shows the entries anew, keeping the scroll position.</summary>
    public void Reload(int count)
    {
        Count = count;
        View.Content.Size = View.Content.Size with { Y = Margins.Top + count * Pitch + Margins.Bottom };
        Slide((0, 0));
        FollowView();
    }

    /// <summary>A row's resting place within the content.</summary>
    public float YOf(int index) => -Margins.Top - (index + 0.5f) * Pitch;

    /// <summary>The scroll offset that puts a row in the middle of the window, which may lie beyond the list's ends.</summary>
    public float OffsetCentering(int index) => -YOf(index) - Node.Size.Y / 2;

    /// <summary>Brings a row as near the middle as the list's ends allow.</summary>
    public void JumpTo(int index) => JumpToOffset(Math.Clamp(OffsetCentering(index), 0, View.MaxOffset));

    public void JumpToOffset(float offset)
    {
        View.Stop();
        View.Offset = offset;
        FollowView();
    }

    protected override void OnLateUpdate() => FollowView();

    private void FollowView()
    {
        // One row more on each side, so that a fast scroll or a row on the move never shows a hole.
        float top = View.Offset - Margins.Top;
        int first = Math.Clamp((int)MathF.Floor(top / Pitch) - 1, 0, Count);
        int end = Math.Clamp((int)MathF.Ceiling((top + Node.Size.Y) / Pitch) + 1, first, Count);
        if (window != (first, end))
            Slide((first, end));
    }

    private void Slide((int First, int End) next)
    {
        // Downwards onto the stack, so that a reload hands each entry the view it had.
        for (int index = window.End - 1; index >= window.First; index--)
        {
            if ((index < next.First || index >= next.End) && shown.Remove(index, out var row))
            {
                row.KillTweens();
                spare.Push(row.Hide());
            }
        }

        window = next;
        for (int index = next.First; index < next.End; index++)
        {
            if (shown.ContainsKey(index))
                continue;
            var row = shown[index] = spare.TryPop(out var used) ? used : createRow().Into(View.Content);
            showRow(row.Pin(Edge.Top, 0, YOf(index)).Scaled(1).Show(), index);
        }
    }
}
