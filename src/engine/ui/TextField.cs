using System.Globalization;

namespace PipFlock.Engine;

/// <summary>
/// One line of text that the player can type, select, edit and paste into after a click. A click that gives it the keyboard
/// selects all of its text, so that typing replaces what was there.
/// </summary>
/// <param name="label">Shows the text.</param>
/// <param name="caret">A child of the label, shown while typing.</param>
/// <param name="selection">A sibling drawn before the label, stretched behind the selected letters.</param>
/// <param name="placeholder">Shown while the field is empty and idle.</param>
public sealed class TextField(Label label, Node caret, Node selection, Node? placeholder = null) : Component, IClickHandler
{
    private const double BlinkPeriod = 1;

    /// <summary>Seconds, and screen units, within which a second click counts as a double-click.</summary>
    private const double DoubleClickTime = 0.45;

    private const float DoubleClickReach = 24;

    /// <summary>How far, in the label's units, and how many real seconds the letters shake when one is refused.</summary>
    private const float ShakeStrength = 9, ShakeTime = 0.3f;

    /// <summary>How far the highlight reaches past the selected letters on each side.</summary>
    private const float SelectionMargin = 3;

    private int caretIndex;

    /// <summary>Where the selection began; it runs from here to the caret, and is empty when the two meet.</summary>
    private int anchor;

    private double lastEdit;
    private (double Time, Vector2 Position) lastClick = (double.NegativeInfinity, default);
    private Tween? shake;

    /// <summary>The player changed the text.</summary>
    public event Action<string>? Edited;

    /// <summary>The player pressed Enter.</summary>
    public event Action<string>? Submitted;

    /// <summary>The field has lost the keyboard, in whatever way.</summary>
    public event Action? Finished;

    /// <summary>The field was full and turned away some of what was typed or pasted.</summary>
    public event Action? Refused;

    /// <summary>Counted in characters as the player sees them.</summary>
    public int MaxLength { get; init; } = 64;

    public bool IsEditing => Run.Input.Focus == this;

    public string Text
    {
        get => label.Text;
        set
        {
            label.Text = value;
            caretIndex = anchor = value.Length;
        }
    }

    private string SelectedText => Text[SelectionStart..SelectionEnd];

    private int SelectionStart => Math.Min(anchor, caretIndex);

    private int SelectionEnd => Math.Max(anchor, caretIndex);

    private bool HasSelection => anchor != caretIndex;

    /// <summary>Takes the keyboard with the whole text selected.</summary>
    public void BeginEditing()
    {
        Run.Input.Focus = this;
        SelectAll();
    }

    public void EndEditing()
    {
        if (IsEditing)
            Run.Input.Focus = null;
    }

    public void SelectAll() => (anchor, caretIndex, lastEdit) = (0, Text.Length, Clock.RealTime);

    void IClickHandler.OnClick(Vector2 position)
    {
        bool isDouble = Clock.RealTime - lastClick.Time < DoubleClickTime
            && Vector2.Distance(position, lastClick.Position) < DoubleClickReach;
        lastClick = (Clock.RealTime, position);
        if (!IsEditing || isDouble)
            BeginEditing();
        else
            MoveCaret(NearestBoundary(position), extend: false);
    }

    internal void NotifyFinished()
    {
        if (!IsDestroyed)
            Finished?.Invoke();
    }

    /// <summary>Puts typed or pasted text in place of the selection, as much of it as there is room for.</summary>
    internal void Insert(string typed)
    {
        var clean = new StringInfo(string.Concat(typed.Where(letter => !char.IsControl(letter))));
        int kept = new StringInfo(Text).LengthInTextElements - new StringInfo(SelectedText).LengthInTextElements;
        int fits = Math.Clamp(MaxLength - kept, 0, clean.LengthInTextElements);
        if (fits > 0)
            Replace(SelectionStart, SelectionEnd, clean.SubstringByTextElements(0, fits));
        if (fits < clean.LengthInTextElements)
            Refuse();
    }

    /// <param name="shift">Held down: the caret keys then stretch the selection.</param>
    internal void OnKey(Key key, bool shift)
    {
        lastEdit = Clock.RealTime;
        switch (key)
        {
            case Key.Backspace or Key.Delete when HasSelection:
                Replace(SelectionStart, SelectionEnd, "");
                break;
            case Key.Backspace:
                Replace(Before(caretIndex), caretIndex, "");
                break;
            case Key.Delete:
                Replace(caretIndex, After(caretIndex), "");
                break;
            case Key.Paste:
                Insert(Run.Host.Clipboard);
                break;
            case Key.SelectAll:
                SelectAll();
                break;
            case Key.Escape:
                EndEditing();
                break;
            case Key.Enter:
                EndEditing();
                Submitted?.Invoke(Text);
                break;
            case Key.Left or Key.Right when HasSelection && !shift:
                MoveCaret(key == Key.Left ? SelectionStart : SelectionEnd, extend: false);
                break;
            case Key.Left or Key.Right or Key.Home or Key.End:
                MoveCaret(key switch
                {
                    Key.Left => Before(caretIndex),
                    Key.Right => After(caretIndex),
                    Key.Home => 0,
                    _ => Text.Length,
                }, extend: shift);
                break;
        }
    }

    protected override void OnCreate() => Node.BlocksPointer = true;

    protected override void OnDisable() => EndEditing();

    protected override void OnLateUpdate()
    {
        placeholder?.SetActive(Text.Length == 0 && !IsEditing);
        selection.SetActive(IsEditing && HasSelection);
        caret.SetActive(IsEditing && !HasSelection && (Clock.RealTime - lastEdit) % BlinkPeriod < BlinkPeriod / 2);
        if (caret.ActiveSelf)
            caret.LocalPosition = caret.LocalPosition with { X = label.PositionOfCharacter(caretIndex) };
        if (selection.ActiveSelf)
            CoverSelection();
    }

    private int Before(int index) => StringInfo.ParseCombiningCharacters(Text).LastOrDefault(start => start < index);

    private int After(int index) => index + StringInfo.GetNextTextElementLength(Text, index);

    /// <summary>The place between two letters, or at either end, that lies nearest a point of the screen.</summary>
    private int NearestBoundary(Vector2 position)
    {
        float x = label.Node.ToLocal(new Vector3(position, 0)).X;
        int[] boundaries = [.. StringInfo.ParseCombiningCharacters(Text), Text.Length];
        return boundaries.MinBy(index => Math.Abs(label.PositionOfCharacter(index) - x));
    }

    private void MoveCaret(int index, bool extend)
    {
        caretIndex = index;
        if (!extend)
            anchor = index;
    }

    private void Replace(int from, int to, string text)
    {
        label.Text = Text[..from] + text + Text[to..];
        (caretIndex, lastEdit) = (from + text.Length, Clock.RealTime);
        anchor = caretIndex;
        Edited?.Invoke(Text);
    }

    /// <summary>Shakes the letters, so that a full field says why nothing more appears in it.</summary>
    private void Refuse()
    {
        shake?.Complete();
        shake?.Kill();
        shake = label.ShakePosition(new Vector3(ShakeStrength, 0, 0), ShakeTime, vibrato: 30).RealTime();
        Refused?.Invoke();
    }

    /// <summary>Lays the highlight behind the selected letters, wherever the label has been moved or shaken to.</summary>
    private void CoverSelection()
    {
        var from = Beside(SelectionStart, -SelectionMargin);
        var to = Beside(SelectionEnd, SelectionMargin);
        selection.Size = selection.Size with { X = to.X - from.X };
        selection.LocalPosition = selection.LocalPosition with { X = (from.X + to.X) / 2, Y = from.Y };

        Vector3 Beside(int index, float margin) =>
            selection.Parent!.ToLocal(label.Node.ToWorld(new Vector3(label.PositionOfCharacter(index) + margin, 0, 0)));
    }
}
