/*
 * Finds the clover groups and sets them off. BlastAllDroppedHexa gathers a group around each
 * clover that has not bloomed yet, makes its clovers bloom, draws lines outward from the first
 * one, and schedules HitGroup for when the last line is under way. The search and the drawing
 * share currentLinkBalls, which must hold the finished group before SpreadAnimation runs, and
 * latestDelay, which the drawing raises and the timing reads.
 */
namespace PipFlock.Elements;

/// <summary>Clovers: one that touches a group of its colour, three or more with itself, sets the whole group off.</summary>
public sealed class GB_Hexa : ElementHandler
{
    private const int SmallestGroup = 3;

    /// <summary>Seconds for a line to reach its place, and between the lines of one depth and the next.</summary>
    private const float Duration = 0.6f, Delayinc = 0.12f;

    private const float Aftermath = 1;

    /// <summary>When the last line of this step starts.</summary>
    private float latestDelay;

    /// <summary>The group being collected.</summary>
    private List<BallManager> currentLinkBalls = [];

    public void InitializeHexaBall(BallManager ball, bool isStart)
    {
        // Only a piece placed at the start takes its tile's colour; a later one, or a tile without
        // a colour, draws from LevelColors.
        var tile = isStart ? Level.TileAt(ball.GridX, ball.GridZ) : null;
        ball.TakeColor(tile?.ColorVariation ?? Dice.Rules.Pick(LevelColors));
        ball.sprite.ShowArt(ElementArt.InColor("clover", ball.CurBallColor));
    }

    public bool BlastAllDroppedHexa()
    {
        latestDelay = 0;
        bool acted = false;
        // The filter is lazy and tests blasted as the loop reaches each clover, so one that
        // bloomed in an earlier group of this same step is passed over. A ToList here would let it
        // set its group off again.
        foreach (var clover in ViewsOf<HexaBall>(PlayerType.Clover).Where(clover => !clover.blasted))
        {
            // A new list each time, not Clear: clover.linkedBalls keeps this one until HitGroup
            // reads it later.
            currentLinkBalls = [clover.Ball];
            GetLinksFrom8Naighbours(clover.Ball, clover.Ball.CurBallColor);
            if (currentLinkBalls.Count < SmallestGroup)
                continue;
            currentLinkBalls.ForEach(piece => piece.Node.Get<HexaBall>()?.Bloom());
            clover.linkedBalls = currentLinkBalls;
            var lines = SpreadAnimation(clover.Ball);
            // In a row of four led by an end clover, the lines start at 0, 0.12 and 0.24 s, so the
            // group is hit at 0.54 s and the step ends at 1.24 s. latestDelay spans the whole
            // step, so a later group also waits for the deepest one before it.
            After(latestDelay + Duration / 2, () => HitGroup(clover, lines));
            acted = true;
        }

        return FinishStep(acted, latestDelay + Aftermath, () => GB.doneHexa = true);
    }

    private static bool CanJoin(BallManager piece) => piece.isColorBall
        || piece.CurBallType is PlayerType.PaintBall or PlayerType.Clover or PlayerType.Doll or PlayerType.Sponge;

    /// <summary>Grows the group depth first, through the four orthogonal neighbours only.</summary>
    private void GetLinksFrom8Naighbours(BallManager piece, PlayerColor color)
    {
        foreach (var next in GB.GetFourNaighbours(piece))
        {
            if (next.CurBallColor != color || !CanJoin(next) || currentLinkBalls.Contains(next))
                continue;
            Log.Info("adding and will get links around => " + next.Node.Name);
            currentLinkBalls.Add(next);
            GetLinksFrom8Naighbours(next, color);
        }
    }

    /// <summary>Sends lines from a clover through its group, and returns the node that holds them.</summary>
    private Node SpreadAnimation(BallManager source)
    {
        UtilsVibrate.Vibrate(HapticKind.LightImpact);
        Sound?.PlayBombPlacementEvent();
        Log.Info("start spreading");
        var spreadEffectContainer = new Node("Hexa Spread Container").Into(this);
        HashSet<BallManager> currentAnimatedBalls = [source];
        SpreadLines(source, 0);
        return spreadEffectContainer;

        void SpreadLines(BallManager piece, float delay)
        {
            // Membership comes first and Add last, since Add marks the piece as reached. The
            // recursion runs between one neighbour and the next, so a piece already reached by a
            // longer way round gets no second line.
            foreach (var next in GB.GetFourNaighbours(piece).Where(currentLinkBalls.Contains).Where(currentAnimatedBalls.Add))
            {
                Log.Info($"spread from {piece.Node.Name} to {next.Node.Name} in {delay}");
                latestDelay = Math.Max(latestDelay, delay);
                spreadEffectContainer.Add(DrawLine(piece, next, delay));
                SpreadLines(next, delay + Delayinc);
            }
        }
    }

    private Sprite DrawLine(BallManager source, BallManager target, float delay)
    {
        var (from, to) = (GB.CellOf(source).Position, GB.CellOf(target).Position);
        var tint = source.ballColor.Lighter(0.45f);
        var line = ElementArt.Sprite("clover-line", BoardOrder.Flying - 1, 1.2f).Tinted(tint).At(from).Hide();
        (line.Node.LocalScale, line.Node.LocalAngles) = (new Vector3(0.3f, 1, 1), new Vector3(0, from.Z == to.Z ? 0 : 90, 0));
        line.MoveLocalTo((from + to) / 2, Duration).Eased(Ease.OutExpo).Delay(delay).OnStart(() =>
        {
            line.Show();
            Blasts.Flash("fx/ring", to, 1.4f, 0.4f, tint);
        });
        line.ScaleTo(1, 0.5f).Eased(Ease.OutExpo).Delay(delay);
        return line;
    }

    private void HitGroup(HexaBall clover, Node lines)
    {
        UtilsVibrate.Vibrate(HapticKind.LightImpact);
        Sound?.PlayBombPopEvent();
        clover.linkedBalls.ForEach(piece => GB.Hit(piece, 0));
        lines.DestroyAfter(0.01f);
    }
}
