namespace PipFlock.Foundation;

/// <summary>A window of the account layer with a title, a text and a close button that hides it.</summary>
public abstract class PopupBase : Component
{
    private readonly Label _text = Kit.Label("", Theme.Body, lines: 3).Named("Text");
    private Label? _title;

    public abstract void ShowPopup(string title, string text, Action<bool>? action);

    protected void BuildWindow(string name, params ReadOnlySpan<SceneObject?> buttons) =>
        _title = Kit.Popup(name, "", Close, [Kit.Picture("splash/mascot", 280), _text, .. buttons]).Hide().Add(this).Title;

    protected void Open(string title, string text)
    {
        _title!.Text = title;
        _text.Text = text;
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
    private Action<bool>? _resultCallBack;

    public ConfirmationPopup(SceneObject extraButton) =>
        BuildWindow("ConfirmationPopup",
            Kit.Row(28,
                Kit.Button("Cancel", Texts.Get("Account_Cancel"), Decline, Tone.Blue, width: 360),
                Kit.Button("Okay", Texts.Get("Account_Okay"), () => _resultCallBack?.Invoke(true), width: 360)),
            extraButton);

    public override void ShowPopup(string title, string text, Action<bool>? action)
    {
        _resultCallBack = action;
        Open(title, text);
    }

    private void Decline()
    {
        _resultCallBack?.Invoke(false);
        Close();
    }
}

/// <summary>The place for a button per sign-in provider. The game offers no provider, so it is empty.</summary>
public sealed class SocialLoginPanel : Component;
