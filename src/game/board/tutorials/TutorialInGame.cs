namespace PipFlock.Board;

/// <summary>
/// Introduces a shape or an element on its first level: a note in the booster bar's place, a hand that shows the link, and
/// all other pieces dimmed and untouchable. The first cleared piece ends it.
/// </summary>
public sealed class TutorialInGame(GameBoardManager board) : SingletonMB<TutorialInGame>
{
    private const float DimmedAlpha = 0.3f;
    private const float FadeSeconds = 0.2f;

    // The note's middle above the bottom of the screen, in the booster bar's place, and its height.
    private const float NoteY = 152;
    private const float NoteHeight = 224;
    private const float NoteClearance = 16;

    /// <summary>From a piece to the middle of the hand whose fingertip lies on it.</summary>
    private static readonly Vector3 HandOffset = new(0.4f, 0, -0.4f);

    private readonly List<BallManager> dimmed = [];
    private Sprite? note;

    public bool LocksPieces => dimmed.Count > 0;

    public Lesson? Lesson { get; private set; }

    /// <summary>The lesson whose link the hand is showing, if any.</summary>
    public Lesson? Guide { get; private set; }

    public void StopTutorial()
    {
        foreach (var ball in dimmed)
            SetTouchable(ball, true);
        Powerups.Instance?.Bar.Show();
        Node.Destroy();
    }

    protected override void OnLateUpdate() => KeepClearOfBanner();

    protected override void OnStart()
    {
        if (DueLesson() is not { } lesson)
        {
            Node.Destroy();
            return;
        }

        // A board that lacks the lesson's link could not be played at all with its other pieces locked.
        bool guided = lesson.IsLaidOutOn(board);
        board.forceThree = guided && lesson == Lessons.Triangle;
        board.forceSquare = guided && lesson.IsForced && !board.forceThree;
        ShowTutorial(Lesson = lesson);
        if (!guided)
            return;
        Guide = lesson;
        DimAllBut(lesson);
        ShowHand(lesson);
    }

    private static void SetTouchable(BallManager ball, bool touchable)
    {
        ball.SphereCollider.Enabled = touchable;
        ball.FadeTo(touchable ? 1 : DimmedAlpha, FadeSeconds);
    }

    private static bool StaysBright(BallManager ball, Lesson lesson) =>
        lesson.Bright.Contains(ball.CurBallType) || lesson.Cells.Contains((ball.GridX, ball.GridZ));

    private static bool IsFirstPuzzle(int level) => Enumerable.Range(1, level - 1)
        .All(static earlier => ABTestManager.GlobalConfig is { MiniGame: true } config && config.IsMiniGameLevel(earlier));

    private Lesson? DueLesson()
    {
        int level = DataManager.Get<GameData>().DotsLevels + 1;
        var config = ABTestManager.DotsConfig;
        if (level >= config.MaxLevels || board.Goal.LoadFailed)
            return null;
        if (board.Goal.showFlyingBoom)
            return Lessons.Triangle;
        if (CustomLevelLoader.Instance is { useCustomLevel: true })
            return null;
        if (IsFirstPuzzle(GameData.NextLevel))
            return Lessons.Links;
        return config.DotsLevels ? Lessons.ByLevel.GetValueOrDefault(level) : null;
    }

    private void ShowTutorial(Lesson lesson)
    {
        board.tutorial = true;
        Powerups.Instance?.Bar.Hide();
        note = Kit.Slab(Tone.Cream, 1000, NoteHeight, radius: 56, gloss: false).Named("Tutorial").Add(
            Kit.Well(180, 180, radius: 44).Pin(Edge.Left, 114).Add(Kit.Picture(lesson.Icon, 148).Bobbing(6)),
            Kit.Label(Texts.Get(lesson.TextKey), Theme.Inked(42).Left()).Named("Text").Fill(232, 14, 32, 14));
        this.Add(Canvas.Create("Canvas Tutorial", Layers.Hud, note.Pin(Edge.Bottom, 0, NoteY).SpringingIn(0.5f)));
        KeepClearOfBanner();
    }

    /// <summary>The banner lies above the level's interface, so the note rises while one shows.</summary>
    private void KeepClearOfBanner() =>
        note?.Node.AnchoredPosition = new(0, Math.Max(NoteY, BrakkaVelm.Ads.BannerInset + NoteClearance + NoteHeight / 2));

    private void DimAllBut(Lesson lesson)
    {
        dimmed.AddRange(board.BallMgrsArr.Where(ball => !StaysBright(ball, lesson)));
        dimmed.ForEach(ball => SetTouchable(ball, false));
    }

    private void ShowHand(Lesson lesson)
    {
        Vector3[] stops = [.. lesson.Cells.Select(cell => board.CellPosition(cell.X, cell.Z) + HandOffset)];
        var picture = Sprite.Create("icons/hand", 1.15f).Sorted(BoardOrder.Hand).At(new Vector3(-0.16f, 0, -0.1f));
        var hand = new Node("Hand", picture).At(stops[0]).Into(this);
        if (!lesson.IsClosed)
        {
            hand.MoveTo(stops[^1], 1.5f).Delay(1.5f).Loop();
            return;
        }

        var round = hand.Sequence();
        foreach (var stop in stops.Skip(1).Append(stops[0]))
            round.Then(hand.MoveTo(stop, 1));
        round.Loop();
    }
}
