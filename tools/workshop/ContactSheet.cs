/*
 * Lays captioned pictures out in a grid and encodes the page as a PNG. Saved screens and game art
 * are both wrapped as paint delegates and handed to Compose, which moves the canvas to a cell,
 * clips it and lets the delegate draw from the origin. A screen's file is opened only when its
 * delegate runs, so it must still exist then.
 */
using SkiaSharp;

namespace PipFlock.Workshop;

/// <summary>Many captioned pictures on one page.</summary>
internal static class ContactSheet
{
    /// <summary>
    /// With five columns a full page has two rows; 23 screens give pages of 10, 10 and 3.
    /// </summary>
    private const int ScreensPerPage = 10;
    private const int Gap = 10;
    private const int CaptionHeight = 22;

    /// <summary>Writes "sheets/group-N.png" from the screens that were saved in a folder.</summary>
    public static void OfScreens(string folder, string group, IReadOnlyList<string> names)
    {
        string sheets = Directory.CreateDirectory(Path.Combine(folder, "sheets")).FullName;
        foreach (var (page, chunk) in names.Chunk(ScreensPerPage).Index())
        {
            var cells = chunk.Select(name => (name, FilePainter(Path.Combine(folder, name + ".png"))));
            File.WriteAllBytes(
                Path.Combine(sheets, $"{group}-{page + 1}.png"), Compose([.. cells], new Vector2(342, 608), columns: 5));
        }
    }

    /// <summary>A sheet of pictures, each fitted into a square. It needs a current run.</summary>
    public static byte[] OfArt(IEnumerable<(string Caption, Art Art)> pictures, int cell = 128, int columns = 12) => Compose(
        [.. pictures.Select(picture => (picture.Caption, ArtPainter(picture.Art)))],
        new Vector2(cell), columns);

    public static byte[] Compose(
        IReadOnlyList<(string Caption, Action<SKCanvas, Vector2> Paint)> cells, Vector2 size, int columns)
    {
        // Three cells with five columns allowed make a page three wide. The lower bound of 1 keeps
        // the row count below from dividing by zero when there are no cells.
        columns = Math.Clamp(cells.Count, 1, columns);
        var pitch = size + new Vector2(Gap, Gap + CaptionHeight);
        // The row count rounds up. Ten screens in five columns have a pitch of 352 by 640, so the
        // page is 1770 by 1290.
        using var surface = SKSurface.Create(
            new SKImageInfo((int)(columns * pitch.X) + Gap, (int)((cells.Count + columns - 1) / columns * pitch.Y) + Gap));
        using var typeface = LoadTypeface();
        using var font = new SKFont(typeface, 13);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        var canvas = surface.Canvas;
        canvas.Clear(Tone.Night.Light.ToSkia());
        foreach (var (index, (caption, paint)) in cells.Index())
        {
            // Undoes the translation and the clip at the end of each pass; otherwise they would
            // add up from cell to cell.
            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.Translate(Gap + index % columns * pitch.X, Gap + index / columns * pitch.Y);
            // The caption lies below the picture's area, so it must be drawn before the clip.
            canvas.DrawText(caption, size.X / 2, size.Y + CaptionHeight - 5, SKTextAlign.Center, font, ink);
            canvas.ClipRect(SKRect.Create(size.X, size.Y));
            paint(canvas, size);
        }

        using var image = surface.Snapshot();
        using var png = image.Encode();
        return png.ToArray();
    }

    public static SKTypeface LoadTypeface() =>
        SKTypeface.FromStream(typeof(Run).Assembly.GetManifestResourceStream("OpenSans-Bold.ttf"));

    /// <summary>
    /// Stretches the file to fill the cell. A 342 by 608 cell is 9:16, so a 540x960 screen keeps
    /// its shape.
    /// </summary>
    private static Action<SKCanvas, Vector2> FilePainter(string path) => (canvas, size) =>
    {
        using var image = SKImage.FromEncodedData(path);
        canvas.DrawImage(image, SKRect.Create(size.X, size.Y), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
    };

    private static Action<SKCanvas, Vector2> ArtPainter(Art art) => (canvas, size) =>
    {
        // Aspect is width over height, and null counts as square. In a 128 cell an aspect of 2
        // gives 128 by 64, moved down by 32 to centre it.
        float aspect = art.Aspect ?? 1;
        var fitted = Vector2.Min(size, new Vector2(size.Y * aspect, size.X / aspect));
        canvas.Translate((size.X - fitted.X) / 2, (size.Y - fitted.Y) / 2);
        art.Paint(canvas, fitted);
    };
}
