/*
 * Creates a puzzle level's objects and returns them as one list. Objects that others depend on are
 * made first and shared: the bar goes to the goal, the HUD and the doobers, the board to the
 * tutorial and the hint. The list is filled at once, so all of them exist when Build returns.
 */
using PipFlock.Events.Contestants;
using PipFlock.Events.Daily;

namespace PipFlock.Scenes;

/// <summary>A puzzle level. The order matters: the level is loaded first, and the board is built before what decorates it.</summary>
public static class GameScene
{
    public static IEnumerable<SceneObject?> Build()
    {
        var bar = GoalBar.Build();
        var goal = new LevelGoal(bar);
        var menu = GameMenuManager.Build();
        // The camera comes out beside the view because the board and the doobers take it, so this
        // must run before both are built.
        var view = CameraSetup.Build(out var camera);
        var board = GameBoardManager.Build(camera);
        return
        [
            goal,
            PlayerCustomizationManager.With(look => [.. PlainPieces.Entries(look), .. ElementPieces.Entries()]),
            menu,
            LevelHud.Build(bar, AddCointEffect.Build(() => goal.starsNumber, stars => goal.starsNumber = stars), menu),
            new RefGOManager(),
            new GameStateManager(),
            view,
            new TouchMarkersManager(),
            board,
            new TutorialInGame(board),
            Canvas.Create("Doobers", Layers.Hud + 1, new DoobersManager(bar, camera)),
            Powerups.Build(),
            new GameHint(board),
            HandOnGame.Build(),
            LeaguesManager.Create(isGameScene: true),
            StreakManager.ForLevel(),
            new RestingBonus(),
            new QuestsNotificationsManager(isMenuScene: false),
            new DeeplinkProcessor { IsGameScene = true },
            BlackoutFader.Build(),
        ];
    }
}
