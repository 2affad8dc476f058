/*
 * Shoots the settings over the menu, then their privacy page, and once more inside a level, where
 * Escape brings them up instead of a button. Each shot waits 0.6 seconds after the input that
 * leads to it.
 */
namespace PipFlock.Workshop.Shots;

internal static class SettingsShots
{
    [Shots("settings")]
    public static void InMenu(Studio studio)
    {
        using var game = Harness.Menu(1, new Setup
        {
            Config = """{ "Links": { "SocialPage": "http://localhost/social", "Leaderboard": "http://localhost/scores" } }""",
        });
        game.Tap("TopBar/Settings");
        game.Wait(0.6);
        studio.Shoot(game, "menu");
        game.Tap("Privacy");
        game.Wait(0.6);
        studio.Shoot(game, "privacy");
    }

    [Shots("settings")]
    public static void InLevel(Studio studio)
    {
        using var game = Harness.SagaLevel(3);
        game.PressKey(Key.Escape);
        game.Wait(0.6);
        studio.Shoot(game, "level");
    }
}
