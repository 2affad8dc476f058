namespace Game.Scripts.Data;

/// <summary>A save record. Its public fields are its stored form, so their names and order never change.</summary>
public abstract class BaseData
{
    /// <summary>Persists the record at once. Call it after every change: nothing is saved at pause or quit.</summary>
    public void Save() => DataManager.Save(this);

    /// <summary>Folds another copy of the same record into this one. The other copy is left as it is.</summary>
    public abstract void Merge(BaseData other);

    /// <summary>Appends the ids that a list lacks, in the order given.</summary>
    protected static void AddMissing(List<int> ids, List<int> others) => ids.AddRange([.. others.Except(ids)]);
}
