namespace PipFlock.Meta.Rooms;

/// <summary>A room on show: a stack of layers, and the tasks that change them.</summary>
public sealed class RRRoom : Component
{
    private const float ReplayStart = 0.5f;
    private const float ReplayStep = 0.25f;
    private const int DecorLook = 1;

    private readonly Node eff = new Node("Celebration", Kit.Sparkles(900, 700), Kit.Confetti(1.1f).At(0, -200)).Hide();

    public RRRoom(RoomDesign design)
    {
        Design = design;
        var sprites = design.Layers.ToDictionary(layer => layer, layer => new RoomLayerArt(layer, DecorLook).ToSprite());
        tasks = [.. design.Tasks.Select(task => new RRTask(design, task, sprites))];
        Sprite.Create(new RoomShellArt(), RoomPainter.Size).Named("Room")
            .Add(this).Add([.. design.Layers.Select(layer => sprites[layer])]).Add([.. tasks]).Add(eff);
    }

    public RoomDesign Design { get; }

    /// <summary>Task n is at index n - 1.</summary>
    public IReadOnlyList<RRTask> tasks { get; }

    /// <summary>The customisation panel leaves out the second finish.</summary>
    public bool twoChoices { get; set; }

    /// <summary>A bought task takes the first finish, without the panel.</summary>
    public bool singleChoice { get; set; }

    /// <summary>The index of the saved row.</summary>
    public int roomID { get; private set; }

    public bool themed { get; private set; }

    /// <summary>Links the tasks to their saved rows, and shows what those hold.</summary>
    public void LoadRoom(RoomSOS sos)
    {
        (roomID, themed) = (sos.RoomId - 1, sos.themedRoom);
        var row = DataManager.Get<RRenData>().RowOf(sos);
        foreach (var task in tasks)
            task.LoadTask(row);
    }

    /// <summary>Shows the room worn again; nothing saved changes.</summary>
    public void CleanRoom()
    {
        foreach (var task in tasks)
            task.SetOption(RoomDesign.Worn);
    }

    /// <summary>Replays the renovation, task by task.</summary>
    public void LoadRoomAnim()
    {
        for (int i = 0; i < tasks.Count; i++)
            CallTask(ReplayStart + i * ReplayStep, tasks[i]);
        After(ReplayStart + tasks.Count * ReplayStep, () =>
        {
            eff.Show();
            GameAudioManager.Instance?.PlayWinEvent();
        });
    }

    public void CallTask(float time, RRTask t) =>
        After(time, () => t.SetObjectOption(t.taskData.Option, RoomDesign.Worn, ReplayStep));
}
