using PipFlock.Board.Draw;

namespace PipFlock.Testing;

// The draw mini-game. Points are those of the template, however the level is turned.
public sealed partial class Harness
{
    /// <summary>The draw level in play.</summary>
    public DrawLevelsGoal Drawing => DrawGoal.Required.levelData;

    private static bool BallsAreReady => DrawGround.Required.loadingBall is not null;

    /// <summary>Starts the game in a draw level, counted from 1; the first twenty play the template of their number.</summary>
    public static Harness DrawLevel(int number, Setup? setup = null)
    {
        setup ??= new Setup();
        var game = Boot(setup with
        {
            Scene = SceneNames.DrawGame,
            Level = setup.Level ?? Math.Max(1, 5 * (number - 1)),
            Before = () =>
            {
                Prefs.SetInt(DrawGoal.WonLevelsKey, number - 1);
                setup.Before?.Invoke();
            },
        });
        game.WaitUntil(() => BallsAreReady);
        return game;
    }

    /// <summary>Wins the untouched draw level in play with the strokes that its template stores, after closing the introduction.</summary>
    public void SolveDrawLevel()
    {
        if (Shows("Introduction"))
            Tap("Introduction/Play");
        WaitUntil(() => BallsAreReady && DrawGameState.Required.TakesStrokes, 5);
        foreach (var stroke in Drawing.Template.Solution)
            DrawStroke(DrawTemplate.Curve(stroke));
    }

    public void DrawStroke(params IEnumerable<Vector2> points)
    {
        HoldStroke(points);
        Release();
    }

    /// <summary>Presses at the first point and moves through the others, one a frame.</summary>
    public void HoldStroke(params IEnumerable<Vector2> points)
    {
        Press(OnScreen(points.First()));
        foreach (var point in points.Skip(1))
            MoveTo(OnScreen(point));
    }

    public Vector2 OnScreen(Vector2 templatePoint) => Camera.Main!.WorldToScreen(Drawing.Level.ToWorld(templatePoint.OnGround()));
}
