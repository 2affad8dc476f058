/*
 * Builds the purchase confirmation on the lasting stage and reports the player's choice through
 * two callbacks. Buying runs onConfirm at once and onClosed(true) after the processing delay,
 * while cancelling runs only onClosed(false). The store can thus record a purchase before the wait
 * and hand it over after it.
 */
namespace PipFlock.Platform;

/// <summary>The stand-in store's confirmation, which says that no money is taken.</summary>
public sealed class PurchaseSheet : Component
{
    public const float ProcessingSeconds = 0.5f;

    private const float Height = 700;

    private readonly Action onConfirm;
    private readonly Action<bool> onClosed;
    private FaceButton buy = null!;
    private FaceButton cancel = null!;

    private PurchaseSheet(Action onConfirm, Action<bool> onClosed) => (this.onConfirm, this.onClosed) = (onConfirm, onClosed);

    /// <param name="onClosed">Told once whether the player confirmed.</param>
    internal static PurchaseSheet Open(string productName, string price, Action onConfirm, Action<bool> onClosed)
    {
        var sheet = new PurchaseSheet(onConfirm, onClosed);
        // The slab is 820 high and starts at -350; the slide further down brings it to 290, which
        // is 700 / 2 - 60.
        var panel = Kit.Slab(Tone.Cream, 1020, Height + 120, 72, gloss: false).Pin(Edge.Bottom, 0, -Height / 2).Add(
            Kit.Column(30,
                Kit.Label(Texts.Get("Purchase_Title"), Theme.Heading),
                Kit.Well(900, 170).Add(
                    Kit.Picture("icons/app", 124).Pin(Edge.Left, 90),
                    Kit.Label(Texts.Get($"Product_{productName}"), Theme.Inked(46).Left(), 470).At(-40, 0),
                    Kit.Label(price, Theme.Inked(50).Right(), 220).Pin(Edge.Right, -145)),
                Kit.Label(Texts.Get("Purchase_NoMoney"), Theme.Body, 880, lines: 2),
                Kit.Row(40,
                    sheet.cancel = Kit.Button("CancelPurchase", Texts.Get("Purchase_Cancel"), () => sheet.Close(confirmed: false),
                        Tone.Blue, 400),
                    sheet.buy = Kit.Button("ConfirmPurchase", Texts.Get("Purchase_Buy"), sheet.Confirm, width: 400))).At(0, 66));
        Kit.Layer("PurchaseSheet", Layers.Services, new Plain(Theme.Dim).OnNode("Dim").Fill().Blocking().FadingIn(), panel)
            .Into(Stage.Lasting).Attach(sheet);
        panel.MoveAnchoredTo(new Vector2(0, Height / 2 - 60), 0.3f).Eased(Ease.OutCubic).RealTime();
        return sheet;
    }

    protected override void OnCreate() => Input.SuspendKeys(this);

    private void Confirm()
    {
        // Both buttons go dead first, so that a second tap during the wait can neither confirm
        // twice nor cancel what is already confirmed.
        buy.Available = cancel.Available = false;
        // LocalStore saves the product as held in this call, so a game closed during the wait
        // still hands it over after a restart.
        onConfirm();
        After(ProcessingSeconds, () => Close(confirmed: true), realTime: true);
    }

    private void Close(bool confirmed)
    {
        // The sheet goes before the callback, which can reach game code that buys again:
        // LocalStore turns a purchase away while a sheet is alive.
        Node.Destroy();
        onClosed(confirmed);
    }
}
