/*
 * Parses the arguments, then prints the help or the version or plays the game; a launch or
 * configuration failure becomes a message on standard error and exit code 1.
 */
using System.Reflection;
using PipFlock.Desktop;

try
{
    var options = CommandLine.Parse(args);
    if (options.ShowHelp)
        Console.WriteLine(CommandLine.Help);
    else if (options.ShowVersion)
        Console.WriteLine($"Pip Flock {Assembly.GetExecutingAssembly().GetName().Version!.ToString(3)}");
    else
        Launcher.Play(options);
    return 0;
}
catch (Exception error) when (error is LaunchException or ConfigurationException)
{
    Console.Error.WriteLine($"Pip Flock: {error.Message}");
    return 1;
}
