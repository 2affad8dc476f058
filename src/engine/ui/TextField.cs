using System.Globalization;

namespace PipFlock.Engine;

/// <summary>One line of text that the player can type, edit and paste into after a click.</summary>
/// <param name="label">Shows the text.</param>
/// <param name="caret">A child of the label, shown while typing.</param>
/// <param name="placeholder">Shown while the field is empty and idle.</param>
public sealed class TextField(Label label, Node caret, Node? placeholder = null) : Component, IClickHandler
{
    private const double BlinkPeriod = 1;

    private int caretIndex;
    private double lastEdit;

    /// <summary>The player changed the text.</summary>
    public event Action<string>? Edited;

    /// <summary>The player pressed Enter.</summary>
    public event Action<string>? Submitted;

    /// <summary>The field has lost the keyboard, in whatever way.</summary>
    public event Action? Finished;

    /// <summary>Counted in characters as the player sees them.</summary>
    public int MaxLength { get; init; } = 64;

    public bool IsEditing => Run.Input.Focus == this;

    public string Text
    {
        get => label.Text;
        set
        {
            label.Text = value;
            caretIndex = value.Length;
        }
    }

    public void BeginEditing()
    {
        Run.Input.Focus = this;
        (caretIndex, lastEdit) = (Text.Length, Clock.RealTime);
    }

    public void EndEditing()
    {
        if (IsEditing)
            Run.Input.Focus = null;
    }

    void IClickHandler.OnClick(Vector2 position) => BeginEditing();

    internal void NotifyFinished()
    {
        if (!IsDestroyed)
            Finished?.Invoke();
    }

    internal void Insert(string typed)
    {
        var clean = new StringInfo(string.Concat(typed.Where(letter => !char.IsControl(letter))));
        int fits = Math.Min(clean.LengthInTextElements, MaxLength - new StringInfo(Text).LengthInTextElements);
        if (fits > 0)
            Replace(caretIndex, caretIndex, clean.SubstringByTextElements(0, fits));
    }

    internal void OnKey(Key key)
    {
        int before = StringInfo.ParseCombiningCharacters(Text).LastOrDefault(start => start < caretIndex);
        int after = caretIndex + StringInfo.GetNextTextElementLength(Text, caretIndex);
        lastEdit = Clock.RealTime;
        switch (key)
        {
            case Key.Backspace:
                Replace(before, caretIndex, "");
                break;
            case Key.Delete:
                Replace(caretIndex, after, "");
                break;
            case Key.Paste:
                Insert(Run.Host.Clipboard);
                break;
            case Key.Escape:
                EndEditing();
                break;
            case Key.Enter:
                EndEditing();
                Submitted?.Invoke(Text);
                break;
            default:
                caretIndex =
                    key switch { Key.Left => before, Key.Right => after, Key.Home => 0, Key.End => Text.Length, _ => caretIndex };
                break;
        }
    }

    protected override void OnCreate() => Node.BlocksPointer = true;

    protected override void OnDisable() => EndEditing();

    protected override void OnLateUpdate()
    {
        placeholder?.SetActive(Text.Length == 0 && !IsEditing);
        caret.SetActive(IsEditing && (Clock.RealTime - lastEdit) % BlinkPeriod < BlinkPeriod / 2);
        if (caret.ActiveSelf)
            caret.LocalPosition = caret.LocalPosition with { X = label.PositionOfCharacter(caretIndex) };
    }

    private void Replace(int from, int to, string text)
    {
        label.Text = Text[..from] + text + Text[to..];
        (caretIndex, lastEdit) = (from + text.Length, Clock.RealTime);
        Edited?.Invoke(Text);
    }
}
