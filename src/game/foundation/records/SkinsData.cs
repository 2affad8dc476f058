/*
 * Stores unlocked skin ids; Merge hands both lists to AddMissing and throws unless given
 * SkinsData.
 */
namespace Game.Scripts.Data;

/// <summary>The unlocked piece skins.</summary>
public sealed class SkinsData : BaseData
{
    public List<int> SkinsUnlockedIds = [];

    public override void Merge(BaseData other) => AddMissing(SkinsUnlockedIds, ((SkinsData)other).SkinsUnlockedIds);
}
