namespace PipFlock.Platform;

/// <summary>The screens that a store channel would lay over the game, as its local stand-in shows them.</summary>
internal static class ChannelSheets
{
    private const float HalfButton = 370;

    private static readonly IReadOnlyList<(string Picture, string TextKey)> Shelf =
    [
        ("splash/flock-red", "Channel_MoreGames_Card_0"),
        ("splash/flock-green", "Channel_MoreGames_Card_1"),
        ("splash/flock-purple", "Channel_MoreGames_Card_2"),
    ];

    public static void ShowExit(Action quit) => Show("ChannelExit", Texts.Get("Channel_Exit_Title"), close =>
    [
        Kit.Picture("splash/mascot-sad", 340).Pulsing(1.04f),
        Kit.Label(Texts.Get("Channel_Exit_Body"), Theme.Body, lines: 2),
        Kit.Row(28,
            Kit.Button("Leave", Texts.Get("Channel_Exit_Leave"), quit, Tone.Blue, HalfButton),
            Kit.Button("Stay", Texts.Get("Channel_Exit_Stay"), close, Tone.Green, HalfButton)),
    ]);

    public static void ShowMoreGames() => Show("ChannelMoreGames", Texts.Get("Channel_MoreGames_Title"), close =>
    [
        .. Shelf.Select(card => Kit.Well(Popup.ContentWidth, 200).Add(
            Kit.Picture(card.Picture, 160).Pin(Edge.Left, 120),
            Kit.Label(Texts.Get(card.TextKey), Theme.Inked(44).Left(), 500, lines: 2).Pin(Edge.Right, -290))),
        Kit.Label(Texts.Get("Channel_MoreGames_Note"), Theme.Small, lines: 2),
        Kit.Button("Back", Texts.Get("Channel_MoreGames_Back"), close, Tone.Green),
    ]);

    /// <param name="answer">Told whether the player paid. Closing the sheet declines.</param>
    public static void ShowPayment(string product, int price, Action<bool> answer)
    {
        bool paid = false;
        Show("ChannelPayment", Texts.Get("Channel_Pay_Title"), close =>
        [
            Kit.Picture("rewards/coins-small", 280),
            Kit.Label(Texts.Format("Channel_Pay_Item", product, price), Theme.Heading),
            Kit.Label(Texts.Get("Channel_Pay_Note"), Theme.Small),
            Kit.Button("Pay", Texts.Get("Channel_Pay_Confirm"), () =>
            {
                paid = true;
                close();
            }, Tone.Green),
        ], closed: () => answer(paid));
    }

    /// <summary>
    /// Shows a sheet above every scene. One that is already up stays as it is: two components ask to exit on one key press.
    /// </summary>
    private static void Show(string name, string title, Func<Action, SceneObject?[]> contents, Action? closed = null)
    {
        if (Stage.FindNamed(name).IsAlive())
            return;
        Popup? sheet = null;
        sheet = Kit.Popup(name, title, Close, contents(Close));
        sheet.Node.Get<Canvas>()!.SortOrder = Layers.Services;
        sheet.Into(Stage.Lasting);

        void Close()
        {
            sheet?.Node.Destroy();
            closed?.Invoke();
        }
    }
}
