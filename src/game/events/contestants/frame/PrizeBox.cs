namespace PipFlock.Events.Contestants;

/// <summary>The picture of a chest or a gift: a lid on a base.</summary>
public sealed class PrizeBox : Component
{
    private readonly Sprite bottom = new Sprite().OnNode("Bottom");
    private readonly Sprite top = new Sprite().OnNode("Top");

    private PrizeBox(float size) => Kit.Box("PrizeBox", size, size, this, bottom.Fill(), top.Fill());

    /// <param name="art">The stem of the pictures' names.</param>
    public static PrizeBox Create(float size, string? art = null) => art is null ? new(size) : new PrizeBox(size).Dress(art);

    /// <summary>A box that the player presses to see what it holds.</summary>
    public static PrizeBox Button(string name, float size, string? art, Action<Node> onPress)
    {
        var box = Create(size, art);
        Kit.Pressable(name, box, () => onPress(box.Node));
        return box;
    }

    public PrizeBox Dress(string art, bool open = false)
    {
        bottom.Art = open ? $"{art}-open" : $"{art}-base";
        top.Show(!open).Art = $"{art}-top";
        return this;
    }
}
