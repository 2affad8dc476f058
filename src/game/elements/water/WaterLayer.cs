namespace PipFlock.Elements;

/// <summary>The water of one cell, with foam along its top edge while the cell above is dry.</summary>
public sealed class WaterLayer : Component
{
    private const float FlowDelay = 0.5f;
    private const float FlowTime = 0.5f;

    private readonly ContainerGrid cell;
    private readonly Node foam;

    private WaterLayer(ContainerGrid cell)
    {
        this.cell = cell;
        var ripple = ElementArt.Sprite("water-surface", BoardOrder.Ground + 1)
            .Add(new Sway(2.2f) { Drift = new Vector3(0, 0, 0.02f) });
        foam = new Node("Foam", ripple).At(new Vector3(0, 0, 0.48f));

        // A hair larger than the cell, so that no seam shows between neighbours.
        new Node("Water", this, ElementArt.Sprite("water", BoardOrder.Ground, 1.02f), foam).Hide().Into(cell);
    }

    /// <summary>The water that a level starts with.</summary>
    public static void WellUp(ContainerGrid cell, float delay)
    {
        var view = new WaterLayer(cell).Faded(0);
        view.FadeTo(1, 0.25f).Delay(delay).OnStart(() => view.Show()).OnComplete(view.Settle);
    }

    public static void FlowIn(ContainerGrid cell, Vector3 source)
    {
        var view = new WaterLayer(cell);
        view.foam.Hide();
        view.Node.Position = source;
        view.MoveLocalTo(Vector3.Zero, FlowTime).Delay(FlowDelay).OnComplete(view.Settle).OnStart(() =>
        {
            view.Show();
            GameAudioManager.Instance?.PlayWater();
            Blasts.Debris("water-drop", Vector3.Lerp(source, cell.Position, 0.6f), 2);
        });
    }

    /// <summary>Of several flows into one cell, the first to arrive stays.</summary>
    private void Settle()
    {
        if (cell.waterLayer is not null)
        {
            Node.Destroy();
            return;
        }

        cell.waterLayer = this;
        var board = GameBoardManager.Required;
        foam.Show(board.CellAt(cell.GridX, cell.GridZ + 1)?.waterLayer is null);
        board.CellAt(cell.GridX, cell.GridZ - 1)?.waterLayer?.foam.Hide();
    }
}
