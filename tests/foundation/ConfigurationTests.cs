/*
 * Checks how configuration is read, limited and documented, along with two other kinds of data:
 * the English texts and the analytics log. Parse takes text and a name to use in messages, while
 * Load finds the file first and applies the checks on its kind and length. Errors that prevent
 * reading are thrown as a one-line ConfigurationException; unknown names only become warnings. The
 * tests on the guide and the texts read the project's own content, so they can fail after a change
 * to those files alone.
 */
using System.Reflection;
using System.Text.Json;

namespace PipFlock.Tests.Foundation;

public sealed class ConfigurationTests
{
    /// <summary>
    /// Lines and columns count from 1. A value of the wrong type is placed just after itself: "9"
    /// fills columns 18 to 20 and is reported at 21. A broken rule of a section points at its
    /// opening brace, as 1:17 does for GameServer. Rows that stop after the position leave the rest
    /// of the wording open.
    /// </summary>
    [Theory]
    [InlineData("", "my.json:1:1: ")]
    [InlineData("[]", "my.json:1:1: expected an object")]
    [InlineData("{\n  \"DotsConfig\": { \"Enable\" true }\n}", "my.json:2:28: ")]
    [InlineData("{} {}", "my.json:1:4: ")]
    [InlineData("{\n  \"DotsConfig\": 3\n}", "my.json:2:17: DotsConfig must be an object")]
    [InlineData("{\n  \"DotsConfig\": {\n    \"MaxLevels\": \"9\"\n  }\n}",
        "my.json:3:21: DotsConfig.MaxLevels has a value of the wrong type")]
    [InlineData("{ \"DotsConfig\": { \"LevelMoves\": null } }", "my.json:1:37: DotsConfig.LevelMoves")]
    [InlineData("{ \"GameServer\": { \"Address\": \"ftp://127.0.0.1\" } }", "my.json:1:17: GameServer: Address")]
    [InlineData("{ \"Channel\": { \"TimeSites\": [\"localhost\"] } }", "my.json:1:14: Channel: TimeSites")]
    public void AMalformedFileGetsOneLineWithFilePlaceAndReason(string text, string start)
    {
        string message = Assert.Throws<ConfigurationException>(() => GameConfiguration.Parse(text, "my.json")).Message;
        Assert.StartsWith(start, message);
        Assert.DoesNotContain('\n', message);
    }

    [Fact]
    public void ANamedFileMustExist_AndTheDataFoldersNeedNot()
    {
        using var game = Harness.Empty();
        Assert.StartsWith("absent.json: ",
            Assert.Throws<ConfigurationException>(() => GameConfiguration.Load("absent.json", game.Data)).Message);
        // Without a name, a missing config.json is no error: Find gives null for the absent
        // section. Once the file exists in the data folder, the same call picks it up.
        Assert.Null(GameConfiguration.Load(null, game.Data).Find<GlobalConfig2>());

        game.Data.WriteText("config.json", """{ "GlobalConfig2": { "NoSagaStart": 4 } }""");
        Assert.Equal(4, GameConfiguration.Load(null, game.Data).Get<GlobalConfig2>().NoSagaStart);
    }

    [Fact]
    public void AFileLongerThanTheCapOrNotARegularFileIsRefusedWithOneLine()
    {
        using var game = Harness.Empty();
        // Padding with spaces keeps the JSON valid, so length is the only difference: the first
        // file is exactly at the cap and passes, the second is one byte over.
        game.Data.WriteText("full.json", "{}".PadRight(ReadLimits.ConfigurationBytes));
        game.Data.WriteText("long.json", "{}".PadRight(ReadLimits.ConfigurationBytes + 1));

        Assert.Empty(GameConfiguration.Load(game.Data.PathOf("full.json"), game.Data).Warnings);
        Assert.Equal($"{game.Data.PathOf("long.json")}: longer than 1 MB", Refusal(game.Data.PathOf("long.json")));
        // This device never comes to an end, so it has to be refused for its kind before anything
        // is read from it.
        Assert.Equal("/dev/zero: not a regular file", Refusal("/dev/zero"));
        Assert.Equal($"{game.Data.Root}: a folder, not a configuration file", Refusal(game.Data.Root));

        string Refusal(string file) =>
            Assert.Throws<ConfigurationException>(() => GameConfiguration.Load(file, game.Data)).Message;
    }

    [Fact]
    public void UnknownSectionsAndFieldsGetAWarning_AndTheShippedFileHasNone()
    {
        // Neither name is known: the section is "DotsConfig", and names are matched with their
        // case. The game must still start and log both.
        using var game = Harness.Blank(new() { Config = """{ "Dots": {}, "DotsConfig": { "startLevel": 3 } }""" });
        Assert.True(game.Logged("unknown section \"Dots\"") && game.Logged("unknown field \"DotsConfig.startLevel\""));
        Assert.Empty(GameConfiguration.Parse(Harness.Everything).Warnings);
    }

    /// <summary>The guide leaves the fields of the rule records, which go by their class names, to the source.</summary>
    [Fact]
    public void TheGuideNamesEverySection_AndEveryFieldOfTheServices()
    {
        string guide = File.ReadAllText(Path.Combine(Harness.Content.Root, "../docs/configuration.md"));
        // Types without the attribute add nothing. A section with a Name adds that name and its
        // public fields; one without goes by its class name, and its fields are not required in
        // the guide.
        var names = typeof(GameConfiguration).Assembly.GetTypes().SelectMany(type =>
            type.GetCustomAttribute<ConfigSectionAttribute>() switch
            {
                null => [],
                { Name: { } section } => type.GetFields().Select(field => field.Name).Append(section),
                _ => [type.Name],
            });

        // The name must follow a backtick or a dot, so a word that merely occurs in the prose does
        // not count as documented.
        Assert.All(names, name => Assert.Matches($"[`.]{name}`", guide));
    }

    [Fact]
    public void NoTextKeyIsDefinedTwice()
    {
        // EnumerateObject also yields a key repeated within a single file, which reading into a
        // dictionary would hide. Duplicates are thus found both inside a file and across files.
        var keys = Harness.Content.List("text/en").SelectMany(file =>
            JsonSerializer.Deserialize<JsonElement>(Harness.Content.ReadText(file)!).EnumerateObject().Select(text => text.Name));
        Assert.Empty(keys.CountBy(key => key).Where(key => key.Value > 1).Select(key => key.Key).ToList());
    }

    [Fact]
    public void AnalyticsAreJsonLinesInABoundedFile()
    {
        using var game = Harness.Empty();
        var file = new AnalyticsFile(game.Data, maxBytes: 1000);
        // A hundred records are far more than 1000 bytes can hold, so the file has to drop some on
        // the way.
        for (int i = 0; i < 100; i++)
            file.Append(new("game_started", new GameStartedParameters { ordinal = i, gameMode = DayOfWeek.Friday }));

        string[] lines = File.ReadAllLines(game.Data.PathOf(AnalyticsFile.FileName));
        var last = JsonSerializer.Deserialize<JsonElement>(lines[^1]).GetProperty("data");
        // The newest record must be the one that survives, at the end of the file, and an enum is
        // written by name rather than number.
        Assert.Equal((99, "Friday"), (last.GetProperty("ordinal").GetInt32(), last.GetProperty("gameMode").GetString()));
        // Each line has to stay a complete record, so the bound shows up as a small number of
        // lines.
        Assert.InRange(lines.Length, 1, 10);
    }
}
