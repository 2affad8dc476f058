/*
 * Builds the popup shown when lives run out and keeps its texts in step with the menu's counter.
 * The refill button goes through GetLives to LivesButton.AddFullLives, while the video button
 * calls its own AddLiveButton. OnUpdate copies the counter's labels each frame, so no countdown is
 * worked out here.
 */
namespace PipFlock.Economy;

/// <summary>The out-of-lives popup: a full refill for coins, or one life for a video.</summary>
public sealed class NoLivePopUp : Component
{
    private Label couterLives = null!;
    private Label nextLife = null!;
    private Label count = null!;

    public static Node Build()
    {
        var popup = new NoLivePopUp();
        var heart = Kit.Picture("icons/heart", 330).Pulsing()
            .Add(popup.count = Kit.Label("", Theme.Outlined(150, Tone.Rose), 240).At(0, 14));
        // Both start their flights at the same heart, but each button needs its own component,
        // because Dismiss looks for the popup among the parents of the node it is on.
        var (refill, video) = (new AddLiveButton(heart.Node), new AddLiveButton(heart.Node));
        var refillButton = Kit.Button("Refill", "0", () => popup.GetLives(refill), icon: "icons/coin").Add(refill);
        refillButton.Caption.Add(new EconomyGetPrice(EconomyGetPrice.Lives));
        return Kit.Popup("NoLives", Texts.Get("Lives_Title"), popup.DestroyFunction,
            Kit.Box("Heart", 440, 380, Kit.Rays(470), heart),
            Kit.Well(640, 108).Add(Kit.Row(18,
                Kit.Picture("icons/clock", 72),
                popup.nextLife = Kit.Label(Texts.Get("Lives_Next"), Theme.Body, 300).Hugging(),
                popup.couterLives = Kit.Label("", Theme.Inked(52), 170))),
            Kit.Row(40,
                Choice("Lives_One", AdButton.Create("LifeVideo", Texts.Get("Lives_Free"), video.AddNewLiveVideo).Add(video)),
                Choice("Lives_Refill", refillButton))).Node.Add(popup);
    }

    public void GetLives(AddLiveButton b) => LivesButton.Required.AddFullLives(b);

    public void DestroyFunction() => Node.Destroy();

    protected override void OnUpdate()
    {
        if (Input.KeyPressed(Key.Escape))
            DestroyFunction();
        // Without a live counter the labels keep their last texts.
        if (LivesButton.Instance is not { } widget)
            return;
        // A full or unlimited counter has no next life to wait for, so only the copied status text
        // stays.
        nextLife.Show(!widget.IsFull);
        couterLives.Text = widget.statsText.Text;
        count.Text = widget.numberText.Text;
    }

    private static Node Choice(string captionKey, FaceButton button) =>
        Kit.Column(10, Kit.Label(Texts.Get(captionKey), Theme.Inked(42), 350), button);
}
