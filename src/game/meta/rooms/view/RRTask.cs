namespace PipFlock.Meta.Rooms;

/// <summary>One task of a room on show: its saved row, and the layers that change their look with it.</summary>
public sealed partial class RRTask : Component
{
    private readonly RoomDesign room;
    private readonly RoomTask task;
    private readonly Piece[] pieces;

    /// <param name="sprites">The room's layers; they stay siblings, because those of different tasks interleave.</param>
    internal RRTask(RoomDesign room, RoomTask task, IReadOnlyDictionary<RoomLayer, Sprite> sprites)
    {
        (this.room, this.task) = (room, task);
        pieces = [.. room.LayersOf(task.Id).Select(layer => new Piece(layer, sprites[layer]))];
        _isObject = pieces.Any(piece => !piece.Layer.IsFlat);
        _animator = BuildAnimator();
        var marker = RoomArt.MarkerOf(room, task.Id);
        new Node($"Task{task.Id}", this, _animator).At(marker.X, marker.Y);
    }

    /// <summary>Counts from 1.</summary>
    public int taskID => task.Id;

    public int taskGroup => task.Group;
    public string taskName => task.Name;

    /// <summary>The base price; <see cref="RoomLoader.GetPrice"/> gives the one to pay.</summary>
    public int taskPrice => task.Price;

    /// <summary>The pictures of the three finishes.</summary>
    public IReadOnlyList<Art> optionSprites =>
        field ??= [.. Enumerable.Range(1, RoomDesign.Gold).Select(look => new RoomOptionArt(room, taskID, look))];

    public bool completed { get; private set; }
    public TaskData taskData { get; private set; } = null!;

    /// <summary>The look on show, or the one being changed to.</summary>
    public int ShownOption { get; private set; }

    public Node GetPivot() => Node;

    public void LoadTask(RoomData roomData)
    {
        taskData = roomData.Tasks[taskID - 1];
        completed = taskData.IsBought;
        SetOption(taskData.Option);
    }

    /// <summary>Marks the task bought. The caller saves the record.</summary>
    public void SaveOption(int op) => (completed, taskData.Option) = (true, op);

    /// <summary>Shows a look at once; an unbought task's -1 is the worn one.</summary>
    public void SetOption(int option)
    {
        reveal?.Kill();
        ShownOption = LookOf(option);
        foreach (var piece in pieces)
            piece.Show(ShownOption);
    }

    /// <summary>Changes the look with motion and sound, or at once when <paramref name="timer"/> is 0.</summary>
    public void SetObjectOption(int newOptionId, int currentOptionId, float timer)
    {
        SetOption(newOptionId);
        int before = LookOf(currentOptionId);
        bool animates = before != ShownOption && timer > 0;
        if (!_isObject || (animates && !ABTestManager.GlobalConfig.LessVibrate))
            UtilsVibrate.Vibrate();
        if (!animates)
            return;

        if (_isObject)
        {
            PlayAnimation(before == RoomDesign.Worn ? SpawnAnim : SwitchAnim);
            GameAudioManager.Instance?.PlayRoomPlaceObjectEvent();
        }
        else
        {
            Reveal(before, Math.Min(timer, ShaderAnimDuration));
            GameAudioManager.Instance?.PlayRoomChangeTextureEvent();
        }

        Glitter();
    }

    private static int LookOf(int option) => Math.Clamp(option, RoomDesign.Worn, RoomDesign.Gold);
}
