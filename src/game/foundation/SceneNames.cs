/*
 * Gives the names by which scenes are requested; MiniGame(2), for example, yields "MiniGame2".
 */
namespace PipFlock.Foundation;

public static class SceneNames
{
    public const string Splash = "Splash";
    public const string Menu = "Menu";
    public const string Game = "Game";
    public const string DrawGame = "DrawGame";

    public static string MiniGame(int number) => $"MiniGame{number}";
}
