/*
 * Lays dots along the curve through a stroke's points and loops a hand over that same curve, until
 * ConnectNumber rises above zero and the whole guide is destroyed.
 */
namespace PipFlock.Board.Draw;

/// <summary>The dotted trail of the very first level, and a hand that traces it while the player does nothing.</summary>
public sealed class DrawGuide : Component
{
    private const int PointsPerDot = 3;
    private const float Period = 2.8f;

    private readonly Node hand = PointingHand();

    /// <summary>A hand whose fingertip is at its node.</summary>
    public static Node PointingHand() =>
        Sprite.Create("icons/hand", 1.6f).Sorted(DrawOrder.Hands).PivotAt(new Vector2(44, 118) / 128).Node;

    public static DrawGuide Build(Vector2[] stroke)
    {
        var guide = new DrawGuide().OnNode("Guide");
        Vector2[] trail = [.. DrawTemplate.Curve(stroke)];
        // A stroke of 3 points curves through 17, so dots fall on indices 0, 3, up to 15: six in
        // all.
        for (int i = 0; i < trail.Length; i += PointsPerDot)
            guide.Add(Sprite.Create("fx/dot", 0.2f).Tinted(Tone.Blue.Light).Sorted(DrawOrder.Crumbs).At(trail[i].OnGround()));
        // The hand has faded out before the loop ends, which hides its jump back to the start.
        return guide.Add(guide.hand.Animated(new Clip(Period) { Loops = true }
            .Track(alpha => guide.hand.Faded(alpha), (0, 0), (0.25f, 1), (2.3f, 1), (2.55f, 0))
            .Track(scale => guide.hand.Scaled(scale), (0, 1.25f), (0.45f, 1), (2.2f, 1), (2.55f, 1.25f))
            .Track(Trace, (0.55f, 0), (2.1f, trail.Length - 1))));

        // A place of 4.25 is a quarter of the way from point 4 to 5; Math.Min keeps the last place
        // inside the array.
        void Trace(float place) => guide.hand.At(
            Vector2.Lerp(trail[(int)place], trail[Math.Min((int)place + 1, trail.Length - 1)], place % 1).OnGround());
    }

    protected override void OnUpdate()
    {
        hand.Show(!Input.Held && DrawGameState.Required.TakesStrokes);
        if (DrawGround.Required.ConnectNumber > 0)
            Node.Destroy();
    }
}
