namespace Brakka.Data.Remote.Config.Model;

/// <summary>A row of the sheet "Events".</summary>
public sealed class RCM_Events : IConfigModel
{
    private readonly string id = "";
    private readonly string name = "";

    public string Id => id;
    public string Name => name;
}
