/*
 * Judges a stroke while it is painted and settles how it ends. The pen raises Stepped after each
 * short step, and TestContacts then looks for a partner ball first, foreign things second and
 * other lines of the same colour last. A stroke ends in Join, which keeps the line, or in Abandon,
 * which wipes it; both clear CanDraw, and that also stops the pen's remaining steps for the
 * movement.
 */
namespace PipFlock.Board.Draw;

/// <summary>Decides whether a pen's contact joins a pair or is an error. It follows its pen, to hear of a release last.</summary>
public sealed class PenCollider(RuntimeCircleClipper pen) : Component
{
    private const float HandSeconds = 2;
    private const float StarDelay = 0.25f;
    private static readonly Vector3 StarShift = new(-0.5f, 0, -0.5f);

    private readonly List<BallDraw> balls = [];
    private readonly List<ObstacleDraw> obstacles = [];
    private int levelNumber;
    private int ConnectionN;

    private static DrawGround Ground => DrawGround.Required;

    protected override void OnCreate()
    {
        levelNumber = DrawGoal.DrawLevel;
        pen.Stepped += TestContacts;
    }

    protected override void OnUpdate()
    {
        // DrawGround lifts the pens only in its late update, so CanDraw still holds here in the
        // frame of the release. A joined start has an OtherBall and keeps its line.
        if (pen is { CanDraw: true, startBall: { OtherBall: null } start }
            && (Input.Released || !DrawGameState.Required.TakesStrokes))
            Abandon(start);
    }

    private void TestContacts()
    {
        // Nothing counts until the pen has left its ball: a line may pass close by the spot where the finger took it.
        var point = Node.Position.XZ();
        if (pen.startBall is not { } start || start.Contact(point, 0) is not null || !DrawGameState.Required.TakesStrokes)
            return;
        Stage.FindAll(balls);
        // Joined balls are found too, and so is a partner reached after an error; Reach tells
        // these cases apart.
        var end = balls.Find(ball => ball != start && ball.color == start.color && ball.Contact(point, pen.radius) is not null);
        if (end is not null)
        {
            Reach(start, end, end.Contact(point, pen.radius)!.Value);
        }
        else if (!pen.ErrorDraw && ForeignContact(point, start.color) is { } foreign)
        {
            // The stroke goes on in grey, and the flag keeps further contacts from costing more
            // moves.
            pen.ErrorDraw = true;
            Ground.ShowErrorAt(foreign.OnGround());
        }
        else if (!pen.ErrorDraw && pen.terrain.Contact(point, pen.radius, exceptBallID: start.ballID) is { } crossing)
        {
            Ground.ShowErrorAt(crossing.OnGround());
            Abandon(start);
        }
    }

    /// <summary>Where the pen touches an obstacle, the border, or a ball or line of another colour.</summary>
    private Vector2? ForeignContact(Vector2 point, DrawingColor own)
    {
        Stage.FindAll(obstacles);
        // Takes the first contact in this order, not the nearest. The balls are those that
        // TestContacts has just gathered.
        return obstacles.Select(obstacle => obstacle.Contact(point, pen.radius))
            .Concat(balls.Where(ball => ball.color != own).Select(ball => ball.Contact(point, pen.radius)))
            .Concat(Ground.colorAreas.Where(area => area != pen.terrain).Select(area => area.Contact(point, pen.radius)))
            .FirstOrDefault(contact => contact is not null);
    }

    private void Reach(BallDraw start, BallDraw end, Vector2 contact)
    {
        if (!pen.ErrorDraw && !end.isConnected)
        {
            Join(start, end);
            return;
        }

        // An earlier error has already cost its move, so only a clean stroke that meets a joined
        // ball is charged here.
        if (!pen.ErrorDraw)
            Ground.ShowErrorAt(contact.OnGround());
        Abandon(start);
    }

    private void Join(BallDraw start, BallDraw end)
    {
        if (levelNumber == 1 && ConnectionN++ == 0)
            end.Hand.Show().After(HandSeconds, () => end.Hand.Hide());
        // The pair must be counted before MoveDone, which tests the goal.
        Ground.ColorConnect[end.color.Index()]++;
        start.JoinTo(end);
        end.JoinTo(start);
        Ground.MoveDone();
        UtilsVibrate.Vibrate(HapticKind.Success);
        // Contact comes up to 0.5 + 0.18 = 0.68 units from the ball's middle, so this closes the
        // gap. PaintTo raises no Stepped and cannot lead back here.
        pen.PaintTo(end.Point);
        pen.Lift();
        end.Pop(pen.color);
        Ground.ConnectNumber++;
        GameAudioManager.Instance?.PlayLinkEvent(Ground.ConnectNumber, Node.Position);
        SendFirstStar(end.color);
    }

    private void SendFirstStar(DrawingColor color)
    {
        bool[] sent = DrawGoal.Required.starsColors;
        if (sent[color.Index()])
            return;
        sent[color.Index()] = true;
        // Taken now, as the pen may have moved when the delay is over.
        var from = Ground.mainCamera.WorldToScreen(Node.Position).OnCanvas() + StarShift;
        After(StarDelay, () => DrawGameState.Required.starsEff.AddNewLive(from, toScreen: false));
    }

    private void Abandon(BallDraw start)
    {
        Ground.Erase(start);
        pen.StopDraw();
    }
}
