/*
 * Turns one data line into solids: Read takes the line's form for a look, lists the matrices of
 * its copies, then builds and moves the solids of each copy. Lines with use or prop borrow the
 * solids of another kind through the kit, and each other verb gives one solid per copy. Fixed
 * words come first, in an order that depends on the verb, and named options follow. The copy's
 * number travels along so that slashed words can differ between copies. Copies are worked out at
 * the call, but solids only when the result is enumerated.
 */
namespace PipFlock.Meta.Rooms;

/// <summary>
/// Turns one line of a kind into the solids that it stands for in one look. docs/content.md describes the lines.
/// </summary>
internal sealed class SolidReader
{
    private const int MostCopies = 40;

    private static readonly string[] Options =
        ["in", "mirror", "corners", "row", "ring", "fan", "r", "tall", "tip", "t", "turn", "edge",
            "fade", "gores", "pattern", "cloth", "size", "turned", "away"];

    private static readonly Pattern Cloth = new(null, new Pigment(Role.Thread, default, 0, 1), Size: 6);
    /// <summary>
    /// About 0.8166 long rather than 1, so a card written 10 wide spans about 8.2 units. It is
    /// square to (1, 1, 0), the axis that a fan of cards turns about.
    /// </summary>
    private static readonly Vector3 AcrossPicture = new(0.5774f, -0.5774f, 0);

    private readonly FurnitureKit kit;
    private readonly DataLine line;

    private SolidReader(FurnitureKit kit, DataLine line) => (this.kit, this.line) = (kit, line);

    public static IEnumerable<Solid> Read(FurnitureKit kit, DataLine written, int look, int depth)
    {
        var line = written.ForLook(look);
        // Without an "in" option, props, glows and sunlight stay out of look 0. The test below
        // compares one digit, so a look has to be from 0 to 9.
        string looks = line.Option("in") ?? (line.Verb is "prop" or "glow" or "sunlight" ? "123" : "0123");
        if (!looks.Contains((char)('0' + look)))
            return [];

        var reader = new SolidReader(kit, line);
        return reader.Copies().SelectMany((matrix, copy) =>
            (line.Verb is "use" or "prop" ? reader.Used(look, depth, copy) : [reader.Shape(copy)])
                .Select(solid => solid.Moved(matrix)));
    }

    /// <summary>The size and the facing that a line asks for, as a matrix and its scale.</summary>
    public static (Matrix4x4 Matrix, float Scale) Pose(DataLine line, bool turned)
    {
        float scale = line.Option("size", 1);
        if (scale is < 0.1f or > 4)
            throw line.Error("size should be from 0.1 to 4");
        // Away flips the thing along Y through a negative scale, while the scale that is returned
        // stays positive.
        var matrix = Matrix4x4.CreateScale(scale, line.Has("away") ? -scale : scale, scale);
        return (turned ? matrix * Iso.Turn : matrix, scale);
    }

    /// <summary>
    /// Each repeat multiplies the copies so far: a fan of 3 in a row of 2 gives 6. Steps are
    /// multiplied on the right, so they act after the earlier ones, and a ring turns whole rows
    /// about the origin. Earlier repeats vary fastest in the numbering that InTurn uses, so
    /// reordering these blocks changes colours as well as places.
    /// </summary>
    private List<Matrix4x4> Copies()
    {
        List<Matrix4x4> copies = [Matrix4x4.Identity];
        void Repeat(float count, Func<int, Matrix4x4> step) =>
            copies = [.. Enumerable.Range(0, Math.Clamp((int)count, 1, MostCopies))
                .SelectMany(i => copies.Select(copy => copy * step(i)))];

        if (line.Option("fan") is { } fanText)
        {
            // Leaves, then degrees between neighbours: 5 and 10 give the angles 20, -20, 10, -10
            // and 0.
            float[] fan = line.Numbers(fanText, 2);
            // The axis is square to the leaf, so a card turns within its own plane and a front
            // within XZ.
            var axis = line.Verb == "card" ? Vector3.Normalize(new Vector3(1, 1, 0)) : Vector3.UnitY;
            var foot = line.Point(1);

            // From the outside in, so that the middle leaf lies on top.
            float Angle(int i) => (i % 2 == 0 ? 1 : -1) * ((fan[0] - 1) / 2 - i / 2) * float.DegreesToRadians(fan[1]);
            Matrix4x4 toOrigin = Matrix4x4.CreateTranslation(-foot), back = Matrix4x4.CreateTranslation(foot);
            Repeat(fan[0], i => toOrigin * Matrix4x4.CreateFromAxisAngle(axis, Angle(i)) * back);
        }

        foreach (float[] row in line.Options("row").Select(text => line.Numbers(text, 4)))
            Repeat(row[0], i => Matrix4x4.CreateTranslation(row[1] * i, row[2] * i, row[3] * i));
        if (line.Option("ring", 0) is > 0 and var ring)
            Repeat(ring, i => Matrix4x4.CreateRotationZ(MathF.Tau * i / ring));
        // The flipped copy comes first, as i = 0 scales by -1 and i = 1 by 1. Corners flips across
        // X here and across Y below, which makes four.
        if (line.Has("mirror") || line.Has("corners"))
            Repeat(2, i => Matrix4x4.CreateScale(i * 2 - 1, 1, 1));
        if (line.Has("corners"))
            Repeat(2, i => Matrix4x4.CreateScale(1, i * 2 - 1, 1));
        return copies;
    }

    private IEnumerable<Solid> Used(int look, int depth, int copy)
    {
        line.AllowOnly(5, Options);
        var (pose, scale) = Pose(line, line.Has("turned"));
        // The translation comes last, so that size and turn leave the written place alone.
        var matrix = pose * Matrix4x4.CreateTranslation(line.Point(2));
        return kit.Kind(InTurn(line[1], copy), line, depth + 1).Looks[look].Select(solid => solid.Moved(matrix, scale));
    }

    private Solid Shape(int copy)
    {
        // Word 1 of a wire is its radius; its points come from the list.
        var at = line.Verb == "wire" ? default : line.Point(1);
        var up = Vector3.UnitZ;
        float N(int index) => line.Number(index);
        Solid Make(Form form, int colourAt, Vector3[] points, float[] radii, int listed = 0)
        {
            // The colour is the last fixed word, and listed points follow it. A wire with 4 points
            // therefore has 2 + 1 + 4 = 7 words before its options.
            line.AllowOnly(colourAt + 1 + listed, Options);
            return Dressed(new Solid(form, points, radii, kit.Pigment(InTurn(line[colourAt], copy), line)));
        }

        Solid Plate(Vector3 centre, Vector3 right, Vector3 down, Vector3 depth)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(line.Option("turn", 0)));
            // Half the width and half the height, turned together from right towards down: at 90
            // degrees u points down and v to the left.
            Vector3 u = (right * cos + down * sin) * N(4) / 2, v = (down * cos - right * sin) * N(5) / 2;
            // The second part of the edge option is the frame's width. With a colour alone it is
            // 0, though Dressed still sets the edge's pigment.
            float frame = line.Option("edge")?.Split(',') is [_, var width] ? line.Number(width) : 0;
            return Make(Form.Plate, 7, [centre, centre + u, centre + v, centre + depth], [frame])
                with
            { Outline = kit.Outline(InTurn(line[6], copy), line), IsSunlight = line.Verb == "sunlight" };
        }

        float thickness = line.Option("t", 0);
        switch (line.Verb)
        {
            case "box":
                // The written point is the middle of the base: 2 by 4 by 3 at the origin runs from
                // (-1, -2, 0) to (1, 2, 3).
                var half = new Vector3(N(4) / 2, N(5) / 2, 0);
                return Make(Form.Box, 7, [at - half, at + half + up * N(6)], [line.Option("r", 0.6f)]);
            case "ball":
                return Make(Form.Ball, 5, [at], [N(4), line.Option("tall", N(4))]);
            case "cyl":
                return Make(Form.Lathe, 6, [at, at + up * N(5)], [N(4), line.Option("tip", N(4))]);
            case "dome":
                // Seven rings from 0 to 90 degrees in steps of 15; at 60 the radius is half of
                // N(4) and the height 0.87 of N(5). Rounding can take the last cosine just below
                // zero, hence the Abs.
                float[] angles = [.. Enumerable.Range(0, 7).Select(i => i * MathF.PI / 12)];
                return Make(Form.Lathe, 6, [.. angles.Select(a => at + up * N(5) * MathF.Sin(a))],
                    [.. angles.Select(a => N(4) * MathF.Abs(MathF.Cos(a)))]);
            case "lathe":
                var profile = List(5, 2);
                return Make(Form.Lathe, 4, [.. profile.Select(step => at + up * step[1])],
                    [.. profile.Select(step => step[0])], profile.Length);
            case "rod":
                return Make(Form.Rod, 8, [at, line.Point(4)], [N(7), line.Option("tip", N(7))]);
            case "wire":
                var course = List(3, 3);
                return Make(Form.Wire, 2, [.. course.Select(point => new Vector3(point))], [N(1)], course.Length);
            case "glow":
                return Make(Form.Glow, 5, [at], [N(4)]);
            case "front":
                return Plate(at + up * N(5) / 2, Vector3.UnitX, -up, Vector3.UnitY * thickness);
            case "side":
                // Shifted back by half the thickness, so the depth point lands as far beyond the
                // written place as the centre lies before it.
                return Plate(at + new Vector3(-thickness / 2, 0, N(5) / 2), Vector3.UnitY, -up, Vector3.UnitX * thickness);
            case "top" or "sunlight":
                return Plate(at, Vector3.UnitX, Vector3.UnitY, up * thickness);
            case "card":
                return Plate(at + up * N(5) / 2, AcrossPicture, -up, default);
            default:
                throw line.Error($"'{line.Verb}' is not a solid");
        }
    }

    private float[][] List(int from, int size)
    {
        // The list ends at the first word that begins with a letter, which is where the options
        // start.
        float[][] list = [.. line.From(from).TakeWhile(word => !char.IsLetter(word[0])).Select(word => line.Numbers(word, size))];
        return list.Length >= 2 ? list : throw line.Error($"'{line.Verb}' needs two points or more");
    }

    private Solid Dressed(Solid solid)
    {
        // The motif figure becomes a null outline, as in Cloth. Patterns keep the line's order,
        // and the cloth goes on last.
        var patterns = line.Options("pattern").Select(text => text.Split(',') is [var figure, var pigment, var size]
            ? new Pattern(figure == "motif" ? null : kit.Outline(figure, line), kit.Pigment(pigment, line), line.Number(size))
            : throw line.Error("a pattern is figure,colour,size"));
        return solid with
        {
            Patterns = [.. line.Has("cloth") ? patterns.Append(Cloth) : patterns],
            Fade = line.Option("fade") is { } fade ? kit.Pigment(fade, line) : null,
            Gores = line.Option("gores") is { } gores ? kit.Pigment(gores, line) : null,
            Edge = line.Option("edge") is { } edge ? kit.Pigment(edge.Split(',')[0], line) : null,
        };
    }

    /// <summary>The copies of a repeated line take the values of "a/b/c" in turn.</summary>
    private static string InTurn(string word, int copy)
    {
        // Of "a/b/c", copy 4 takes index 4 % 3 = 1, which is b. A word without a slash serves each
        // copy alike.
        string[] values = word.Split('/');
        return values[copy % values.Length];
    }
}
