/*
 * Draws one flying piece but does not move it: its owner builds it, sets colours and picture, and
 * animates the node. Each late update derives the trail from how far the node moved since the last
 * one. The final impact ends those flight effects and leaves a shrinking piece with a burst of
 * sparks.
 */
namespace PipFlock.Board;

/// <summary>A flying piece with its glow and trail, and its splash on landing.</summary>
public sealed class DooberView : Component
{
    /// <summary>The trail is as long as this many frames' way.</summary>
    private const float _speed = 5;

    private const float Size = 84;

    private readonly Sprite _dooberImage = Kit.Picture(null, Size).Named("Piece");
    private readonly Sprite _glow = Kit.Picture("fx/glow", Size * 1.9f);
    private readonly Sprite _trail = Kit.Picture("fx/streak", Size * 2).PivotAt(new Vector2(0.9f, 0.5f)).Scaled(0);
    private Particles? _pSystemLoop;
    private Vector2 lastFramePos;

    /// <param name="light">Without particles, for a weaker device.</param>
    public static DooberView Build(bool light)
    {
        var sparks = light ? null : new Particles(Sparks() with { Rate = 14, LeavesTrail = true });
        var view = new DooberView { _pSystemLoop = sparks };
        return view.OnNode("Doober").Add(sparks, view._trail, view._glow, view._dooberImage);
    }

    public void SetVfxColors(Color color)
    {
        (_glow.Color, _trail.Color) = (color, color.WithAlpha(0.7f));
        _pSystemLoop?.Color = color.Lighter(0.4f);
    }

    public void SetSprite(Art sprite) => _dooberImage.Art = sprite;

    /// <summary>
    /// A view built light has no spark loop, and its absence also suppresses the burst here. The
    /// node itself stays, so the caller has to destroy it.
    /// </summary>
    public void PlayFinalImpactVFX()
    {
        ToggleParticles(false);
        _dooberImage.ScaleTo(0, 0.12f);
        if (_pSystemLoop is not null)
            this.Add(new Particles(Sparks() with { Burst = 7, Speed = (260, 480), Drag = 5 }).Tinted(_pSystemLoop.Color));
    }

    /// <summary>Ends the effects of the flight, whatever is passed.</summary>
    public void ToggleParticles(bool isActive)
    {
        _pSystemLoop?.Stop();
        _trail.Hide();
        _glow.Hide();
        Enabled = false;
    }

    /// <summary>
    /// Read at start, not in Build, because the piece is placed only after it is built. Measured
    /// from the origin, the first step would look like a leap and stretch the trail.
    /// </summary>
    protected override void OnStart() => lastFramePos = Node.AnchoredPosition;

    protected override void OnLateUpdate()
    {
        var way = Node.AnchoredPosition - lastFramePos;
        lastFramePos += way;
        _trail.Turned(float.RadiansToDegrees(MathF.Atan2(way.Y, way.X)));
        // For a trail 168 wide, a step of 20 gives 20 * 5 / 168, about 0.6 of its length; steps
        // above about 44 reach the cap of 1.3.
        _trail.Node.LocalScale = new Vector3(Math.Min(1.3f, way.Length() * _speed / _trail.Node.Size.X), 1.3f, 1);
    }

    private static ParticleStyle Sparks() =>
        new("fx/sparkle") { Lifetime = (0.3f, 0.5f), Size = (24, 44), EndScale = 0.3f, Speed = (20, 90) };
}
