namespace PipFlock.Workshop.Levels;

/// <summary>Symmetric figures that stretch to fit any board.</summary>
internal static class Patterns
{
    /// <summary>Where an element may lie.</summary>
    public static IReadOnlyList<(string Name, Func<Spot, bool> Holds)> Shapes { get; } =
    [
        ("rim", at => at.Ring == 0),
        ("inner ring", at => at.Ring == 1),
        ("core", at => at.Ring >= 2),
        ("small diamond", at => at.Radius <= 1),
        ("large diamond", at => at.Radius <= 2),
        ("diamond ring", at => at.Radius == 2),
        ("wide diamond ring", at => at.Radius == 3),
        ("cross", at => at.Across == 0 || at.Along == 0),
        ("short cross", at => (at.Across == 0 || at.Along == 0) && at.Ring > 0),
        ("saltire", at => at.Across == at.Along),
        ("spine", at => at.Across == 0),
        ("belt", at => at.Along == 0),
        ("two belts", at => at.End == 1),
        ("rails", at => at.Side == 1 && at.End > 0),
        ("banks", at => at.Side == 0),
        ("low banks", at => at.Side == 0 && at.Z <= at.Top),
        ("floor", at => at.Z == 0),
        ("cellar", at => at.Z <= 1),
        ("deep cellar", at => at.Z <= 2),
        ("shelf", at => at.Z == 2),
        ("high shelf", at => at.Top == 1),
        ("ceiling", at => at.Top == 0),
        ("attic", at => at.Top <= 1),
        ("hill", at => at.Z + at.Across <= 2),
        ("mountain", at => at.Z + at.Across <= 3),
        ("valley", at => at.Z + at.Side <= 2),
        ("eaves", at => at.Top + at.Side <= 2),
        ("bunting", at => at.Top + at.Across <= 2),
        ("vee", at => at.Z == at.Across + 1),
        ("necklace", at => at.Top == at.Side),
        ("gable", at => at.Top == at.Across + 1),
        ("low gable", at => at.Z == at.Side),
        ("corners", at => at.Side + at.End <= 1),
        ("cut corners", at => at.Side + at.End == 2),
        ("basin", at => at.Z == 0 || (at.Side == 0 && at.Z <= 3)),
        ("comb", at => at.Across % 2 == 0 && at.Z <= 2),
        ("battlements", at => at.Z == 0 || (at.Z == 1 && at.Across % 2 == 0)),
        ("stitches", at => at.Along == 0 && at.Side % 2 == 0),
        ("lamps", at => at.Top == 1 && at.Side % 2 == 1),
        ("chequers", at => at.Ring > 0 && at.Radius % 2 == 0),
        ("chequered floor", at => at.Z <= 2 && (at.Side + at.Z) % 2 == 0),
        ("orchard", at => at.Side % 2 == 1 && at.End % 2 == 1),
        ("hourglass", at => at.Across <= at.Along && at.End > 0),
        ("bow tie", at => at.Along < at.Across && at.Along <= 1),
    ];

    /// <summary>How a board's first pieces are coloured: cells of one number get one colour.</summary>
    public static IReadOnlyList<(string Name, Func<Spot, int> Band)> Weaves { get; } =
    [
        ("rings", at => at.Ring),
        ("diamonds", at => at.Radius),
        ("chevrons", at => at.Z + at.Across),
        ("fountain", at => at.Z + at.Side),
        ("rainbow", at => Math.Max(at.Across, at.Z - 1)),
        ("hammock", at => Math.Max(at.Across, at.Top - 1)),
        ("crosses", at => Math.Min(at.Across, at.Along)),
        ("ribbons", at => at.Across + at.Z / 3 * 2),
        ("zigzags", at => at.Z + at.Across % 2),
        ("bricks", at => (at.Across + at.Z % 2) / 2 + 2 * at.Z),
        ("gingham", at => at.Across % 2 + 2 * (at.Along % 2)),
        ("quilt", at => (at.Across + 1) / 2 + 2 * (at.Z / 2)),
        ("feathers", at => (at.Z + 2 * at.Across) / 2),
        ("argyle", at => at.Radius % 2 == 0 ? 0 : 1 + at.Ring),
    ];
}
