/*
 * Runs the workshop's command line: the first word picks a verb from the table, the remaining
 * words go to it as Arguments, and its result becomes the exit code. When no verb matches, the
 * table itself is printed as help.
 */
using PipFlock.Workshop;
using PipFlock.Workshop.Levels;

Verb[] verbs =
[
    new("shots", "DIR [--only PREFIX] [--size WxH]", "Render every named screen state, and contact sheets", ShotsVerb.Run),
    new("levels", LevelsVerb.Usage, "Design the puzzle levels, or validate them and have the bot play them", LevelsVerb.Run),
    new("kills", "[--count N] [--saves-only]",
        "Kill the game at random moments while it saves, and after each write of the journeys that pay a prize, and check "
        + "what it leaves",
        KillsVerb.Run),
    new("rooms", "DIR", "Write the downloadable rooms and their catalogue, for a web host to serve", RoomsVerb.Run),
    new("window", "EXECUTABLE [--software] [--tours levels,rooms,store] [--shots DIR] [--channel]",
        "Play in a real window with the mouse: the first levels, a restart, a loss, a room and the store; or run the channel "
        + "edition", WindowVerb.Run),
    new("bench", "EXECUTABLE [--scenes N]", "Measure frame times, allocation, speed, start-up and memory", BenchVerb.Run),
    new("journey", $"[--levels N] [--seed N] {PlayOptions.Usage}",
        "Play from a fresh installation up to a level, by taps and drags alone, while weeks pass", JourneyVerb.Run),
    new("monkey", $"[--seeds N] [--first SEED] [--minutes M] [--lanes N] [--taps] {PlayOptions.Usage}",
        "Play at random for M minutes of game time a seed, and check that play stays within reach", MonkeyVerb.Run),
];

try
{
    // With no words FirstOrDefault gives null, which matches no verb, so control falls through to
    // the help.
    if (verbs.FirstOrDefault(verb => verb.Name == args.FirstOrDefault()) is { } chosen)
        return chosen.Run(new Arguments(args[1..]));
    foreach (var verb in verbs)
        Console.WriteLine($"{verb.Name} {verb.Usage}\n    {verb.Summary}");
    // Asking for help succeeds; an unknown verb, or --help with more words, returns 2.
    return args is [] or ["--help"] ? 0 : 2;
}
catch (UsageException error)
{
    // Usage errors arise only inside a chosen verb, so args[0] exists here. Other exceptions are
    // not caught.
    Console.Error.WriteLine($"workshop {args[0]}: {error.Message}");
    return 2;
}
