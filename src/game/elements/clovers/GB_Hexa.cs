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

    public void InitializeHexaBall(BallManager ball, bool isStart)
    {
        var tile = isStart ? Level.TileAt(ball.GridX, ball.GridZ) : null;
        ball.TakeColor(tile?.ColorVariation ?? Dice.Rules.Pick(LevelColors));
        ball.sprite.ShowArt(ElementArt.InColor("clover", ball.CurBallColor));
    }

    public bool BlastAllDroppedHexa()
    {
        latestDelay = 0;
        bool acted = false;
        foreach (var clover in ViewsOf<HexaBall>(PlayerType.Clover).Where(clover => !clover.blasted))
        {
            List<Branch> group = [new(clover.Ball, clover.Ball, -Delayinc)];
            GetLinksFrom8Naighbours(group[0], group);
            if (group.Count < SmallestGroup)
                continue;
            SetOff(group);
            acted = true;
        }

        return FinishStep(acted, latestDelay + Aftermath, () => GB.doneHexa = true);
    }

    private static bool Joins(BallManager piece, PlayerColor color) => piece.CurBallColor == color
        && (piece.isColorBall || piece.CurBallType is PlayerType.PaintBall or PlayerType.Clover or PlayerType.Doll or PlayerType.Sponge);

    /// <summary>Grows the group depth first, through the four orthogonal neighbours only.</summary>
    private void GetLinksFrom8Naighbours(Branch from, List<Branch> group)
    {
        foreach (var next in GB.GetFourNaighbours(from.Piece))
        {
            if (!Joins(next, from.Piece.CurBallColor) || group.Exists(member => member.Piece == next))
                continue;
            Log.Info("adding and will get links around => " + next.Node.Name);
            group.Add(new Branch(next, from.Piece, from.Delay + Delayinc));
            GetLinksFrom8Naighbours(group[^1], group);
        }
    }

    private void SetOff(List<Branch> group)
    {
        UtilsVibrate.Vibrate(HapticKind.LightImpact);
        Sound?.PlayBombPlacementEvent();
        Log.Info("start spreading");
        latestDelay = Math.Max(latestDelay, group.Max(branch => branch.Delay));
        var lines = new Node("Hexa Spread Container", [.. group.Skip(1).Select(DrawLine)]).Into(this);
        foreach (var branch in group)
            branch.Piece.Node.Get<HexaBall>()?.Bloom();
        After(latestDelay + Duration / 2, () =>
        {
            UtilsVibrate.Vibrate(HapticKind.LightImpact);
            Sound?.PlayBombPopEvent();
            foreach (var branch in group.Where(branch => branch.Piece.IsAlive()))
                GB.Hit(branch.Piece, 0);
            lines.DestroyAfter(0.01f);
        });
    }

    private Sprite DrawLine(Branch branch)
    {
        Log.Info($"spread from {branch.Parent.Node.Name} to {branch.Piece.Node.Name} in {branch.Delay}");
        var (from, to) = (GB.CellOf(branch.Parent).Position, GB.CellOf(branch.Piece).Position);
        var tint = branch.Parent.ballColor.Lighter(0.45f);
        var line = ElementArt.Sprite("clover-line", BoardOrder.Flying - 1, 1.2f).Tinted(tint).At(from).Hide();
        (line.Node.LocalScale, line.Node.LocalAngles) = (new Vector3(0.3f, 1, 1), new Vector3(0, from.Z == to.Z ? 0 : 90, 0));
        line.MoveLocalTo((from + to) / 2, Duration).Eased(Ease.OutExpo).Delay(branch.Delay).OnStart(() =>
        {
            line.Show();
            Blasts.Flash("fx/ring", to, 1.4f, 0.4f, tint);
        });
        line.ScaleTo(1, 0.5f).Eased(Ease.OutExpo).Delay(branch.Delay);
        return line;
    }

    /// <summary>A member of a group, the member through which it was reached, and when the line between the two starts.</summary>
    private sealed record Branch(BallManager Piece, BallManager Parent, float Delay);
}
