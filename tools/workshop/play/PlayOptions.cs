namespace PipFlock.Workshop;

/// <summary>The options that the monkey and the journey share.</summary>
/// <param name="Config">The text of the configuration file.</param>
/// <param name="Pictures">The folder for screenshots of failures, if they are wanted.</param>
internal sealed record PlayOptions(string Config, string? Pictures)
{
    public const string Usage = "[--config FILE] [--shots DIR]";

    public static PlayOptions Read(Arguments arguments)
    {
        string? file = arguments.Option("--config");
        try
        {
            string config = file is null ? "{}" : GameConfiguration.ReadFile(file);
            GameConfiguration.Parse(config, file ?? GameConfiguration.DefaultFileName);
            return new PlayOptions(config, arguments.Option("--shots"));
        }
        catch (ConfigurationException error)
        {
            throw new UsageException(error.Message);
        }
    }

    public string? PictureFile(string name) =>
        Pictures is null ? null : Path.Combine(Directory.CreateDirectory(Pictures).FullName, $"{name}.png");
}
