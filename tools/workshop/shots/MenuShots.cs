/*
 * Photographs the menu: its pages in turn, a new player's start with rewards in flight, the
 * crowded home page and the play button of harder levels. Queued popups are dismissed before most
 * pictures, since they would cover the page.
 */
using PipFlock.Meta;

namespace PipFlock.Workshop.Shots;

internal static class MenuShots
{
    [Shots("menu")]
    public static void Pages(Studio studio)
    {
        using var game = Harness.Menu(87);
        foreach (var (page, name) in MenuPages.Names.Index())
        {
            game.DismissQueuedPopups();
            game.OpenPage(page);
            game.Wait(1);
            studio.Shoot(game, name);
        }
    }

    [Shots("menu")]
    public static void NewPlayer(Studio studio)
    {
        using var game = Harness.Menu();
        game.Wait(2);
        MenuManager.Required.DoCoinAnimation(9, Vector3.Zero, null, delay: 0);
        MenuManager.Required.DoGreenGaloreAnimation(MenuManager.Required.PlayButton, 12, () => { });
        // Short enough to catch both animations while their pieces are still in the air.
        game.Wait(0.45);
        studio.Shoot(game, "flights");
        game.OpenPage(MenuPages.Events);
        game.Wait(2);
        studio.Shoot(game, "events-coming-soon");
    }

    /// <summary>
    /// The home page at its fullest, in the hour when the weekend's events still run and the weekday's have opened.
    /// </summary>
    [Shots("menu")]
    public static void Crowded(Studio studio)
    {
        // The player is at level 121, so a last map level of 200 still gives the map and 10 gives
        // the room. Replace needs the exact text in Harness.Everything; without a match both
        // pictures would come out alike.
        foreach (var (lastMapLevel, name) in (ReadOnlySpan<(int, string)>)[(200, "map"), (10, "room")])
        {
            using var game = Harness.InRoom(2, paint: 4, bought: 8, level: 121, setup: new Setup
            {
                Config = Harness.Everything.Replace("\"NoSagaStart\": 10", $"\"NoSagaStart\": {lastMapLevel}"),
                Date = Harness.Monday.AddHours(9),
                Progress = () => Prefs.SetInt("LastEpisodeRaceDay", Harness.Monday.Day),
            });
            game.DismissQueuedPopups();
            game.Wait(1);
            // Single throws unless exactly one indicator has this name. The step after it lets the
            // shown indicator reach the screen before the shot.
            Stage.Scene.GetAllInChildren<HudIndicator>().Single(each => each.Node.Name == "WheelIndicator").Show();
            game.Step();
            studio.Shoot(game, $"crowded-{name}");
        }
    }

    [Shots("menu")]
    public static void PlayButtons(Studio studio)
    {
        foreach (var (level, name) in (ReadOnlySpan<(int, string)>)[(88, "hard"), (92, "super-hard")])
        {
            using var game = Harness.Menu(level);
            game.DismissQueuedPopups();
            studio.Shoot(game, $"play-{name}");
        }
    }
}
