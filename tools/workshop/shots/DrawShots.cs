/*
 * Photographs the drawing levels by playing them with strokes taken from each template's own
 * solution. DrawTemplate.Curve turns control points into a path, which the harness either draws
 * whole or holds unfinished for a picture. Templates plays every level twice over, so to speak: it
 * captures the board before and after solving and lays the results out on two contact sheets, with
 * BoardOf cropping the board out of a screenshot.
 */
using PipFlock.Board.Draw;
using SkiaSharp;

namespace PipFlock.Workshop.Shots;

internal static class DrawShots
{
    [Shots("draw")]
    public static void FirstLevel(Studio studio)
    {
        using var game = Harness.DrawLevel(1);
        game.Wait(0.8);
        studio.Shoot(game, "introduction");
        game.Tap("Introduction/Play");
        game.Wait(1.5);
        studio.Shoot(game, "first-level");
        // Holds back the last 16 points so that the picture shows a stroke still under way. A
        // curve with fewer than 16 points would make these ranges throw.
        Vector2[] stroke = [.. DrawTemplate.Curve(game.Drawing.Template.Solution[0])];
        game.HoldStroke(stroke[..^16]);
        studio.Shoot(game, "stroke");
        // HoldStroke takes board points, but MoveTo takes screen points, hence the conversion. The
        // stroke must reach its end before the release for the line to join.
        foreach (var point in stroke[^16..])
            game.MoveTo(game.OnScreen(point));
        game.Release();
        game.Wait(0.6);
        studio.Shoot(game, "joined");
        game.Wait(1.1);
        studio.Shoot(game, "won");
        game.Wait(4);
        studio.Shoot(game, "level-won");
    }

    [Shots("draw")]
    public static void Errors(Studio studio)
    {
        using var game = Harness.DrawLevel(12);
        var solution = game.Drawing.Template.Solution;
        game.DrawStroke(DrawTemplate.Curve(solution[0]));
        game.DrawStroke(DrawTemplate.Curve(solution[2]));
        game.Wait(3);
        // Starts where the fourth solution stroke starts, then bends through fixed points into
        // what is already drawn. It is tied to level 12 and to the two strokes above.
        Vector2[] across = [.. DrawTemplate.Curve([solution[3][0], new(-3.6f, -0.4f), new(-2.4f, 0.6f), new(-1.6f, 0)])];
        game.HoldStroke(across);
        game.Wait(0.3);
        studio.Shoot(game, "error");
        game.Release();
        // Repeats the same wrong stroke until the game stops taking any. The loop ends only
        // because failed strokes use up the moves.
        while (DrawGameState.Required.TakesStrokes)
            game.DrawStroke(across);
        game.Wait(2.5);
        studio.Shoot(game, "out-of-moves");
    }

    [Shots("draw")]
    public static void Looks(Studio studio)
    {
        (string, string, int)[] looks =
            [("dark", CameraSetup.DarkModeKey, 25), ("colour-blind", PlayerCustomizationManager.ColorBlindKey, 17)];
        foreach (var (state, key, level) in looks)
        {
            // The setting is saved in Before so that the level is built with the look already
            // chosen.
            using var game = Harness.DrawLevel(level, new() { Before = () => Prefs.SetInt(key, 1) });
            foreach (var stroke in game.Drawing.Template.Solution[..2])
                game.DrawStroke(DrawTemplate.Curve(stroke));
            game.Wait(3);
            studio.Shoot(game, state);
        }
    }

    [Shots("draw")]
    public static void Templates(Studio studio)
    {
        // Playing all the levels is slow, so nothing starts unless one of the sheets is wanted. If
        // either is, both are composed.
        if (!studio.Wants("templates") && !studio.Wants("solutions"))
            return;
        List<(string, Action<SKCanvas, Vector2>)> untouched = [], solved = [];
        for (int number = 1; number <= DrawTemplate.Count; number++)
        {
            using var game = Harness.DrawLevel(number);
            // The introduction covers the first level only; waiting for its button elsewhere would
            // fail.
            if (number == 1)
                game.Tap("Introduction/Play");
            game.Wait(0.8);
            untouched.Add(BoardOf(game, number));
            game.SolveDrawLevel();
            game.Wait(0.8);
            solved.Add(BoardOf(game, number));
        }

        studio.Save("templates", ContactSheet.Compose(untouched, new Vector2(340), columns: 5));
        studio.Save("solutions", ContactSheet.Compose(solved, new Vector2(340), columns: 5));
    }

    private static (string, Action<SKCanvas, Vector2>) BoardOf(Harness game, int number)
    {
        // Pixels and corner are taken now because Paint runs when the sheet is composed, after
        // this game has been disposed.
        byte[] halfSize = game.Screenshot();
        var corner = game.OnScreen(new Vector2(-1, 1) * DrawGround.Side / 2);
        return ($"{number}: {game.Drawing.Template.Name}", Paint);

        void Paint(SKCanvas canvas, Vector2 size)
        {
            using var image = SKImage.FromEncodedData(halfSize);
            // The board is centred, so the margin corner.X counts twice: with a width of 1000 and
            // a margin of 50 the side is 900, or 450 in the half-size picture. Screen y runs
            // upwards and image y downwards, which is why the top is Height minus corner.Y.
            float side = Screen.Width - 2 * corner.X;
            var board = SKRect.Create(corner.X / 2, (Screen.Height - corner.Y) / 2, side / 2, side / 2);
            canvas.DrawImage(image, board, SKRect.Create(size.X, size.Y),
                new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        }
    }
}
