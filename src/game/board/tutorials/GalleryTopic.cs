using System.Text.Json;

namespace PipFlock.Board;

/// <summary>One entry of the tutorial gallery, as content/tutorials/gallery.json has it.</summary>
/// <param name="Title">A text key.</param>
public sealed record GalleryTopic(string Title, string Icon, GalleryPage[] Pages)
{
    private const string FileName = "tutorials/gallery.json";

    public static IReadOnlyList<GalleryTopic> All =>
        Run.Current.Content.Shared(FileName, content => JsonSerializer.Deserialize<GalleryTopic[]>(content.ReadText(FileName)!)!);
}

/// <summary>A text and the clip that shows what it says (see <see cref="ScriptedBoard"/>).</summary>
/// <param name="Text">A text key.</param>
/// <param name="Board">The pieces at the start, in rows from the top.</param>
/// <param name="Setup">Commands that complete the board before the clip starts.</param>
/// <param name="Script">One beat after another; the commands of one beat are separated by ";".</param>
public sealed record GalleryPage(string Text, string[] Board, string? Setup, string[] Script);
