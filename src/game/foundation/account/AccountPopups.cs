namespace PipFlock.Foundation;

/// <summary>A window of the account layer with a title, a text and a close button that hides it.</summary>
public abstract class PopupBase : Component
{
    private readonly Label message = Kit.Label("", Theme.Body, lines: 4).Named("Text");
    private Popup? window;

    public abstract void ShowPopup(string title, string text, Action<bool>? action);

    protected void BuildWindow(string name, params ReadOnlySpan<SceneObject?> buttons) =>
        window = Kit.Popup(name, "", Close, [Kit.Picture("splash/mascot", 240), message, .. buttons]).Hide().Add(this);

    protected void Open(string title, string text)
    {
        window!.Title.Text = title;
        message.Text = text;
        this.Show();
    }

    protected void Close() => this.Hide();
}

public sealed class SingleButtonPopup : PopupBase
{
    public SingleButtonPopup() => BuildWindow("SingleButtonPopup", Kit.Button("Okay", Texts.Get("Account_Okay"), Close));

    public override void ShowPopup(string title, string text, Action<bool>? action) => Open(title, text);
}

/// <summary>Asks yes or no. After a yes it stays up, for whoever asked to hide when the work is done.</summary>
public sealed class ConfirmationPopup : PopupBase
{
    private Action<bool>? resultCallBack;

    public ConfirmationPopup(SceneObject extraButton) =>
        BuildWindow("ConfirmationPopup",
            Kit.Row(28,
                Kit.Button("Cancel", Texts.Get("Account_Cancel"), Decline, Tone.Blue, width: 360),
                Kit.Button("Okay", Texts.Get("Account_Okay"), () => resultCallBack?.Invoke(true), width: 360)),
            extraButton);

    public override void ShowPopup(string title, string text, Action<bool>? action)
    {
        resultCallBack = action;
        Open(title, text);
    }

    private void Decline()
    {
        resultCallBack?.Invoke(false);
        Close();
    }
}
