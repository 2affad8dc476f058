/*
 * Pins the caller's goal bar and star effect, a new level banner and a settings button to the top
 * of one canvas on the HUD layer.
 */
namespace PipFlock.Board;

/// <summary>What a level scene shows above the board.</summary>
public static class LevelHud
{
    public static Node Build(GoalBar bar, AddCointEffect stars, GameMenuManager menu) => Canvas.Create("LevelHud", Layers.Hud,
        bar.Pin(Edge.TopLeft, 472, -170),
        new CostomTopBanner().OnNode("LevelBanner").Pin(Edge.Top, 46, -338),
        Kit.IconButton("Settings", "icons/gear", menu.AskForSettings, size: 112).Pin(Edge.TopRight, -90, -112),
        stars.Pin(Edge.TopRight, -90, -238));
}
