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
        game.Wait(0.45);
        studio.Shoot(game, "flights");
        game.OpenPage(MenuPages.Events);
        game.Wait(2);
        studio.Shoot(game, "events-coming-soon");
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
