namespace PipFlock.Board;

/// <summary>A goal's icon, and the target of the pieces that fly to it.</summary>
public sealed class ColorBallUI : Component
{
    private readonly Sprite image;

    private ColorBallUI(PlayerType type, Sprite image) => (this.type, this.image) = (type, image);

    public PlayerType type { get; }

    /// <param name="art">Without one, the icon is that of the kind's template in the look in force.</param>
    public static ColorBallUI Build(PlayerType type, Art? art, float size)
    {
        var image = Kit.Picture(art, size).Named("Icon");
        return image.Node.Attach(new ColorBallUI(type, image));
    }

    public PlayerType GetPlayerType() => type;

    protected override void OnStart()
    {
        if (image.Art is null && PlayerCustomizationManager.Instance?.GetPieceTemplateForType(type) is { } template)
            (image.Art, image.Color) = (template.ballIcon, template.ignoreBallColorForIcon ? Color.White : template.ballColor);
    }
}
