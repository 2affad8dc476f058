namespace PipFlock.Meta;

// The heads-up display and the two bars leave the screen while a room is viewed or renovated.
public sealed partial class MenuManager
{
    private const float SlideSeconds = 0.5f;
    private const float HudDelay = 0.25f;

    private Slide[] sideSlides = [];
    private Slide[] hudSlides = [];
    private Slide[] barSlides = [];

    public bool AreBarsAway => !TabBar.Node.Interactable;

    public void EntranceAnimation() => Move(hudSlides, inView: true, Ease.OutQuad, HudDelay);

    public void ExitAnimation() => Move(hudSlides, inView: false, Ease.OutQuad, HudDelay);

    /// <summary>Brings the top bar and the tab bar back.</summary>
    public void ShowUIBars() => Move(barSlides, inView: true, Ease.OutBack);

    public void HideUIBars() => Move(barSlides, inView: false, Ease.InBack);

    public void ResetUIBars() => Array.ForEach(barSlides, slide => slide.Jump(inView: true));

    public void DropSideHuds(float distance) =>
        LeftHud.Get<IndicatorColumn>()!.Drop = RightHud.Get<IndicatorColumn>()!.Drop = distance;

    private static void Move(Slide[] slides, bool inView, Ease ease, float delay = 0) =>
        Array.ForEach(slides, slide => slide.Move(inView).Eased(ease).Delay(delay));

    private void PrepareSlides()
    {
        // Far enough to take an indicator's bubble along.
        sideSlides = [new(LeftHud, new(-600, 0)), new(RightHud, new(600, 0))];
        hudSlides = [.. sideSlides, new(BottomHud, new(0, -600)), new(TopHud, new(0, 600))];
        barSlides = [new(TopBar.Node, new(0, 500)), new(TabBar.Node, new(0, -500))];
    }

    private void SlideSidesIn(float delay)
    {
        Array.ForEach(sideSlides, slide => slide.Jump(inView: false));
        Move(sideSlides, inView: true, Ease.OutQuad, delay + HudDelay);
    }

    /// <summary>Moves a node between two fixed places, so that repeated or overlapping moves cannot displace it.</summary>
    private sealed class Slide(Node node, Vector2 away)
    {
        private readonly Vector2 home = node.AnchoredPosition;

        public Tween Move(bool inView)
        {
            // It takes a moment to leave, and must not start anything on its way out.
            node.Interactable = inView;
            node.KillTweens();
            return node.MoveAnchoredTo(inView ? home : home + away, SlideSeconds);
        }

        public void Jump(bool inView) => Move(inView).Complete();
    }
}
