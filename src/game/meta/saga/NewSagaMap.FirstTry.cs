namespace PipFlock.Meta;

// The rosette for a level won at the first try, and the popup that explains it once.
public sealed partial class NewSagaMap
{
    private const string ExplainedKey = "DidShowFirstTryScene";

    /// <summary>The point of the screen at which the badge is shown off.</summary>
    private static readonly Vector3 anchTopMid = new(Screen.Width / 2, 1400, 0);

    private Popup? FirstTryPop;

    /// <summary>Takes the explanation away, queued or open; its turn ends with it.</summary>
    public void StopPinPopUp() => FirstTryPop?.Node.Destroy();

    private void AwardBadge(SagaStage stage)
    {
        if (!Prefs.GetBool(ExplainedKey))
        {
            Prefs.SetBool(ExplainedKey, true);
            Turn.Show(FirstTryPop = Explanation().Hide().Into(MenuManager.Required));
        }

        Turn.Effect(turn => turn.EndAfter(FlyBadge(stage)), first: true);
    }

    private static Node FirstTryConfi() => Kit.Confetti(0.7f, removesItself: true).Node;

    private static Tween FlyBadge(SagaStage stage)
    {
        const float GrowAt = 0.5f, LeaveAt = 0.95f, FlightSeconds = 0.8f;
        var (badge, home) = (stage.firstTry, stage.firstTry.LocalPosition);
        stage.Node.BringToFront();
        badge.Show().Position = anchTopMid;
        badge.ScaleTo(2, 0.25f).Delay(GrowAt).OnStart(() =>
        {
            FirstTryConfi().Into(stage).At(badge.LocalPosition);
            GameAudioManager.Instance?.PlayJump(1);
        });
        badge.ScaleTo(1, FlightSeconds).Delay(LeaveAt);
        return badge.MoveLocalTo(home, FlightSeconds).Delay(LeaveAt).Eased(Ease.InCubic).OnComplete(() =>
        {
            UtilsVibrate.Vibrate();
            GameAudioManager.Instance?.PlayGift(0);
        });
    }

    private Popup Explanation() => Kit.Popup("FirstTry", Texts.Get("Saga_FirstTry_Title"), StopPinPopUp,
        Kit.Box("Rosette", Popup.ContentWidth, 420,
            Kit.Rays(540), Kit.Picture("saga/first-try", 340).Swaying(), Kit.Sparkles(560, 360)),
        Kit.Label(Texts.Get("Saga_FirstTry_Body"), Theme.Body, lines: 2),
        Kit.Button("Done", Texts.Get("Menu_GotIt"), StopPinPopUp));
}
