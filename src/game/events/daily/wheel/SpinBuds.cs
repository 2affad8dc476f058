namespace PipFlock.Events.Daily;

/// <summary>The day's spins in a row: a check mark for each one used, then a star for each one left.</summary>
internal sealed class SpinBuds : Component
{
    private readonly Sprite[] marks;

    public SpinBuds(float size)
    {
        marks = [.. Enumerable.Range(0, SpinningWheelManager.MAXIMUM_SPINS_COUNT).Select(_ => Kit.Picture(null, size))];
        Kit.Row(size / 10, marks).Named("SpinBuds").Add(this);
    }

    public void ShowLeft(int spins)
    {
        foreach (var (slot, mark) in marks.Index())
            mark.Art = slot < marks.Length - spins ? "icons/check-badge" : "wheel/hub";
    }
}
