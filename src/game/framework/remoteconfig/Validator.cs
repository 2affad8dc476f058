namespace Brakka.Data.Remote.Config.Model;

/// <summary>A check of the loaded sheets beyond their format, for whoever prepares them. The game does not run it.</summary>
public abstract class Validator
{
    /// <summary>What is wrong, or <see cref="ValidationMessages.Ok"/>.</summary>
    public abstract string ValidateModel(RemoteConfigModel configModel);
}

public static class ValidationMessages
{
    public const string Ok = "Data is Valid";
}
