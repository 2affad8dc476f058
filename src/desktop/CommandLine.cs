/*
 * Turns the program's arguments into an immutable set of launch options, or into a LaunchException
 * whose message is shown to the player. Parse takes words off a queue and copies the record with
 * one property changed per option. An option with a value pulls it from the same queue, so that
 * word is not read again as an option. Program prints the help or the version from the result, or
 * hands it to Launcher.Play.
 */
namespace PipFlock.Desktop;

/// <summary>The game cannot start. The message is one line for the player.</summary>
internal sealed class LaunchException(string message) : Exception(message);

internal sealed record CommandLine
{
    public const string Help = """
        Pip Flock: link the pieces, renovate the rooms.

          --data DIR      keep saves, settings and logs in DIR instead of your user data folder
          --config FILE   read the configuration from FILE instead of config.json in the data folder
          --seed N        seed the dice, so that the same input gives the same game
          --link URL      open the game through a deep link
          --software      draw on the CPU instead of with OpenGL
          --version       show the version
          --help          show this text
        """;

    /// <summary>
    /// DoNotVerify gives the path even when the folder does not exist yet; Launcher creates the
    /// data folder when it claims it.
    /// </summary>
    public string DataFolder { get; private init; } = Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "PipFlock");

    public string? ConfigFile { get; private init; }
    public int Seed { get; private init; } = Random.Shared.Next();
    public string? Link { get; private init; }
    public bool Software { get; private init; }
    public bool ShowHelp { get; private init; }
    public bool ShowVersion { get; private init; }

    public static CommandLine Parse(IEnumerable<string> args)
    {
        var words = new Queue<string>(args);
        var options = new CommandLine();
        while (words.TryDequeue(out string? word))
        {
            // A repeated option overrides its earlier value. "--help" does not end the parse, so a
            // bad word after it still throws.
            options = word switch
            {
                "--data" => options with { DataFolder = Value(word) },
                "--config" => options with { ConfigFile = Value(word) },
                "--seed" => options with { Seed = Number(word) },
                "--link" => options with { Link = Value(word) },
                "--software" => options with { Software = true },
                "--help" or "-h" => options with { ShowHelp = true },
                "--version" => options with { ShowVersion = true },
                _ => throw Bad($"\"{word}\" is not an option"),
            };
        }

        return options;

        int Number(string option) =>
            int.TryParse(Value(option), out int number) ? number : throw Bad($"{option} takes a whole number");

        // A following option is not swallowed as a value: "--data --software" throws, while
        // "--seed -5" gives -5, because a single dash is allowed.
        string Value(string option) => words.TryDequeue(out string? value) && value.Length > 0 && !value.StartsWith("--")
            ? value
            : throw Bad($"{option} needs a value");
    }

    private static LaunchException Bad(string reason) => new($"{reason}; see --help.");
}
