using PipFlock.Events.Daily;

namespace PipFlock.Elements;

/// <summary>Carries out what boosters do to the board: bombs, line waves, the shuffle and the colour boom of a square.</summary>
public sealed partial class GameBoardBoosters : ElementHandler
{
    /// <summary>The lanes of a line wave; any other value sweeps both.</summary>
    public const int Row = 0, Column = 1, Plus = 2;

    /// <summary>Cells per second.</summary>
    public const float WaveSpeed = 15;

    private const float BigRadius = 2;
    private const float SmallRadius = 0.25f;
    private const float ShortFuse = 0.8f, LongFuse = 1;
    private const float SequenceDelay = 0.1f;
    private const float BombAftermath = 0.25f;
    private const float WaveDuration = 1;
    private const float BoosterItemDelay = 0.6f;
    private const float BoosterWaveDelay = 1;
    private const float WaterPoll = 0.05f;
    private const float ShuffleAftermath = 0.2f;

    private Job? shuffleCheck;
    private int waves;

    /// <summary>A placed bomb or rocket is waiting for its blast to end before it starts the end-of-turn sequence.</summary>
    public bool isManualTrigger;

    /// <summary>Seconds from a bomb's landing to its blast.</summary>
    public static float FuseTime => OneCellBombs ? ShortFuse : LongFuse;

    /// <summary>An item is firing, or a shuffle's end-of-turn sequence is still to start.</summary>
    public bool IsActing => activeRockets + activeColorBooms + activeFlyingBooms > 0 || shuffleCheck is { IsRunning: true };

    /// <summary>A line wave is due or under way.</summary>
    public bool IsSweeping => waves > 0;

    private static bool OneCellBombs => ABTestManager.DotsConfig.Boom1Ball;

    /// <summary>Applies the booster armed in the bar to the piece just touched. False when none is armed.</summary>
    public bool PlaceArmedBooster()
    {
        if (Powerups.Instance is not { isOn: true } bar)
            return false;
        if (bar.isBoom)
            AddBomb(random: false, smallBoom: false);
        else if (bar.isRocket)
            AddRocket(random: false);
        else if (bar.isColor)
            SwitchColor(hint: false);
        return true;
    }

    public void AddBomb(bool random, bool smallBoom)
    {
        if (ChooseTarget(random) is not { } target)
            return;
        GB.stopTouches = true;
        Powerups.Instance?.AddBomb(target.Position, isFree: random);
        isManualTrigger = true;
        StartRoutine(BlastBomb(smallBoom ? ShortFuse : FuseTime, target, foreBig: !smallBoom && (random || !OneCellBombs)));
    }

    /// <summary>Puts a plus rocket in the target's place. Both it and the resolver sweep the row and the column.</summary>
    public void AddRocket(bool random)
    {
        if (ChooseTarget(random) is not { } target)
            return;
        var position = target.Position;
        GB.stopTouches = GB.stopArrang = true;
        var rocket = ReplaceBall(target, PlayerType.RocketItem).View<RocketItem>();
        rocket.Initialized(RocketItem.PlusShape);
        GB.Remove(target);
        Hub.HPBall.Forget(target);
        Fire(rocket, BoosterItemDelay);
        Powerups.Instance?.AddRocket(position, isFree: random);
        (GB.posEffect, isManualTrigger) = (position, true);
        After(BoosterWaveDelay, () => Sound?.PlayRocketPopEvent());
        StartRoutine(BlastRocket(BoosterWaveDelay, target, Plus));
        Hub.Switch.SwitchOnOff(GB.CellOf(target));
        if (RocketRushUtils.IsCollecting)
            CountForRocketRush(position);
    }

    /// <summary>The shuffle: every piece that allows it takes a random level colour. A hint's shuffle is not booked.</summary>
    public void SwitchColor(bool hint)
    {
        foreach (var piece in GB.BallMgrsArr.Where(piece => !piece.StopColorSwitch && !piece.StopOnBoosters))
        {
            StartRoutine(ChangeColor(piece, GB.GetRandomNormalBallType()));
            piece.sprite.KillTweens(complete: true);
            piece.sprite.Scaled(0.5f).ScaleTo(1, 1).Eased(Ease.OutElastic);
        }

        Sound?.PlaySwapEvent();
        if (!hint)
            Powerups.Instance?.AddColor();
        shuffleCheck?.Cancel();
        shuffleCheck = After(ShuffleAftermath, DelayedCheckBoard);
    }

    /// <summary>The game's one line wave. It reaches each piece by its distance from the board's <c>posEffect</c>.</summary>
    /// <param name="atBall">Gives the row and the column; it may be gone by the time the wave starts.</param>
    public IEnumerable<Wait> BlastRocket(float delay, BallManager atBall, int oneLine)
    {
        waves++;
        foreach (var wait in LeadIn(delay))
            yield return wait;
        foreach (var piece in GB.BallMgrsArr)
        {
            bool inLane = (oneLine != Row && piece.GridX == atBall.GridX) || (oneLine != Column && piece.GridZ == atBall.GridZ);
            if (inLane && IsExposed(piece))
                GB.Hit(piece, Vector3.Distance(piece.Position, GB.posEffect) / WaveSpeed);
        }

        ShowWave(atBall, oneLine);
        GB.stopArrang = true;
        yield return Wait.Seconds(WaveDuration);
        GB.stopArrang = false;
        EndPlacedBlast();

        // Gravity answers in the next frame.
        yield return Wait.NextFrame;
        waves--;
    }

    /// <summary>Hits every uncovered piece of a square's colour, harder for a longer link.</summary>
    /// <returns>Whether still nothing has been destroyed.</returns>
    public bool ColorBoomTrigger(float timerBlast, bool noballsDestroyed, PlayerType ballType, PlayerColor CurBallColor)
    {
        var color = CurBallColor;
        if (ballType == PlayerType.Sheep || color == PlayerColor.Original)
            (color, GB.firstBallColor) = (GB.firstBallColor, PlayerColor.Original);
        if (color == PlayerColor.Original)
            color = linkColor;
        foreach (var piece in UncoveredPiecesOf(color))
        {
            if (piece.CurBallType == PlayerType.Sheep)
                continue;
            piece.animTween?.Kill();
            piece.shakeTween?.Kill();
            piece.willBeBlast = true;
            GB.Hit(piece, timerBlast, GB.TouchedBallMgrsList.Count - 1);
            Hub.Effects.PlayBurstEvent(timerBlast);
            noballsDestroyed = false;
        }

        After(timerBlast, () => Sound?.PlayColorBoomPop());
        QuestsUtils.Report(DailyQuest.TriggerColorClear);
        return noballsDestroyed;
    }

    /// <summary>What a colour boom or a colour-clear item takes. Having no colour is not a colour.</summary>
    public List<BallManager> UncoveredPiecesOf(PlayerColor color) => color == PlayerColor.Original
        ? []
        : [.. GB.BallMgrsArr.Where(piece => piece.CurBallColor == color && !piece.willBeBlast && !GB.CellOf(piece).cloud)];

    /// <summary>Creates a piece in another's slot. The other is the caller's to remove.</summary>
    public BallManager ReplaceBall(BallManager ballMgr, PlayerType NewType) =>
        GB.CreateBallWithType(NewType, ballMgr.Position, ballMgr.GridX, ballMgr.GridZ, GB.CellOf(ballMgr).Node, isStart: false);

    private static bool IsExposed(BallManager piece) =>
        piece is { willBeBlast: false, StopOnBoosters: false, CurBallType: not PlayerType.Wall };

    /// <summary>A random target does not become <c>firstBall</c>: the player may be drawing a link from that one.</summary>
    private BallManager? ChooseTarget(bool random)
    {
        if (!random)
            return GB.firstBall.OrNull();
        var candidates = GB.BallMgrsArr.Where(piece => piece.isColorBall).ToList();
        return candidates.Count > 0 ? Dice.Rules.Pick(candidates) : null;
    }

    /// <summary>Every blast waits for its delay, and then for flowing water.</summary>
    private IEnumerable<Wait> LeadIn(float delay)
    {
        yield return Wait.Seconds(delay);
        while (Hub.Water.StopForWater)
            yield return Wait.Seconds(WaterPoll);
        GB.gotPerfect = false;
    }

    /// <summary>A bomb destroys outright, past shells, hit points and clouds.</summary>
    private IEnumerable<Wait> BlastBomb(float delay, BallManager boom, bool foreBig)
    {
        foreach (var wait in LeadIn(delay))
            yield return wait;
        if (!boom.IsAlive())
            yield break;
        Sound?.PlayBombPopEvent();
        bool big = foreBig || !OneCellBombs;
        var centre = GB.CellOf(boom).Position;
        Blasts.Explosion(centre, big ? 1.6f : 0.8f);
        foreach (var piece in GB.BallMgrsArr)
        {
            if (!IsExposed(piece) || Vector3.Distance(GB.CellOf(piece).Position, centre) >= (big ? BigRadius : SmallRadius))
                continue;
            if (piece.CurBallType == PlayerType.PaintBall)
                Hub.HPBall.Defeat(piece);
            piece.willBeBlast = true;
            GB.Remove(piece);
        }

        yield return Wait.Seconds(BombAftermath);
        EndPlacedBlast();
    }

    private static IEnumerable<Wait> ChangeColor(BallManager piece, PlayerType type)
    {
        yield return Wait.NextFrame;
        if (!piece.IsAlive())
            yield break;
        var donor = PlayerCustomizationManager.Instance!.GetPieceTemplateForType(type)!;
        (piece.CurBallType, piece.sprite.Art, piece.ballIcon) = (type, donor.Art, donor.ballIcon);
        piece.TakeColor(donor.CurBallColor);
        FXManager.Instance?.Splash(piece.Position, piece.ballColor);
    }

    private void EndPlacedBlast()
    {
        if (!isManualTrigger)
            return;
        isManualTrigger = false;
        GB.AfterBallDestructionCheck(isstart: true, turnPlayed: false, SequenceDelay);
    }

    private void DelayedCheckBoard() => GB.AfterBallDestructionCheck(isstart: true, turnPlayed: false, delay: 0);

    private void ShowWave(BallManager origin, int lanes)
    {
        var at = GB.CellOf(origin).Position;
        var tint = origin.CurBallType == PlayerType.Sponge ? origin.ballColor.Lighter(0.4f) : Color.White;
        if (lanes != Column)
            Blasts.Beam(at, upright: false, GB.GridXSize, WaveSpeed, tint);
        if (lanes != Row)
            Blasts.Beam(at, upright: true, GB.GridZSize, WaveSpeed, tint);
    }
}
