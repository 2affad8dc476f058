/*
 * Animates cleared pieces only; goal counts are not touched here. The goal icons are gathered once
 * at start, so the bar's slots must exist by then. Each request looks up its icon, flies a new
 * DooberView there along a bent path, and on arrival Land bumps the icon, plays the splash and
 * schedules the view's removal.
 */
namespace PipFlock.Board;

/// <summary>Flies cleared pieces, the "doobers", to their icons in the goal bar.</summary>
public sealed class DoobersManager(GoalBar _topBarGoalsContainer, Camera _camera) : SingletonMB<DoobersManager>
{
    /// <summary>Screen units per second.</summary>
    private const float _dooberSpeed = 1200;

    /// <summary>
    /// Outlasts the landing burst, whose sparks live up to 0.5 seconds; a shorter wait would cut
    /// them off.
    /// </summary>
    private const float ImpactSeconds = 0.6f;

    private readonly List<ColorBallUI> _colorBallTargets = [];
    private readonly Art _defaultBall = Art.Svg("board/goal-any");

    public void DooberToObjectives(BallManager piece, PlayerType objectiveType, bool goesToAnyBallGoal)
    {
        // Other kinds, and goals without an icon in the bar, end here before a view is built.
        if (!(objectiveType.IsPlainColor() || objectiveType == PlayerType.Joker)
            || GetTopBarTargetPosition(objectiveType, goesToAnyBallGoal) is not { } target)
            return;
        // A random sideways and forward offset in board space, applied before projection, so that
        // pieces cleared together take different curves.
        var bend = new Vector3(Dice.Decor.Range(-2f, 2f), 0, Dice.Decor.Range(1f, 1.5f));
        var doober = DooberView.Build(light: AdaptiveFPSManager.Grade > DeviceGrade.HighEnd);
        SetObjectiveDooberColors(piece, doober);
        doober.SetSprite(piece.ballIcon ?? _defaultBall);
        doober.Into(this).Node.Position = OnScreen(piece.Position);
        doober.FollowPath([OnScreen(piece.Position + bend), target.Node.Position], _dooberSpeed)
            .BySpeed().Eased(Ease.InBack).OnComplete(() => Land(doober, target));
    }

    protected override void OnStart() => GetTopBarTargets();

    private static void SetObjectiveDooberColors(BallManager piece, DooberView doober) =>
        doober.SetVfxColors(piece.ballColor.WithAlpha(1));

    private static void Land(DooberView doober, ColorBallUI target)
    {
        target.Scaled(1.2f).ScaleTo(1, 0.08f);
        doober.PlayFinalImpactVFX();
        UtilsVibrate.VibrateUnlessReduced(HapticKind.Selection);
        doober.Node.DestroyAfter(ImpactSeconds);
    }

    private void GetTopBarTargets() => _colorBallTargets.AddRange(_topBarGoalsContainer.Slots.Select(slot => slot.Icon));

    /// <summary>
    /// The goal for any ball is listed under Random, so that flag overrides the piece's own type.
    /// </summary>
    private ColorBallUI? GetTopBarTargetPosition(PlayerType type, bool isToAnyBallTarget) =>
        _colorBallTargets.FindLast(icon => icon.GetPlayerType() == (isToAnyBallTarget ? PlayerType.Random : type));

    private Vector3 OnScreen(Vector3 point) => _camera.WorldToScreen(point).OnCanvas();
}
