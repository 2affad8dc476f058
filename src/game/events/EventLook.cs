namespace PipFlock.Events;

/// <summary>What a live event is known by, and the pieces that its panels are made of.</summary>
/// <param name="Name">The stem of its objects' names and of its text keys "Name_Title" and "Name_Hint".</param>
/// <param name="Row">Its row of the events page.</param>
public sealed record EventLook(string Name, int Row, Art Icon, Art Header, Tone Tone)
{
    private const float HeaderHeight = Popup.ContentWidth * 340 / 840;

    public string Title => Texts.Get($"{Name}_Title");

    /// <summary>What to do, in one line.</summary>
    public string Hint => Texts.Get($"{Name}_Hint");

    /// <summary>A hidden popup in the event's colour and under its title.</summary>
    public Popup Panel(string name, Action? onClose, params ReadOnlySpan<SceneObject?> contents) =>
        Kit.Popup(name, Title, Tone, onClose, contents).Hide();

    /// <summary>The header picture, or another of its shape, as wide as a popup's body.</summary>
    public Sprite Banner(Art? picture = null) => Kit.Picture(picture ?? Header, Popup.ContentWidth, HeaderHeight).Named("Header");
}
