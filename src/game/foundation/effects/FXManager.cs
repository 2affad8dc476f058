/*
 * Creates one-shot and looping particle effects from a set of templates. Most public methods pick
 * a template and a lifetime and hand both to Spawn, which puts the effect on the stage and
 * schedules its removal. The star burst and the chain effect go under a parent node instead, and
 * only the chain effect is kept in a field, between its start and its stop.
 */
namespace PipFlock.Foundation;

/// <summary>
/// Spawns the named particle effects, in lighter variants on weaker devices. Positions are in the world unless said.
/// </summary>
public sealed class FXManager : SingletonMB<FXManager>
{
    private const float ShortLife = 2;
    private const float LongLife = 3;
    private const float ChainRemoval = 0.05f;

    private readonly EffectTemplates templates = new();
    private Node? _currentChainVfx;

    // Once a light variant has been used it stays, whatever the grade does later.
    private bool lightSplash;
    private bool lightExplosion;

    /// <summary>
    /// Mid-range devices count as weak too; without a governor the grade reads as high end, so the
    /// full variants play.
    /// </summary>
    private static bool IsWeakDevice => AdaptiveFPSManager.Grade != DeviceGrade.HighEnd;

    private EffectTemplate SplashInUse => lightSplash ? templates._splash_Low : templates._splash;

    public void Splash(Vector3 pos, Color color)
    {
        lightSplash |= IsWeakDevice;
        Spawn(SplashInUse, pos, ShortLife, color);
    }

    /// <summary>
    /// Reads the splash choice without updating it, so it follows whatever the calls to Splash have
    /// settled.
    /// </summary>
    public void SplashSmaller(Vector3 pos, Color color) => Spawn(SplashInUse, pos, ShortLife, color).Scaled(0.5f);

    /// <summary>A star burst in the interface, at a screen position.</summary>
    public void StarsSlamUI(Vector3 pos, Node parent, float scale)
    {
        var burst = templates._starsSlam.Create().OutsideLayout().Scaled(scale).Turned(Dice.Decor.Range(0, 360)).Into(parent);
        burst.Position = pos;
        burst.DestroyAfter(ShortLife);
    }

    /// <param name="pos">Local to the parent.</param>
    public void StartChainReadyVFX(Vector3 pos, Node parent)
    {
        // One node serves repeated starts: a second start before a stop moves it to the new
        // parent.
        _currentChainVfx = _currentChainVfx.OrNull() ?? templates._chainGather.Create();
        _currentChainVfx.Into(parent).At(pos + Vector3.UnitY * 0.5f).Scaled(1);
        foreach (var emitter in _currentChainVfx.GetAllInChildren<Particles>())
        {
            // A reused node may still be emitting, so its old particles are cleared before it
            // plays again.
            emitter.Stop(clear: true);
            emitter.Play();
        }
    }

    public void StopChainReadyVFX()
    {
        if (!_currentChainVfx.IsAlive())
            return;
        foreach (var emitter in _currentChainVfx.GetAllInChildren<Particles>())
            emitter.Stop();
        _currentChainVfx.DestroyAfter(ChainRemoval);
        // Forgotten at once, so that a start within the removal delay creates a new node and not
        // one about to be destroyed.
        _currentChainVfx = null;
    }

    public void Explosion(Vector3 pos, Color color)
    {
        lightExplosion |= IsWeakDevice;
        var template = lightExplosion ? templates._explosionJ_Low : templates._explosionJ;
        Spawn(template, pos, template.Length, color);
    }

    public void ExplosionRandom(Vector3 pos) => Spawn(templates._explosionJRandom, pos, LongLife);

    /// <summary>
    /// Level 1 gives _ice2 and level 2 gives _ice3; any other level, 0 included, falls back to
    /// _ice.
    /// </summary>
    public void Ice(Vector3 pos, int level) =>
        Spawn(level switch { 1 => templates._ice2, 2 => templates._ice3, _ => templates._ice }, pos, LongLife);

    public void Glass(Vector3 pos) => Spawn(templates._glass, pos, LongLife);

    public void Switch(Vector3 pos) => Spawn(templates._switch, pos, LongLife);

    public void Goo(Vector3 pos, int level) => Spawn(level == 1 ? templates._goo2 : templates._goo, pos, LongLife);

    public void Bubble(Vector3 pos, bool isH) =>
        Spawn(isH ? templates._bubble_H : templates._bubble_V, pos + Vector3.UnitY * (isH ? 1 : 2), LongLife);

    protected override void OnStart() => Node.KeepAcrossScenes();

    /// <summary>
    /// Removal is already scheduled when the node is returned, so callers only adjust its look.
    /// </summary>
    private static Node Spawn(EffectTemplate template, Vector3 pos, float life, Color? color = null)
    {
        var effect = Stage.Add(template.Create(color).At(pos));
        effect.DestroyAfter(life);
        return effect;
    }
}
