namespace PipFlock.Meta.Rooms;

/// <summary>An object that repeats the finish chosen for a task of another room.</summary>
/// <param name="sourceTaskID">Counts from 1.</param>
public sealed class CarryOverAsset(
    RoomSOS sourceRoom, int sourceTaskID, Node defaultOption, Node option1, Node option2, Node option3)
    : Component
{
    protected override void OnEnable() => StartRoutine(ShowChosen());

    private IEnumerable<Wait> ShowChosen()
    {
        yield return Wait.EndOfFrame;
        int option = DataManager.Get<RRenData>().RowOf(sourceRoom).Tasks[sourceTaskID - 1].Option;
        defaultOption.Show(option is < 1 or > 3);
        option1.Show(option == 1);
        option2.Show(option == 2);
        option3.Show(option == 3);
    }
}
