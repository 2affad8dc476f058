/*
 * Builds the scenery behind a run of saga stages as one node with five stacked layers. Build makes
 * a single instance and calls AddRow for each stage from the highest down; each row adds its
 * ground, path, border and props to the layer fields, which Build then hands over in drawing
 * order. Each row has its own dice made from the stage number, and the steps draw from it in a
 * fixed sequence, so adding, removing or reordering a draw changes the look of everything drawn
 * after it in that row.
 */
namespace PipFlock.Meta;

/// <summary>The landscape under the stages. It follows from the stage numbers alone, so it is the same on every visit.</summary>
internal sealed class SagaScenery
{
    private const float PathWidth = 86;
    private const float PathEdge = 9;

    /// <summary>The height of a prop's foot in its picture.</summary>
    private const float Foot = 11f / 128;

    /// <summary>
    /// Each kind of scenery has its own layer, so a row added later can cover an earlier row's
    /// props but not slip its ground over them.
    /// </summary>
    private readonly Node ground = new("Ground");
    private readonly Node decor = new("Decor");
    private readonly Node path = new("Path");
    private readonly Node bridges = new("Bridges");
    private readonly Node props = new("Props");

    /// <summary>The scenery around a run of stages, in the coordinates of <see cref="SagaRoute"/>.</summary>
    public static Node Build(int firstStage, int lastStage)
    {
        var scenery = new SagaScenery();

        // From the top down, so that lower props stand in front.
        for (int stage = lastStage; stage >= firstStage; stage--)
            scenery.AddRow(stage);
        return new Node("Scenery", scenery.ground, scenery.decor, scenery.path, scenery.bridges, scenery.props);
    }

    private void AddRow(int stage)
    {
        var region = SagaRegion.Of(stage);
        var dice = new Dice(stage);
        bool borderAbove = region != SagaRegion.Of(stage + 1);
        bool borderBelow = region != SagaRegion.Of(stage - 1);

        AddGround(region, stage * SagaRoute.Pitch, dice);
        // Below a border the row's own colour stops halfway to the next stage; AddBorder lays the
        // other half in the next region's colour.
        AddPath(region, SagaRoute.Points(stage, 0, borderAbove ? 0.5f : 1));
        if (borderAbove)
            AddBorder(stage);
        AddProps(region, stage, dice, borderAbove, borderBelow);
    }

    private void AddGround(SagaRegion region, float y, Dice dice)
    {
        // Bands are one pitch apart but 4 units taller than that, so neighbours overlap instead of
        // leaving a gap.
        ground.Add(new Plain(Color.Hex(region.Ground)).OnNode().Sized(Screen.Width, SagaRoute.Pitch + 4).At(0, y));
        for (int side = -1; side <= 1; side += 2)
        {
            var patch = Sprite.Create(new RoundedArt(float.MaxValue), 300).Tinted(Color.Hex(region.Patch));
            patch.Node.LocalScale = new Vector3(dice.Range(0.9f, 1.3f), 0.4f, 1);
            ground.Add(patch.At(side * dice.Range(150f, 480f), y + dice.Range(-70f, 70f)));
            for (int i = 0; i < 2; i++)
            {
                var sprinkle = Sprite.Create(region.Picture("sprinkle"), 150);
                // The second sprinkle lies 270 further out, so the two fall within 40 to 220 and
                // 310 to 490 of the middle and keep apart.
                ground.Add(sprinkle.At(side * (dice.Range(40f, 220f) + i * 270), y + dice.Range(-120f, 120f)));
            }
        }
    }

    private void AddPath(SagaRegion region, Vector2[] points)
    {
        var line = new Line(PathWidth) { OutlineWidth = PathEdge, OutlineColor = Color.Hex(region.PathEdge) };
        line.Tinted(Color.Hex(region.Path)).SetPoints(points);
        path.Add(line.OnNode());
    }

    /// <summary>A bridge hides the place where the path changes colour.</summary>
    private void AddBorder(int stage)
    {
        var next = SagaRegion.Of(stage + 1);
        var seam = SagaRoute.Along(stage, 0.5f);
        var heading = SagaRoute.Along(stage, 0.65f) - SagaRoute.Along(stage, 0.35f);
        AddPath(next, SagaRoute.Points(stage, 0.5f, 1));
        decor.Add(Sprite.Create($"saga/border-{next.Name}", Screen.Width, 300).At(0, seam.Y));
        // The heading is measured from the vertical, hence X before Y: a path straight up gives 0,
        // and one rising equally to the right gives -45.
        float angle = -float.RadiansToDegrees(MathF.Atan2(heading.X, heading.Y));
        bridges.Add(Sprite.Create("saga/bridge", 230).At(seam.X, seam.Y).Turned(angle));
    }

    private void AddProps(SagaRegion region, int stage, Dice dice, bool borderAbove, bool borderBelow)
    {
        int side = SagaRoute.Side(stage);
        // Stages below zero would give a negative remainder, which cannot index the lists.
        int turn = Math.Abs(stage);
        float y = stage * SagaRoute.Pitch;
        var landmark = region.Landmarks[turn % region.Landmarks.Count];
        // Shifts by one after each full round, so that details do not keep meeting the same
        // landmarks. With three details, turns 0 to 5 pick 0, 1, 2, 1, 2, 0.
        var detail = region.Details[(turn + turn / region.Details.Count) % region.Details.Count];

        // Moves the landmark away from a border strip: up when it is below, down when it is above.
        // A border below wins when there are both.
        float landmarkFoot = borderBelow ? -70 : borderAbove ? -170 : -140;
        AddProp(region, landmark, -side * dice.Range(300f, 345f), y + landmarkFoot, dice);
        AddProp(region, detail, side * dice.Range(430f, 450f), y + dice.Range(-70f, -30f), dice);
    }

    private void AddProp(SagaRegion region, (string Prop, float Size) prop, float x, float y, Dice dice)
    {
        var sprite = Sprite.Create(region.Picture(prop.Prop), prop.Size).PivotAt(new Vector2(0.5f, Foot)).At(x, y).Into(props);
        sprite.MirrorX = dice.Chance(0.5f);
    }
}
