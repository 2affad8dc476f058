using PipFlock.Board.Draw;
using PipFlock.Events.Contestants;
using PipFlock.Events.Daily;

namespace PipFlock.Scenes;

/// <summary>A draw level. The state is created before the goals load their template.</summary>
public static class DrawGameScene
{
    public static IEnumerable<SceneObject?> Build()
    {
        var bar = GoalBar.Build();
        var goal = new DrawGoal(bar);
        var stars = AddCointEffect.Build(() => goal.stars, count => goal.stars = count);
        var menu = GameMenuManager.Build();
        return
        [
            // A hundred screen units to one of the world, and the board a little below the middle.
            new Camera { OrthographicSize = Screen.Height / 200f }.OnNode("MainCamera").At(new Vector3(0, 10, 0.5f)),
            menu,
            DrawGameState.Build(stars),
            goal,
            LevelHud.Build(bar, stars, menu),
            DrawHud.Build(),
            DrawLevelPrePopup.Build(),
            LeaguesManager.Create(isGameScene: true),
            new RestingBonus(),
            new QuestsNotificationsManager(isMenuScene: false),
            BlackoutFader.Build(),
        ];
    }
}
