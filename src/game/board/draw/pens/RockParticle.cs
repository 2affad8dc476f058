/*
 * Moves a thrown crumb and lets it fade from play. StartRock gives the node a fresh place, size,
 * turn and speed, OnUpdate slides and slows it each frame, and the delayed shrink hides the node
 * at its end.
 */
namespace PipFlock.Board.Draw;

/// <summary>A crumb that a pen throws. It skids to rest on the paper and then shrinks away.</summary>
public sealed class RockParticle : Component
{
    public const string PoolTag = "Rock";

    private const int Shapes = 3;
    private const float Size = 0.26f;
    private const float Scatter = 0.5f;
    private const float TopSpeed = 3;
    private const float Friction = 7;
    private const float RestSeconds = 2;
    private const float ShrinkSeconds = 0.5f;

    private Vector2 velocity;

    public static Node Create() => Sprite.Create($"draw/crumb-{Dice.Decor.Range(0, Shapes)}", Size)
        .Tinted(Dice.Decor.Pick(Theme.Festive)).Sorted(DrawOrder.Crumbs).Add(new RockParticle()).Node;

    public void StartRock(Vector3 pos)
    {
        var dice = Dice.Decor;
        // A shrink still pending from an earlier throw would hide the crumb in the middle of this
        // one.
        this.KillTweens();
        Node.Position = pos + Within(Scatter).OnGround();
        Node.LocalScale = new Vector3(dice.Range(0.5f, 1.2f));
        Node.LocalAngles = new Vector3(dice.Range(0, 360), dice.Range(0, 360), dice.Range(0, 360));
        this.ScaleTo(0.001f, ShrinkSeconds).Delay(RestSeconds).OnComplete(() => Node.Hide());
        velocity = Within(TopSpeed);

        Vector2 Within(float reach) => new(dice.Range(-reach, reach), dice.Range(-reach, reach));
    }

    protected override void OnUpdate()
    {
        Node.LocalPosition += (velocity * Clock.DeltaTime).OnGround();
        // Exponential decay slows the crumb alike at any frame rate. A speed of 3 along an axis
        // carries it about 3 / 7 = 0.43 units.
        velocity *= MathF.Exp(-Friction * Clock.DeltaTime);
    }
}
