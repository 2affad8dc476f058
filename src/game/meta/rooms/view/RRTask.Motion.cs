/*
 * Animates the pieces of a task in two ways. Objects play one of three clips, which drive Lift and
 * Stretch over all pieces together; Reveal instead wipes from the former look to the new one by
 * changing fill amounts. Both work through Piece, which pairs a layer's sprite with a second
 * sprite for the old look.
 */
namespace PipFlock.Meta.Rooms;

// Furniture drops into place; walls, floors and rugs are painted over from left to right.
public sealed partial class RRTask
{
    public const string SpawnAnim = "spawnanim";
    public const string SwitchAnim = "switchanim";
    public const string ConfirmAnim = "confirmanim";

    private const float ShaderAnimDuration = 1;
    private const float DropHeight = 110;
    /// <summary>
    /// Shared by the fall, the squash and the dust, which must meet at the same moment.
    /// </summary>
    private const float Landing = 0.2f;

    private readonly bool _isObject;
    private readonly Animator _animator;
    private Tween? reveal;

    /// <summary>
    /// Ignored for tasks that are not objects; the overload that takes a name has no such check.
    /// Numbers other than 0 and 1 play the confirm clip.
    /// </summary>
    public void PlayAnimation(int type)
    {
        if (_isObject)
            PlayAnimation(type switch { 0 => SpawnAnim, 1 => SwitchAnim, _ => ConfirmAnim });
    }

    public void PlayAnimation(string animType) => _animator.Play(animType);

    private Animator BuildAnimator() => new Animator()
        .State(SpawnAnim, new Clip(0.65f)
            .Track(Lift, Ease.InQuad, (0, DropHeight), (Landing, 0))
            .Track(Stretch, (0, 1.14f), (Landing, 1.08f), (0.28f, 0.8f), (0.42f, 1.08f), (0.54f, 0.97f), (0.65f, 1))
            .CallOut(Landing, RaiseDust))
        .State(SwitchAnim, Wobble(0.82f, 1.1f))
        .State(ConfirmAnim, Wobble(1.12f, 0.94f));

    /// <summary>
    /// The flat Lift track holds the pieces at their foot, even if a drop was cut short.
    /// </summary>
    private Clip Wobble(float first, float second) => new Clip(0.45f)
        .Track(Lift, (0, 0), (0.45f, 0))
        .Track(Stretch, (0, 1), (0.09f, first), (0.25f, second), (0.45f, 1));

    private void Lift(float height)
    {
        // Measured from the fixed Foot, not the current position, so repeated calls do not add up.
        foreach (var piece in pieces)
            piece.Sprite.Node.LocalPosition = piece.Foot + Vector3.UnitY * height;
    }

    /// <summary>Taller is thinner, as with anything soft.</summary>
    private void Stretch(float height)
    {
        // A height of 0.8 gives a width of about 1.12, and 1 gives 1. Height must stay above zero.
        foreach (var piece in pieces)
            piece.Sprite.Node.LocalScale = new Vector3(1 / MathF.Sqrt(height), height, 1);
    }

    private void RaiseDust()
    {
        foreach (var piece in pieces)
            RoomEffects.Dust(piece.Layer.Bounds.Width).At(piece.Foot).Into(Node.Parent!);
    }

    private void Glitter()
    {
        foreach (var box in pieces.Select(piece => piece.Layer.Bounds))
        {
            var middle = RoomArt.FromCentre(new(box.MidX, box.MidY));
            RoomEffects.Sparkles(new Vector2(box.Width, box.Height), ShownOption == RoomDesign.Gold)
                .At(middle.X, middle.Y).Into(Node.Parent!);
        }
    }

    private void Reveal(int before, float seconds)
    {
        // Cover leaves the sprite's own art alone, so the new look has to be shown before this
        // runs.
        foreach (var piece in pieces)
            piece.Cover(before);
        reveal = this.Tween(0, 1, seconds, share =>
        {
            foreach (var piece in pieces)
                piece.Uncover(share);
        }).Eased(Ease.InOutSine);
    }

    /// <summary>A layer's sprite, with a second one for the look that is being painted over.</summary>
    private sealed class Piece(RoomLayer layer, Sprite sprite)
    {
        /// <summary>
        /// A child of the main sprite, so it moves and stretches along with it.
        /// </summary>
        private readonly Sprite former = new Sprite { FillMode = FillMode.FromRight }.OnNode("Former").Fill().Into(sprite);

        public RoomLayer Layer => layer;
        public Sprite Sprite => sprite;
        public Vector3 Foot { get; } = new(RoomArt.FromCentre(RoomPainter.FootOf(layer)), 0);

        public void Show(int look)
        {
            sprite.Art = new RoomLayerArt(layer, look);
            Uncover(1);
        }

        public void Cover(int look)
        {
            former.Art = new RoomLayerArt(layer, look);
            Uncover(0);
        }

        /// <summary>
        /// The two shares add up to 1: at 0.25 the new look fills a quarter and the former one
        /// three quarters.
        /// </summary>
        public void Uncover(float share) => (sprite.FillAmount, former.FillAmount) = (share, 1 - share);
    }
}
