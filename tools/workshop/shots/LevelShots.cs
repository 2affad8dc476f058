/*
 * Cuts each series of levels into sheets and renders the wanted ones in parallel, each in a blank
 * game of its own. Within a sheet the levels are played one after another in that game, so StartOf
 * keeps an encoded screenshot for its painter, which runs only after the later levels have
 * replaced the screen.
 */
using PipFlock.Workshop.Levels;
using SkiaSharp;

namespace PipFlock.Workshop.Shots;

/// <summary>Contact sheets of all puzzle levels as they start, each with its goal bar.</summary>
internal static class LevelShots
{
    private const int LevelsPerSheet = 50, Columns = 10;

    /// <summary>The screen is drawn at this size, and the goal bar and the board are cut out of it.</summary>
    private const int Width = 216, Height = 384;

    /// <summary>
    /// The 26 pixels between the two are left out, so a cell is 56 + 248 = 304 high.
    /// </summary>
    private static readonly SKRect Bar = new(0, 0, Width, 56), Board = new(0, 82, Width, 330);

    [Shots("levels")]
    private static void Sheets(Studio studio)
    {
        var sheets =
            from series in Slot.All.GroupBy(slot => slot.Series)
            from slots in series.Chunk(LevelsPerSheet)
            select (Name: $"{series.Key}-{slots[0].Number:000}", Slots: slots);
        // ToList gathers the finished sheets first, so saving runs on one thread.
        sheets.Where(sheet => studio.Wants(sheet.Name)).AsParallel().Select(sheet => (sheet.Name, Png: SheetOf(sheet.Slots))).ToList()
            .ForEach(sheet => studio.Save(sheet.Name, sheet.Png));
    }

    private static byte[] SheetOf(Slot[] slots)
    {
        using var game = Harness.Blank(new Setup { Level = 2 });
        var size = new Vector2(Width, Bar.Height + Board.Height);
        // The spread plays the whole chunk before Compose is called.
        return ContactSheet.Compose([.. slots.Select(slot => StartOf(game, slot))], size, Columns);
    }

    private static (string, Action<SKCanvas, Vector2>) StartOf(Harness game, Slot slot)
    {
        game.Play(slot.Read(), slot.IsFirstSeries);
        game.Wait(1);
        byte[] screen = game.Screenshot(Width, Height);
        return ($"{slot} {slot.Pace.Name}", Paint);

        void Paint(SKCanvas canvas, Vector2 size)
        {
            using var image = SKImage.FromEncodedData(screen);
            canvas.DrawImage(image, Bar, Bar, SKSamplingOptions.Default);
            canvas.DrawImage(image, Board, SKRect.Create(0, Bar.Height, Width, Board.Height), SKSamplingOptions.Default);
        }
    }
}
