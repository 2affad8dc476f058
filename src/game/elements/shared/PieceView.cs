namespace PipFlock.Elements;

/// <summary>
/// What a piece of an element kind carries beside its <see cref="BallManager"/>: its own state and its looks.
/// The board moves and scales the piece's node, an element's actions move <see cref="Body"/>, and idle motion plays on the
/// sprite under that, so the three never fight over one node.
/// </summary>
public abstract class PieceView : Component
{
    public BallManager Ball => field ??= Node.Get<BallManager>()!;

    public Node Body { get; } = new("Body");

    protected Sprite Picture => Ball.sprite;

    protected static GameAudioManager? Sound => GameAudioManager.Instance;

    /// <summary>Plays as the piece is destroyed.</summary>
    public virtual void DestructionEffect()
    {
    }

    protected sealed override void OnCreate()
    {
        Picture.Into(Body.Into(this));
        Dress();
    }

    /// <summary>Adds the kind's parts and idle motion to the template's sprite.</summary>
    protected virtual void Dress()
    {
    }

    /// <summary>A picture stacked on the sprite, so that it moves and dims with it.</summary>
    protected Sprite AddPart(string? art, float size = 1) => ElementArt.Sprite(art, Picture.SortOrder, size).Into(Picture);

    /// <summary>Draws the piece over its neighbours and the layers that cover them, for when it leaves its cell.</summary>
    protected void Lift()
    {
        foreach (var graphic in Body.GetAllInChildren<Graphic>())
            graphic.SortOrder = BoardOrder.Flying;
    }
}

public static class PieceViews
{
    /// <summary>The view that a piece's kind always carries. It stays readable after the piece has been destroyed.</summary>
    public static T View<T>(this BallManager piece) where T : PieceView => piece.Node.Components.OfType<T>().First();
}
