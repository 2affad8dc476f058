using SkiaSharp;

namespace PipFlock.Board;

/// <summary>The plate under the board with its chequered cells, as one picture. Its measures are in cells.</summary>
public sealed record PlateArt(int Columns, int Rows, bool Dark) : Art
{
    /// <summary>From the outer cells to the middle of the rim.</summary>
    public const float Padding = 0.19f;

    public const float Radius = 0.44f;
    public const float RimWidth = 0.085f;

    private const float Lip = 0.09f;

    // Painted a hundredfold, as Skia's blur and curves lose precision at sizes near 1.
    private const float Unit = 100;

    /// <summary>The size of a cell in the units of the box: 1 in the world.</summary>
    public float Cell { get; init; } = 1;

    public override float Bleed => 0.6f * Cell;

    /// <summary>
    /// Shows what sits in the cells only inside the rim, so that a piece coming in slides in under it. Lifted pieces and
    /// their trails pass over it.
    /// </summary>
    public static WorldClip Window(int columns, int rows) => new(
        Rect.Around(Vector2.Zero, new Vector2(columns, rows)).Grown(Padding - RimWidth / 2),
        Radius - RimWidth / 2,
        BoardOrder.Flying - 1);

    public override void Paint(SKCanvas canvas, Vector2 size)
    {
        canvas.Scale(Cell / Unit);
        var box = new SKRect(0, 0, size.X / Cell * Unit, size.Y / Cell * Unit);
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 12);
        using var shading = SKShader.CreateLinearGradient(
            default, new SKPoint(0, box.Bottom), [Hex(0x39318f, 0x181540), Hex(0x40379f, 0x211d52)], SKShaderTileMode.Clamp);
        Draw(new SKPaint { Color = Theme.Shadow.ToSkia(), MaskFilter = blur }, RimWidth / 2, Lip + 0.1f);
        Draw(new SKPaint { Color = Hex(0xa9c3ea, 0x3a3480) }, RimWidth / 2, Lip);
        Draw(new SKPaint { Color = Hex(0xe9f7ff, 0x6b62c4) }, RimWidth / 2, 0);
        Draw(new SKPaint { Shader = shading }, -RimWidth / 2, 0);
        PaintCells(canvas);

        void Draw(SKPaint paint, float grow, float drop)
        {
            using (paint)
            {
                paint.IsAntialias = true;
                var rect = SKRect.Inflate(box, grow * Unit, grow * Unit);
                rect.Offset(0, drop * Unit);
                canvas.DrawRoundRect(rect, (Radius + grow) * Unit, (Radius + grow) * Unit, paint);
            }
        }
    }

    private void PaintCells(SKCanvas canvas)
    {
        string look = Dark ? "-dark" : "";
        Art[] chequer = [Svg("board/cell" + look), Svg("board/cell-alt" + look)];
        for (int i = 0; i < Columns * Rows; i++)
        {
            var (row, column) = Math.DivRem(i, Columns);
            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.Translate((Padding + column) * Unit, (Padding + row) * Unit);
            chequer[(row + column) % 2].Paint(canvas, new Vector2(Unit));
        }
    }

    private SKColor Hex(int light, int dark) => Color.Hex(Dark ? dark : light).ToSkia();
}
