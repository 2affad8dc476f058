/*
 * Picks a target, flies a stand-alone figure to it and hits it on landing. FindTarget tosses a
 * coin between a piece the goals want and a random one, and a goal search that finds nothing also
 * ends in the random pick. Act marks the target before take-off and waits for the flight's tween,
 * so the hit cannot come before the landing. Shortly after the hit, StaysTaken decides whether a
 * surviving target keeps its mark.
 */
namespace PipFlock.Elements;

/// <summary>Flies to one piece, half the time one that the level's goals want, and hits it.</summary>
public sealed class FlyingBoom : PowerUpItem
{
    /// <summary>Cells per second along its path.</summary>
    private const float speed = 6;

    private const float TakeOffDelay = 0.25f;

    /// <summary>Long enough for a hit with no delay to have landed.</summary>
    private const float HitTime = 0.1f;

    internal static PieceTemplateEntry Piece => Template("flying-boom").For<FlyingBoom>(PlayerType.FlyingBoom);

    public void Initialized() => Appear(!Config.FlyingAutoTrigger, "HandTFlyingBoom");

    public BallManager? FindTarget() => (Dice.Rules.Range(0, 2) == 0 ? null : FindGoalPiece()) ?? FindRandBall();

    protected override void Dress() => Picture.Add(new Sway(1.4f) { Tilt = 6, Drift = new Vector3(0, 0, 0.04f) });

    protected override IEnumerable<Wait> Act()
    {
        GB.GBLayer.StopArrange = true;
        var target = FindTarget();
        // The mark is set before the flight so that another flying boom's goal search or far pool
        // passes over this piece while the first is in the air.
        target?.willBeBlast = true;
        // The landing place is read once and the flight does not follow the target. With no
        // target, the item lands on its own cell.
        var landing = (target ?? Ball).Position;
        yield return Wait.For(FlyToObjectives(landing));
        Sound?.PlayBurstEvent(1, landing);
        Blasts.Explosion(landing, 0.8f);
        // The target may have gone during the flight; then the explosion still shows, but nothing
        // is hit.
        if (target.IsAlive())
        {
            GB.Hit(target, 0);
            // The wait lets the hit change the piece's layers or trigger it before StaysTaken
            // looks at them.
            target.After(HitTime, () => target.willBeBlast = StaysTaken(target));
        }

        GB.Remove(Ball);
    }

    /// <summary>A target that outlives the hit is free again, unless the hit has set it off.</summary>
    private static bool StaysTaken(BallManager piece) =>
        piece is { CurBallType: PlayerType.Sponge } or { CurBallType: PlayerType.LayeredBomb, playerLayers: 0 }
        || piece.Node.Get<PowerUpItem>() is { Triggered: true };

    private BallManager? FindGoalPiece()
    {
        // The order of this list is the priority. With no boxes left to clear, two ices and five
        // goo, an iced piece wins even though more goo is wanted.
        var goals = LevelGoal.Required.levelData;
        (int Left, BallManager? Candidate)[] wishes =
        [
            (goals.Boxes, FindBallWithType(PlayerType.Box)),
            (goals.Ices, FindIce()),
            (goals.NestingDots, FindBallWithType(PlayerType.LayeredBomb)),
            (goals.Switch, FindBallWithInActiveSwitch()),
            (goals.Goo, FindBallWithGoo()),
            (goals.Pairs, FindBallWithType(PlayerType.Sheep)),
            (goals.Bugs, FindBallWithType(PlayerType.Doll)),
            (goals.Gems, FindBallWithType(PlayerType.Sponge)),
            (goals.Owls, FindBallWithType(PlayerType.Owl)),
            (goals.Bulls, FindBallWithType(PlayerType.Bull)),
            (goals.r_Balls, FindBallWithType(PlayerType.PlayerRed)),
            (goals.g_Balls, FindBallWithType(PlayerType.PlayerGreen)),
            (goals.b_Balls, FindBallWithType(PlayerType.PlayerBlue)),
            (goals.y_Balls, FindBallWithType(PlayerType.PlayerYellow)),
            (goals.p_Balls, FindBallWithType(PlayerType.PlayerPurple)),
        ];
        // When no wish matches, the default tuple has a null Candidate, which sends FindTarget on
        // to FindRandBall.
        return wishes.FirstOrDefault(wish => wish is { Left: > 0, Candidate: not null }).Candidate;
    }

    private BallManager? FindBallWithType(PlayerType kind) =>
        GB.BallMgrsArr.FirstOrDefault(piece => piece.CurBallType == kind && !piece.willBeBlast);

    private BallManager? FindIce() => FindColorPieceOn(cell => cell.IceLayers > 0);

    private BallManager? FindBallWithInActiveSwitch() =>
        FindColorPieceOn(cell => cell is { switchLayer: not null, isSwitchedOn: false });

    private BallManager? FindBallWithGoo() => FindColorPieceOn(cell => cell.GooHP > 0);

    /// <summary>
    /// Ice, switches and goo belong to cells, so the search walks the pieces and tests the cell
    /// under each. A cell without an unmarked colour ball on it is therefore not found.
    /// </summary>
    private BallManager? FindColorPieceOn(Func<ContainerGrid, bool> test) =>
        GB.BallMgrsArr.FirstOrDefault(piece => piece is { isColorBall: true, willBeBlast: false } && test(GB.CellOf(piece)));

    private BallManager? FindRandBall()
    {
        var near = GB.GetEightNaighbours(Ball);
        var far = GB.BallMgrsArr.Where(piece => piece is { isColorBall: true, willBeBlast: false }).Except(near).ToList();
        // Neighbours are only the second choice, so the boom flies some distance whenever it can.
        // The corner piece is the last resort, when both lists are empty.
        var pool = far.Count > 0 ? far : near;
        return pool.Count > 0 ? Dice.Rules.Pick(pool) : GB.BallMgrsArr[0, 0];
    }

    /// <summary>What flies is a figure of its own, so that neither gravity nor another blast can stop it on the way.</summary>
    private Tween FlyToObjectives(Vector3 landing)
    {
        Body.Hide();
        var start = Node.Position;
        var shadow = ElementArt.Sprite("flying-boom-shadow", BoardOrder.Flying - 1);
        var fan_On = ElementArt.Sprite("flying-boom-fan-on", BoardOrder.Flying);
        var figure = new Node("Figure", ElementArt.Sprite("flying-boom-body", BoardOrder.Flying), fan_On,
            new Sway(0.5f) { Tilt = 10 });
        var trail = Blasts.Trail("fx/sparkle", 30, 0.4f, Color.White);
        var flyer = Stage.Add(new Node("FlyingBoom", shadow, figure, trail).At(start));
        // Scaling X to -1 and back mirrors the fan over and over, which looks like spinning.
        fan_On.ScaleTo(new Vector3(-1, 1, 1), 0.05f).Yoyo();
        shadow.MoveLocalTo(new Vector3(-0.5f, 0, -0.5f), 0.5f);
        // Growing, holding and shrinking take 1.25 seconds in all, whatever the length of the
        // flight.
        flyer.Sequence().Then(flyer.ScaleTo(1.5f, 0.5f)).Pause(0.25f).Then(flyer.ScaleTo(1, 0.5f));
        var swerve = start + new Vector3(Dice.Rules.Range(-1.4f, 1.4f), Dice.Rules.Range(1, 1.25f), 0);
        var sights = Stage.Add(Sprite.Create("board/target", 1.1f).Sorted(BoardOrder.Flying - 1).At(landing).Scaled(2.5f));
        sights.ScaleTo(1, TakeOffDelay);
        // By speed, the flight time grows with the path: 12 units at 6 per second take 2 seconds
        // after the take-off delay. Act waits on this very tween, so it must be the one returned.
        return flyer.FollowPath([swerve, landing], speed).BySpeed().Delay(TakeOffDelay).Eased(Ease.InQuint)
            .OnComplete(flyer.Destroy).OnComplete(sights.Node.Destroy);
    }
}
