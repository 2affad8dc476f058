/*
 * Holds one card's texts, star count and epic flag, read-only to callers. The event and album are
 * references to their rows, not ids, and stay null until something sets them.
 */
namespace Brakka.Data.Remote.Config.Model;

/// <summary>A row of the sheet "Cards".</summary>
public sealed class RCM_Cards : IConfigModel
{
    private readonly string id = "";
    private readonly RCM_Events? eventNum = null;
    private readonly RCM_Albums? setNum = null;
    private readonly string name = "";
    private readonly string image = "";
    private readonly int stars = 0;
    private readonly bool epic = false;

    public string Id => id;
    public RCM_Events? EventNum => eventNum;
    public RCM_Albums? SetNum => setNum;
    public string Name => name;
    public string Image => image;
    public int Stars => stars;
    public bool Epic => epic;
}
