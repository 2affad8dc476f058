/*
 * Lets the player leaf through one topic's clips in a popup. Build makes the frame once, hidden,
 * and LoadValues refills it for a topic, creating the pager that the onward button relies on. A
 * drag and the button both move just the pager; OnUpdate notices the new page and then brings the
 * dots, the button's text and the playing clip into line. Leaving hides the popup first and then
 * calls the action given to Build.
 */
namespace PipFlock.Board;

/// <summary>A topic's pages side by side. The player drags them, and they snap to the nearest.</summary>
public sealed class TututrialItemPopup : Component
{
    private readonly Node room = Kit.Box("Pages", Popup.ContentWidth + 40, 760).Clipped();
    private readonly Node countDots = Kit.Row(18).Named("Dots");
    private readonly Sprite icon = Kit.Picture(null, 112).At(0, 4).Swaying();
    private readonly List<TutorialClipPanal> allItems = [];
    private Popup popup = null!;
    private FaceButton onward = null!;
    private Pager? scrollContainer2;
    /// <summary>
    /// The page that the dots, button and clips were last set for; it trails the pager until the
    /// next OnUpdate.
    /// </summary>
    private int shownPage;

    public static TututrialItemPopup Build(Action onBack)
    {
        var view = new TututrialItemPopup();
        view.onward = Kit.Button("Onward", "", () =>
        {
            // With three pages, page 2 is the last and leaves the popup, while pages 0 and 1 go
            // one page on.
            if (view.shownPage == view.allItems.Count - 1)
                Back();
            else
                view.scrollContainer2!.GoTo(view.shownPage + 1);
        });
        view.popup = Kit.Popup("Topic", "", Back, view.room, view.countDots, view.onward).Hide();
        view.popup.Frame.Add(
            Kit.Slab(Tone.Cream, 160, 164, radius: 80, gloss: false).OutsideLayout().Pin(Edge.TopLeft, 50, 0).Add(view.icon));
        return view.popup.Node.Attach(view);

        void Back()
        {
            view.Hide();
            onBack();
        }
    }

    public void LoadValues(string itemName, Art itemSprite, IReadOnlyList<GalleryPage> pages)
    {
        (popup.Title.Text, icon.Art) = (itemName, itemSprite);
        room.DestroyChildren();
        countDots.DestroyChildren();
        allItems.Clear();
        allItems.AddRange(pages.Select(TutorialClipPanal.Build));
        scrollContainer2 = Pager.Create("Pager", 0, [.. allItems]).Into(room);
        scrollContainer2.Draggable = pages.Count > 1;
        countDots.Show(pages.Count > 1).Add([.. pages.Select(_ => Kit.Well(26, 26))]);
        // No page has this number, so the next OnUpdate sets everything up even if the new pager
        // stands at the page shown before.
        shownPage = -1;
    }

    protected override void OnUpdate()
    {
        if (scrollContainer2 is null || scrollContainer2.CurrentPage == shownPage)
            return;
        shownPage = scrollContainer2.CurrentPage;
        onward.Text = Texts.Get(shownPage == allItems.Count - 1 ? "Gallery_Done" : "Gallery_Next");
        // LoadValues makes one dot and one clip page per gallery page, in the same order, so one
        // index serves both.
        foreach (var (index, dot) in countDots.GetAllInChildren<Sprite>().Index())
        {
            dot.Color = index == shownPage ? Tone.Violet.Body : Theme.Sand;
            allItems[index].ResetVideo(play: index == shownPage);
        }
    }

    protected override void OnDisable() => allItems.ForEach(page => page.ResetVideo(play: false));
}

/// <summary>One page of the gallery: a clip above its text.</summary>
public sealed class TutorialClipPanal(ScriptedBoard clip) : Component
{
    public static TutorialClipPanal Build(GalleryPage page)
    {
        var clip = ScriptedBoard.Build(page);
        var infoText = Kit.Label(Texts.Get(page.Text), Theme.Inked(42), Popup.ContentWidth, lines: 4).Named("Text");
        return Kit.Column(44, clip, infoText).Attach(new TutorialClipPanal(clip));
    }

    /// <summary>Only the page in view plays; the others wait at their first picture.</summary>
    public void ResetVideo(bool play)
    {
        if (play)
            clip.Play();
        else
            clip.Stop();
    }
}
