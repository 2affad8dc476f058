/*
 * Fires a rocket along a row, a column or both. Initialized settles the shape, and Lanes turns it
 * into the value that drives the picture, the wave and the launch. Act starts the boosters' wave
 * as a routine of its own and meanwhile plays the wind-up and the flying rockets, which are only
 * for show.
 */
namespace PipFlock.Elements;

/// <summary>Fires a wave along its row, its column or both.</summary>
public sealed class RocketItem : PowerUpItem
{
    public const int LineShape = 1, PlusShape = 2;

    private const float WindUp = 0.5f;
    private const float RemovalTime = 0.6f;
    private const float FinishTime = 1.5f;
    private const float FlightDistance = 12;

    /// <summary>The turn's fever rocket, which the end-of-turn sequence fires.</summary>
    public bool linkFever;

    public int sides { get; private set; } = PlusShape;

    /// <summary>The lane of a one-line rocket.</summary>
    public int r_side { get; private set; }

    internal static PieceTemplateEntry Piece => Template("rocket-cross").For<RocketItem>(PlayerType.RocketItem);

    /// <summary>
    /// The 0 or 1 drawn in Initialized is used directly as a lane, so it has to agree with the Row
    /// and Column constants. A plus ignores r_side.
    /// </summary>
    private int Lanes => sides == LineShape ? r_side : GameBoardBoosters.Plus;

    private string Shape => Lanes switch { GameBoardBoosters.Row => "row", GameBoardBoosters.Column => "column", _ => "cross" };

    public void Initialized(int v)
    {
        GB.GBLayer.StopArrange = false;
        sides = v;
        if (v == LineShape)
            r_side = Dice.Rules.Range(0, 2);
        Picture.ShowArt("rocket-" + Shape);
        Appear(Config.RocketItem, "HandTRocket");
    }

    protected override void Dress() => Picture.Add(new Sway(1.1f) { Swell = 0.05f });

    protected override IEnumerable<Wait> Act()
    {
        var boosters = GB.GBLayer.Boosters;
        Sound?.PlayRocketPlacementEvent();
        Lift();
        Body.ShakeRotation(new Vector3(0, 30, 0), 0.4f);
        Body.ScaleTo(1.25f, WindUp);
        (GB.stopArrang, GB.posEffect) = (true, Node.Position);
        boosters.StartRoutine(boosters.BlastRocket(WindUp, Ball, Lanes));
        // Removal at 0.6 seconds comes after the launch at 0.5, which still needs the ball's cell.
        GB.Remove(Ball, RemovalTime);
        yield return Wait.Seconds(WindUp);
        Sound?.PlayRocketPopEvent();
        Body.Hide();
        ShowLaunch(GB.CellOf(Ball).Position);
        // The two waits add up to 1.5 seconds, and only then does PowerUpItem.Trigger let the
        // board arrange itself again.
        yield return Wait.Seconds(FinishTime - WindUp);
        // Or-ing leaves the flag as it was for an ordinary rocket; only the fever rocket raises
        // it.
        GB.doneFever |= linkFever;
    }

    private void ShowLaunch(Vector3 from)
    {
        Blasts.Flash(ElementArt.Named("rocket-fire-" + Shape), from, 3.2f, 0.4f);
        int[] headings = Lanes switch
        {
            GameBoardBoosters.Row => [90, 270],
            GameBoardBoosters.Column => [0, 180],
            _ => [0, 90, 180, 270],
        };
        foreach (int heading in headings)
        {
            var rocket = Stage.Add(ElementArt.Sprite("rocket-flying", BoardOrder.Effects + 1, 1.3f).At(from));
            rocket.Add(Blasts.Trail("fx/smoke", 70, 0.7f, Color.White, Color.Hex(0xffe9c7)));
            rocket.Node.LocalAngles = new Vector3(0, heading, 0);
            // The subtraction turns a heading into an angle from the X axis: 90 and 270 become 0
            // and -180, along the row, while 0 and 180 become 90 and -90, along the column.
            rocket.MoveLocalBy(Vectors.Direction(90 - heading).OnGround() * FlightDistance, GameBoardBoosters.WaveSpeed)
                .BySpeed().Eased(Ease.Linear).OnComplete(rocket.Node.Destroy);
        }
    }
}
