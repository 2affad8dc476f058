/*
 * Draws wear or sparkle over solids that have already been painted. Wear picks the largest boxes
 * in the picture and gives each a stain and a crack, with one cobweb on the largest of them;
 * Sparkle puts small stars on metal and wood. Positions come from the geometry through Scatter and
 * not from a random source, so repeated drawings match. Both work through the caller's Brush, and
 * Wear changes its blend mode while it runs.
 */
using SkiaSharp;

namespace PipFlock.Meta.Rooms;

/// <summary>
/// The marks of a look that no kind has to draw for itself: stains, cracks and a cobweb when worn, sparkles when gold.
/// </summary>
internal static class Ageing
{
    private const int CrackedSolids = 3;
    private const int SparkleCount = 3;

    private static readonly SKColor Grime = new(0x45, 0x3f, 0x5c);

    /// <summary>Marks what is already on the brush's canvas layer, and nothing beside it.</summary>
    public static void Wear(Brush brush, IEnumerable<Solid> solids)
    {
        // Wire and anything that is not matter are left out, and size is judged by the area of the
        // box in the picture.
        SKRect[] largest = [.. solids.Where(solid => solid.IsMatter && solid.Form != Form.Wire)
            .Select(solid => solid.PictureBounds())
            .OrderByDescending(box => box.Width * box.Height).Take(CrackedSolids)];
        // SrcATop paints only where the layer already has pixels, which keeps marks from spilling
        // past the outline. It needs the solids drawn first.
        brush.Blend = SKBlendMode.SrcATop;
        foreach (var box in largest)
        {
            // Seeded by the position of the box, with a different n for each choice so that they
            // vary independently.
            float Chance(int n) => Scatter(box.Left + box.Bottom * 3, n);
            // A 20 by 10 box gives 10 * 0.45 = 4.5; a 4 by 4 box gives 1.8, which is raised to 3.
            float size = Math.Clamp(MathF.Min(box.Width, box.Height) * 0.45f, 3, 11);
            // Chance / 2 adds at most half the width, so the stain is centred between a quarter
            // and three quarters across.
            brush.Halo(new(box.Left + box.Width * (0.25f + Chance(1) / 2), box.MidY + size / 2),
                size * 0.7f, size * 0.45f, Grime.Faded(0.22f), 0.6f);
            Crack(brush, new(box.Left + box.Width * (0.25f + Chance(2) / 2), box.MidY - size * Chance(3)),
                size, Chance(4) < 0.5f ? -1 : 1);
        }

        if (largest is [var main, ..])
            Cobweb(brush, new(main.Left + main.Width * 0.86f, main.Top + main.Height * 0.2f),
                Math.Clamp(main.Width * 0.36f, 6, 12));
        // The blend mode stays on the shared paint until it is set again, so later drawing would
        // be clipped without this.
        brush.Blend = SKBlendMode.SrcOver;
    }

    public static void Sparkle(Brush brush, IReadOnlyList<Solid> solids)
    {
        Solid[] gilded = [.. solids.Where(solid => solid.IsMatter && solid.Pigment.Role is Role.Metal or Role.Wood)];
        for (int i = 0; i < Math.Min(SparkleCount, gilded.Length); i++)
        {
            // Counts back from the last solid in even steps: with 7 solids the indices are 6, 4
            // and 2.
            var solid = gilded[gilded.Length - 1 - i * gilded.Length / SparkleCount];
            // Takes the highest point of the skin, with a slight pull towards larger Y.
            var at = Iso.Project(solid.Skin().MaxBy(point => point.Z + point.Y * 0.2f));
            float reach = 2.1f - i * 0.4f, waist = reach * 0.2f;
            brush.Halo(at, reach, reach, new SKColor(0xff, 0xf5, 0xad, 0xc0));
            // Even corners lie at full reach and odd ones close to the middle, which makes a star
            // with four points.
            brush.Fill(
                SKColors.White, [.. Enumerable.Range(0, 8).Select(k => at + Towards(k * 45, k % 2 == 0 ? reach : waist * 1.4f))]);
        }
    }

    private static void Crack(Brush brush, SKPoint start, float size, float lean)
    {
        // Coordinates are fractions of the crack's size; a lean of -1 mirrors it sideways.
        SKPoint At(float x, float y) => start + new SKPoint(x * size * lean, y * size);
        SKPoint[] run = [start, At(0.16f, 0.22f), At(0.02f, 0.42f), At(0.24f, 0.66f), At(0.17f, 0.95f)];
        // The pale edge is drawn first and slightly offset, so the dark crack lies over it.
        brush.Line(SKColors.White.Faded(0.4f), 0.3f, [.. run.Select(point => point + new SKPoint(0.3f, 0.15f))]);
        brush.Line(Grime.Faded(0.8f), 0.38f, run);
        // A side branch that forks from the third point of the crack and heads the other way.
        brush.Line(Grime.Faded(0.7f), 0.28f, run[2], At(-0.2f, 0.54f), At(-0.25f, 0.72f));
    }

    private static void Cobweb(Brush brush, SKPoint corner, float size)
    {
        var silk = SKColors.White.Faded(0.8f);
        float[] spokes = [75, 105, 135, 165, 195];
        foreach (float angle in spokes)
            brush.Line(silk, 0.18f, corner, corner + Towards(angle, size * 1.15f));
        foreach (float reach in (float[])[size * 0.38f, size * 0.68f, size])
        {
            // Nine points 15 degrees apart: even ones sit on the spokes, odd ones between them are
            // drawn in to 0.87, so the threads sag.
            brush.Line(silk, 0.16f, [.. Enumerable.Range(0, spokes.Length * 2 - 1).Select(i =>
                corner + Towards(spokes[0] + i * 15, i % 2 == 0 ? reach : reach * 0.87f))]);
        }
    }

    /// <summary>
    /// Zero degrees points right and 90 towards larger y, which is down in the picture.
    /// </summary>
    private static SKPoint Towards(float degrees, float distance) =>
        new(MathF.Cos(float.DegreesToRadians(degrees)) * distance, MathF.Sin(float.DegreesToRadians(degrees)) * distance);

    /// <summary>A number from 0 to 1 that depends on the seed alone, so a piece is always marked alike.</summary>
    private static float Scatter(float seed, int index) => (uint)((int)(seed * 8) + index * 7919) * 2654435761u % 1009 / 1009f;
}
