/*
 * Plays every effect template in an otherwise empty scene and collects two frames of each on one
 * contact sheet. Reflection finds the templates, so a new public field on EffectTemplates joins
 * the sheet by itself, provided it holds an EffectTemplate.
 */
using SkiaSharp;

namespace PipFlock.Workshop.Shots;

internal static class EffectShots
{
    private static readonly Color Red = Theme.Festive[0];

    /// <summary>Every particle effect, early and late in its life.</summary>
    [Shots("effects")]
    public static void Sheet(Studio studio)
    {
        using var game = Harness.Empty();
        using var renderer = new Renderer(game.Run);
        var templates = new EffectTemplates();
        var canvas = Stage.Add(Canvas.Create("Canvas", Layers.Screen));
        Stage.Add(new Camera { OrthographicSize = 4, Background = Tone.Night.Body });
        List<(string, Action<SKCanvas, Vector2>)> cells = [];
        foreach (var field in typeof(EffectTemplates).GetFields())
        {
            var template = (EffectTemplate)field.GetValue(templates)!;
            // The first letter is left off so that the match works for "Splash" and "splash"
            // alike. These effects are given a colour; the others get null.
            var effect = template.Create(field.Name.Contains("plash") || field.Name.Contains("xplosion") ? Red : null);
            effect.Into(template == templates._starsSlam ? canvas.Scaled(2) : Stage.Scene);
            foreach (double age in new[] { 0.1, 0.2 })
            {
                // The waits add up, so the frames fall 0.1 and 0.3 seconds after the effect is
                // created.
                game.Wait(age);
                var frame = renderer.Capture(180, 320);
                // Moves the 320-high frame up by 70, half of 320 - 180, to centre it in the square
                // cell.
                cells.Add((field.Name.TrimStart('_'), (sheet, _) => sheet.DrawImage(frame, 0, -70, SKSamplingOptions.Default)));
            }

            effect.Destroy();
        }

        studio.Save("sheet", ContactSheet.Compose(cells, new Vector2(180), columns: 8));
    }
}
