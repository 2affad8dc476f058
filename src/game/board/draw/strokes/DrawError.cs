/*
 * Shows a fading mark where a stroke went wrong. The first instance to start registers itself as
 * the play area's errorX and hides; ShowCopyAt then puts a short-lived copy of its look beside it,
 * so it needs a parent node.
 */
namespace PipFlock.Board.Draw;

/// <summary>The hidden original of the error marks, which offers itself to the play area.</summary>
public sealed class DrawError : Component
{
    private const float Lifetime = 1.4f;

    public bool isSetAtStart { get; private set; } = true;

    public static DrawError Create() =>
        Sprite.Create("draw/error", 1.1f).Sorted(DrawOrder.Errors).Faded(0).Node.Attach(new DrawError());

    public void ShowCopyAt(Vector3 position)
    {
        var mark = Node.CopyLook().Named("ErrorMark").Into(Node.Parent!).Scaled(0.4f);
        mark.Position = position;
        mark.ScaleTo(1, 0.3f).Eased(Ease.OutBack);
        mark.FadeTo(1, 0.2f);
        // Ends at 1 + 0.4 = 1.4 seconds, just as Lifetime destroys the mark.
        mark.FadeTo(0, 0.4f).Delay(1);
        mark.DestroyAfter(Lifetime);
    }

    protected override void OnStart()
    {
        if (!isSetAtStart)
            return;
        DrawGround.Required.errorX ??= this;
        isSetAtStart = false;
        this.Hide();
    }
}
