namespace PipFlock.Elements;

/// <summary>A piece that a link has earned. It rests like any piece until it is armed, and then fires once.</summary>
public abstract class PowerUpItem : PieceView
{
    /// <summary>Counted by the resolver and waiting to fire.</summary>
    public bool readyToBlast;

    public bool Triggered { get; private set; }

    /// <summary>The hand that teaches tapping, while it is shown.</summary>
    public Node? TutorialHand { get; private set; }

    protected static GamePlayConfig Config => ABTestManager.GamePlayConfig;

    protected GameBoardManager GB => field ??= GameBoardManager.Required;

    private Collider ClickCollider => Ball.SphereCollider;

    /// <summary>Fires after a delay. The resolver runs this routine, which goes on when the item's piece has gone.</summary>
    public IEnumerable<Wait> Trigger(float delay)
    {
        if (Triggered)
            yield break;
        (Triggered, readyToBlast, Ball.willBeBlast, ClickCollider.Enabled) = (true, false, true, false);
        TutorialHand?.Destroy();
        yield return Wait.Seconds(delay);
        foreach (var wait in Act())
            yield return wait;
        GB.stopArrang = GB.GBLayer.StopArrange = false;
        GB.GBLayer.Boosters.Release(this);
    }

    protected static PieceTemplate Template(string art) => ElementPieces.Linkable(art, 0xffe27a) with { ShowSplash = false };

    protected abstract IEnumerable<Wait> Act();

    /// <summary>Springs into its cell. The first of its kind ever to wait for a tap comes with a pointing hand.</summary>
    protected void Appear(bool waitsForTap, string handKey)
    {
        Sound?.PlayPowerupEvent();
        Body.Scaled(0).ScaleTo(1, 0.3f).Eased(Ease.OutBack);
        Blasts.Flash("fx/ring", Node.Position, 2.2f, 0.4f);
        Blasts.Sparkles(Node.Position, Blasts.Gold);
        if (!waitsForTap || Prefs.GetInt(handKey) != 0)
            return;
        Prefs.SetInt(handKey, 1);
        var hand = Sprite.Create("icons/hand", 1.1f).Sorted(BoardOrder.Effects)
            .Add(new Sway(0.8f) { Drift = new Vector3(0.05f, 0, -0.1f) });
        TutorialHand = new Node("TutorialHand", hand).At(new Vector3(0.25f, 0, -0.6f)).Into(this);
    }
}
