namespace Brakka.Data.Remote.Config.Model;

/// <summary>
/// A row of a sheet. The class for the sheet N is <c>RCM_N</c> in this namespace, with one field per column, named as the
/// column is. A field is a string, int, float, bool or another row class, or an array of one of these.
/// </summary>
public interface IConfigModel
{
    string Id { get; }
}

public static class ConfigModelConstants
{
    public const string CommentSymbol = "#";
    public const string IdKey = "id";
    public const string NameKey = "name";
    public const string StructureKey = "structure";
    public const string ItemsKey = "items";
    public const string ClassNamePrefix = "RCM";
}
