/*
 * Takes pictures of the menu as it opens at chosen levels, after an avatar is picked, and after a
 * win at the first try. Progress is set up through Prefs before the game starts.
 */
namespace PipFlock.Workshop.Shots;

internal static class SagaShots
{
    [Shots("saga")]
    public static void Map(Studio studio)
    {
        foreach (int level in (int[])[1, 10, 19, 29, 36, 47, 83])
        {
            // The tries belong to the level before the one shown: for level 10 this sets
            // LevelTries9 to 1.
            using var game = Harness.Menu(level, new Setup { Before = () => Prefs.SetInt($"LevelTries{level - 1}", 1) });
            game.Wait(3);
            studio.Shoot(game, $"level-{level:00}");
        }
    }

    [Shots("saga")]
    public static void OwnAvatar(Studio studio)
    {
        using var game = Harness.Menu(10);
        game.Wait(3);
        game.Tap("ProfileButton");
        game.Tap("Profile/avatar-7");
        game.Tap("Profile/Close");
        game.Wait(1);
        studio.Shoot(game, "own-avatar");
    }

    [Shots("saga")]
    public static void FirstTry(Studio studio)
    {
        using var game = Harness.Menu(9, new Setup
        {
            Before = () =>
            {
                Prefs.SetInt("LevelTries8", 1);
                Prefs.SetInt("GameWon", 1);
            },
        });
        // Timed to come before the popup, which the wait below then looks for.
        game.Wait(1.1);
        studio.Shoot(game, "first-try-badge");
        game.WaitUntil(() => game.Shows("FirstTry"));
        game.Wait(0.8);
        studio.Shoot(game, "first-try-popup");
    }
}
