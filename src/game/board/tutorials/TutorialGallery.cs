namespace PipFlock.Board;

/// <summary>Every tutorial once more: a list of topics, each of which opens as pages with a clip.</summary>
public static class TutorialGallery
{
    private const int Columns = 4;

    /// <summary>The gallery on a canvas of its own. Closing it is its owner's business.</summary>
    public static Node Build(Action onClose)
    {
        var grid = Kit.Grid(Columns, GameTutorialsUIItem.Size, 14);
        var list = Kit.Popup("Topics", Texts.Get("Gallery_Title"), onClose, grid);
        var pages = TututrialItemPopup.Build(onBack: () => list.Show());
        grid.Add([.. GalleryTopic.All.Select(topic => GameTutorialsUIItem.Build(topic, pages, list.Node))]);
        return Kit.Layer("Gallery", Layers.Popup, list, pages);
    }
}

/// <summary>One topic's card in the gallery's list.</summary>
public sealed class GameTutorialsUIItem(GalleryTopic topic, TututrialItemPopup popup, Node popupMain) : Component
{
    public static Vector2 Size => new(184, 212);

    public static GameTutorialsUIItem Build(GalleryTopic topic, TututrialItemPopup popup, Node popupMain)
    {
        var item = new GameTutorialsUIItem(topic, popup, popupMain);
        var card = Kit.Picture(new SlabArt(Tone.Violet, 36) { Lip = 7, Gloss = false, Shadow = false }, Size.X, Size.Y - 8).Add(
            Kit.Picture(topic.Icon, 128).At(0, 26),
            Kit.Label(Texts.Get(topic.Title), Theme.Outlined(30, Tone.Violet) with { Wraps = false }, Size.X - 4)
                .Pin(Edge.Bottom, 0, 34));
        return Kit.Pressable(topic.Title, card, item.Clicked).Node.Attach(item);
    }

    public void Clicked()
    {
        popup.LoadValues(Texts.Get(topic.Title), topic.Icon, topic.Pages);
        popup.Show();
        popupMain.Hide();
    }
}
