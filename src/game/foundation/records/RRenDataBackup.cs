namespace Game.Scripts.Data;

/// <summary>A copy of the rooms, taken once by the rooms screen.</summary>
public sealed class RRenDataBackup : BaseData
{
    public List<RoomData> RoomsBackup = [];
    public int BackupPaint;
    public int BackupCurrentRoom;

    /// <summary>A backup stays as it was taken.</summary>
    public override void Merge(BaseData other)
    {
    }
}
