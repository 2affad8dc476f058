namespace PipFlock.Meta.Rooms;

/// <summary>
/// The layout that every card of the rooms page shares: a room on one side, a tag, a name and details on the other.
/// </summary>
internal sealed class RoomCardFace
{
    public const float Height = 430;

    private const float Width = 980;
    private const float PictureSize = 540;

    private readonly Sprite slab;

    public RoomCardFace(string name, bool pictureOnLeft)
    {
        float side = pictureOnLeft ? -1 : 1;
        Picture = Kit.Picture(null, PictureSize).Named("Picture").At(side * 215, 22);
        Title = Kit.Label("", Theme.Outlined(52) with { Wraps = false }, 385).Named("Name").At(0, 78);
        Details = new Node("Details", Kit.Tag("", out var heading, 200).At(0, 156), Title).At(side * -262, 0);
        Heading = heading;
        slab = Kit.Slab(Tone.Night, Width, Height, 64, gloss: false);
        Root = slab.Named(name).Node.Add(Picture, Details);
    }

    public Node Root { get; }
    public Sprite Picture { get; }
    public Label Heading { get; }
    public Label Title { get; }

    /// <summary>The middle of the side with the name.</summary>
    public Node Details { get; }

    /// <summary>A card that only announces something.</summary>
    public static Node Notice(string name, Tone tone, Art picture, string heading, string title, string text)
    {
        var face = new RoomCardFace(name, pictureOnLeft: false);
        (face.Picture.Art, face.Heading.Text, face.Title.Text) = (picture, heading, title);
        face.SetTone(tone);
        face.Details.Add(Kit.Label(text, Theme.Outlined(36), 390, lines: 4).At(0, -72));
        return face.Root;
    }

    public void SetTone(Tone tone) => slab.Retone(tone);
}
