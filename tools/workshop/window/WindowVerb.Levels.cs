using System.Text.Json.Nodes;
using PipFlock.Board.Draw;
using PipFlock.Meta;
using PipFlock.Platform;

namespace PipFlock.Workshop;

/// <summary>The levels tour: the first levels, a look round the menu, a restart, a loss, bought moves and a draw level.</summary>
internal static partial class WindowVerb
{
    /// <summary>Offers of moves that a careless start may need before the level is won.</summary>
    private const int MostOffers = 6;

    private const string TabOpened = "tab_opened";

    /// <summary>What a new player types over the default name, on the real window's keyboard.</summary>
    private const string TypedName = "Tester";

    private static void WinFirstLevels(Harness game, Mirror mirror)
    {
        mirror.Tap("Play");
        game.WaitForScene(SceneNames.DrawGame);
        game.WaitUntil(() => game.CanTap("Introduction/Play"));
        game.Wait(1);
        mirror.Look("draw-introduction");
        mirror.Tap("Introduction/Play");
        game.SolveDrawLevel();
        ReturnToMenu(game, mirror);

        mirror.StartPuzzle();
        mirror.Look("puzzle");
        new Bot(game).PlayLevel();
        mirror.Look("puzzle-won");
        ReturnToMenu(game, mirror);
        NameThePlayer(game, mirror);
        Browse(game, mirror);
    }

    /// <summary>
    /// Answers the name popup as a new player would: a click on the field, which selects the default name, the new one typed
    /// over it, and Save. Then it looks at the name on the saga map's pin, in the profile and in the player's row of the world
    /// leaderboard.
    /// </summary>
    private static void NameThePlayer(Harness game, Mirror mirror)
    {
        game.WaitUntil(() => game.CanTap("NamePopup/NameField"));
        mirror.Tap("NamePopup/NameField");
        mirror.Look("name-selected");
        mirror.Type(TypedName);
        mirror.Look("name-typed");
        mirror.Tap("NamePopup/Save");
        game.Wait(1);
        mirror.Look("named");
        string pinned = game.Find($"Stage{GameData.NextLevel}/Current/Owner").GetInChildren<Label>()!.Text;
        if (pinned != TypedName)
            throw new TimeoutException($"The twin's saga pin says \"{pinned}\" for \"{TypedName}\".");
        mirror.Tap("ProfileButton");
        game.Wait(1);
        mirror.Look("profile");
        mirror.Tap("Profile/Close");
        mirror.Tap("LeaderboardTab");
        mirror.Tap("LeaderboardItems/Tab1");
        game.Wait(1);
        mirror.Look("leaderboard");
        if (AvatarCustomizationManager.PlayerName != TypedName)
            throw new TimeoutException($"The twin took the name \"{AvatarCustomizationManager.PlayerName}\" for \"{TypedName}\".");
    }

    /// <summary>The name that the real game saved must be the one typed into its window.</summary>
    private static bool CheckSavedName(ScratchFolder folder, List<string> errors)
    {
        var files = new RecordFiles(folder.Data, RecordFiles.DeviceIdOf(folder.Data));
        string? saved = (RecordJson.Read(typeof(PlayerData), files.Read(nameof(PlayerData))) as PlayerData)?.PlayerName;
        Console.Error.WriteLine($"window: the name saved is \"{saved}\"");
        if (saved != TypedName)
            errors.Add($"The window saved the name \"{saved}\" where \"{TypedName}\" was typed.");
        return errors.Count == 0;
    }

    /// <summary>Turns the pages by a tab and by a drag, and scrolls the map by a drag and by the wheel.</summary>
    private static void Browse(Harness game, Mirror mirror)
    {
        var (pager, middle) = (MenuManager.Required.Pager, Screen.Size / 2);
        mirror.CloseQueuedPopups();
        mirror.Tap("RoomsTab");
        game.WaitUntil(() => pager.IsSettled);
        game.Wait(0.5);
        game.Swipe(middle + new Vector2(300, 0), middle - new Vector2(300, 0));
        game.WaitUntil(() => pager.IsSettled);
        game.Wait(0.5);
        game.Swipe(middle + new Vector2(0, 250), middle - new Vector2(0, 250));
        game.Wait(1);
        mirror.Wheel(middle, 2);
        game.Wait(1);
    }

    /// <summary>The pages that the real game reported opening must be those that the twin did.</summary>
    private static bool CompareTabs(Harness twin, ScratchFolder folder, List<string> errors)
    {
        string expected = string.Join(' ', twin.Tracked.Where(sent => sent.Name == TabOpened).Select(sent => sent["tab_name"]));
        var lines = (folder.Data.ReadText(AnalyticsFile.FileName) ?? "").Split('\n', StringSplitOptions.RemoveEmptyEntries);
        string reported = string.Join(' ', lines.Select(line => JsonNode.Parse(line)!)
            .Where(sent => (string?)sent["name"] == TabOpened).Select(sent => (string?)sent["data"]?["tab_name"]));
        Console.Error.WriteLine($"window: pages opened: {reported}");
        if (expected.Length == 0 || reported != expected)
            errors.Add($"The window opened the pages \"{reported}\" where the twin opened \"{expected}\".");
        return errors.Count == 0;
    }

    /// <summary>A game that had forgotten its progress would open another level here, and the mirror would notice.</summary>
    private static void PlayOn(Harness game, Mirror mirror)
    {
        mirror.StartPuzzle();
        var bot = new Bot(game);
        bot.PlayMove();
        while (game.State == GameState.InGame)
            bot.PlayPoorMove();
        WinWithBoughtMoves(game, mirror, bot);

        mirror.StartPuzzle();
        while (game.State == GameState.InGame)
            bot.PlayPoorMove();
        DeclineTheOffer(game, mirror);
        mirror.Look("puzzle-lost");
        mirror.Tap("LevelFailed/TryAgain");
        game.WaitForScene(SceneNames.Game);
        Console.Error.WriteLine($"window: level {GameData.NextLevel} is lost and begun again");
        WinWithBoughtMoves(game, mirror, bot);

        mirror.Tap("Play");
        game.WaitForScene(SceneNames.DrawGame);
        PlayDrawLevelTheLongWay(game, mirror);
    }

    /// <summary>Plays the puzzle up to its end, taking moves for a video each time they run out.</summary>
    private static void WinWithBoughtMoves(Harness game, Mirror mirror, Bot bot)
    {
        for (int offers = 0; !bot.PlayLevel(); offers++)
        {
            if (offers == MostOffers)
                throw new TimeoutException($"The level was still not won after {MostOffers} offers of moves.");
            game.WaitUntil(() => game.CanTap("Offer/MovesVideo"));
            game.Wait(1);
            mirror.Look("puzzle-out-of-moves");
            mirror.WatchVideo("Offer/MovesVideo");
            Console.Error.WriteLine($"window: moves bought for a video in level {GameData.NextLevel}");
        }

        ReturnToMenu(game, mirror);
    }

    /// <summary>Closes the offer of moves, through the warnings of what the loss would cost, until the loss is booked.</summary>
    private static void DeclineTheOffer(Harness game, Mirror mirror)
    {
        for (int taps = 0; !game.CanTap("LevelFailed/TryAgain"); taps++)
        {
            if (taps == MostOffers)
                throw new TimeoutException("The offer of moves would not close.");
            game.WaitUntil(() => game.CanTap("Offer/Close") || game.CanTap("LevelFailed/TryAgain"));
            if (game.CanTap("Offer/Close"))
                mirror.Tap("Offer/Close");
            game.Wait(1);
        }
    }

    private static void PlayDrawLevelTheLongWay(Harness game, Mirror mirror)
    {
        mirror.Tap("Restart");
        game.WaitForScene(SceneNames.DrawGame);
        var state = DrawGameState.Required;
        game.WaitUntil(() => state.TakesStrokes);

        mirror.Tap("LevelHud/Settings");
        mirror.Tap("DarkMode");
        mirror.Tap("Settings/Close");
        game.Wait(1);
        mirror.Look("draw-dark");
        if (!Prefs.GetBool(CameraSetup.DarkModeKey))
            throw new TimeoutException("The dark look did not come on.");

        // A stroke from a ball to one of another colour is an error, and each one costs a move.
        var (ball, other) = game.Drawing.Template.Balls.Values.Where(balls => balls.Length > 0).Take(2).ToArray() switch
        {
            [var first, var second] => (first[0], second[0]),
            _ => throw new TimeoutException("The draw level has balls of one colour only."),
        };
        for (int stroke = 0; state.CurGameState != GameState.LevelFailed; stroke++)
        {
            if (stroke > 2 * game.Drawing.Template.Moves)
                throw new TimeoutException("The draw level never ran out of moves.");
            game.WaitUntil(() => state.TakesStrokes || state.CurGameState == GameState.LevelFailed);
            if (state.CurGameState != GameState.LevelFailed)
                game.DrawStroke(ball, other);
        }

        game.WaitUntil(() => game.CanTap("Offer/MovesVideo"));
        game.Wait(1);
        mirror.Look("draw-out-of-moves");
        mirror.WatchVideo("Offer/MovesVideo");
        game.WaitUntil(() => state.TakesStrokes);
        Console.Error.WriteLine($"window: the draw level ran out of moves and took {game.Drawing.Moves} for a video");
        mirror.WatchVideo("Skip");
        ReturnToMenu(game, mirror);
    }

    /// <summary>What the real game wrote to its analytics file for the draw level and the puzzle that it won.</summary>
    private static IEnumerable<string> CheckAnalytics(DataFolder data)
    {
        // The draw level's end sends a record of its own and then one with its reason.
        (string Name, string? Providers)[] story =
        [
            ("Draw Level Start", "BrakkaAnalytics"), ("game_started", null), ("game_finished", null),
            ("Draw Level End", "BrakkaAnalytics"), ("game_finished", null), ("stars_earned", null),
            ("game_started", null), ("game_finished", null), ("level_end_balance", "BrakkaAnalytics"), ("stars_earned", null),
        ];
        var sent = (data.ReadText(AnalyticsFile.FileName) ?? "").Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => JsonNode.Parse(line)!)
            .Select(line => (Name: (string)line["name"]!, Providers: line["providers"]?.ToJsonString(), Line: line))
            .Where(line => story.Any(step => step.Name == line.Name)).ToList();
        var told = sent.Select(line => (line.Name, line.Providers?.Trim('[', ']', '"'))).ToList();
        if (!told.SequenceEqual(story))
            yield return $"The analytics file tells another story: {string.Join(", ", told)}";
        else if (sent[7].Line["data"] is not { } finished || (string?)finished["level"] != "2" || !(bool)finished["status"]!
            || (int)sent[8].Line["data"]!["level"]! != 2 || (int)sent[8].Line["data"]!["is_game_won"]! != 1)
            yield return $"The won puzzle is reported as {sent[7].Line.ToJsonString()} {sent[8].Line.ToJsonString()}";
        else
        {
            var lines = sent[6..].Select(line => line.Line.ToJsonString());
            Console.Error.WriteLine($"window: level 2 in the analytics file:\n{string.Join('\n', lines)}");
        }
    }
}
