/*
 * Holds one album's id, name and card count, read-only to callers, with empty or zero defaults.
 */
namespace Brakka.Data.Remote.Config.Model;

/// <summary>A row of the sheet "Albums".</summary>
public sealed class RCM_Albums : IConfigModel
{
    private readonly string id = "";
    private readonly string name = "";
    private readonly int numCards = 0;

    public string Id => id;
    public string Name => name;
    public int NumCards => numCards;
}
