namespace PipFlock.Board;

/// <summary>The feedback of play on the board: sounds, haptics, the chain bar, praise, and what flies to the counters.</summary>
public sealed partial class GameBoardEffects(GameBoardManager board) : Component
{
    private const int ShortestStarLink = 5;
    private const int ShortestTwoStarLink = 7;

    /// <summary>Text keys, by link length from <see cref="ShortestStarLink"/>.</summary>
    private static readonly string[] Praise = ["Nice", "Wow", "Amazing", "Superb"];

    private readonly List<Vector3> BurstBallsPositions = [];
    private int BurstPitchLevel = 1;
    private Tween? starEff;

    private AddCointEffect Stars => board.RGOM._cointEff;

    public void PlayBallTouchedEffects(int selectedBalls) =>
        UtilsVibrate.Vibrate(selectedBalls < 9 ? HapticKind.SoftImpact : HapticKind.MediumImpact);

    /// <summary>Begins the rising series of burst sounds of the released link.</summary>
    public void FirstBurst()
    {
        BurstPitchLevel = 1;
        BurstBallsPositions.Clear();
        board.TouchedBallMgrsList.ForEach(ball => BurstBallsPositions.Add(ball.Position));
    }

    public void PlayBurstEvent(float delay) => After(delay, PlayBurstEvent);

    /// <summary>Plays the next step of the series; there are as many as the link had pieces.</summary>
    public void PlayBurstEvent()
    {
        if (BurstBallsPositions.Count == 0)
            return;
        GameAudioManager.Instance?.PlayBurstEvent(BurstPitchLevel++, BurstBallsPositions[^1]);
        BurstBallsPositions.RemoveAt(BurstBallsPositions.Count - 1);
    }

    /// <summary>The star counter beats while the link is long enough to earn a star.</summary>
    public void AnimStar(int selectedBalls)
    {
        if (selectedBalls < ShortestStarLink)
            KillStarAnim();
        else
            starEff ??= Stars.endPartT.ScaleTo(1.15f, 0.5f).Eased(Ease.InOutQuad).Yoyo();
    }

    public void KillStarAnim()
    {
        if (starEff is null)
            return;
        starEff.Kill();
        starEff = null;
        Stars.endPartT.ScaleTo(1, 0.5f);
    }

    /// <summary>Sends a long link's stars from its last piece just before that bursts.</summary>
    public void AddStar(int selectedBalls, float timerBlast, Node? lastPos)
    {
        if (selectedBalls >= ShortestTwoStarLink)
        {
            Send(timerBlast - 0.05f, Vector3.Zero);
            Send(timerBlast - 0.01f, new Vector3(-0.5f, 0, -0.5f));
        }
        else if (selectedBalls >= ShortestStarLink)
        {
            Send(timerBlast - 0.01f, Vector3.Zero);
        }

        void Send(float delay, Vector3 shift) => After(delay, () =>
        {
            if (lastPos.IsAlive())
                Stars.AddNewLive(lastPos.Position + shift, toScreen: true);
        }, realTime: true);
    }

    public void AddInGameLabels(int selectedBalls)
    {
        if (Praise.ElementAtOrDefault(selectedBalls - ShortestStarLink) is { } key)
            board.RGOM.GameMenuMgr.AddLabel(Texts.Get(key));
    }

    /// <summary>Flies a cleared piece to each goal that it has just counted for.</summary>
    public void AddDoobers(PlayerType type, BallManager piece)
    {
        if (!CheckIfLevelGoalIsComplete(type))
            DoobersManager.Instance?.DooberToObjectives(piece, type, goesToAnyBallGoal: false);
        if (board.Goal.levelData.Any_Balls >= 0)
            DoobersManager.Instance?.DooberToObjectives(piece, type, goesToAnyBallGoal: true);
    }

    /// <summary>Whether the piece just counted was one more than its goal needed.</summary>
    public bool CheckIfLevelGoalIsComplete(PlayerType goalType) =>
        !(goalType.IsPlainColor() || goalType is PlayerType.Box or PlayerType.Joker)
            || board.Goal.levelData[GoalTable.Of(goalType)!.Value] < 0;

    public void CreateRocketParticle(Vector3 boardPos, int value) => ShowEventCounter("icons/rocket", boardPos, value);

    public void CreateGreenBallParticle(Vector3 boardPos, int value) =>
        ShowEventCounter(IconOf(PlayerColor.Green), boardPos, value);

    public void CreateSquareFeverParticle(Vector3 boardPos, int value, PlayerColor spriteIndex) =>
        ShowEventCounter(IconOf(spriteIndex), boardPos, value);

    protected override void OnStart()
    {
        Chain.Into(this).Surround(board.GridXSize, board.GridZSize);
        CheckAndApplyDarkMode();
        CheckAndApplyColoredLink();
    }

    private static Art IconOf(PlayerColor color) =>
        color == PlayerColor.Original ? Art.Svg("board/goal-any")
        : PlainPieces.Picture(color, PlayerCustomizationManager.ChosenLook);

    private void ShowEventCounter(Art icon, Vector3 boardPos, int value)
    {
        const float Life = 1;
        var content = Kit.Slab(Tone.Cream, 216, 104, radius: 52, gloss: false).Add(
            Kit.Picture(icon, 76).At(-56, 4),
            Kit.Label($"+{value}", Theme.Inked(54), 116).At(38, 4));
        content.Animated(new Clip(Life)
            .Track(scale => content.Scaled(scale), Ease.OutBack, (0, 0.3f), (0.25f, 1))
            .Track(lift => content.At(0, lift), Ease.OutQuad, (0, 20), (Life, 150))
            .Track(alpha => content.Faded(alpha), (0.7f, 1), (Life, 0)));
        var counter = new Node("EventCounter", content).Into(board.RGOM.GameMenuMgr.LabelLayer);
        counter.Position = board.MainCamera.WorldToScreen(boardPos).OnCanvas();
        counter.DestroyAfter(Life);
    }
}
