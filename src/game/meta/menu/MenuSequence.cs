namespace PipFlock.Meta;

/// <summary>
/// Lines up what the menu has to show: effects first, then popups, one at a time. The head of a line has the turn until
/// it is removed, and is invoked again whenever something is added meanwhile; features queue a <see cref="Turn"/>, which
/// copes with that.
/// </summary>
public sealed class MenuSequence : SingletonMB<MenuSequence>
{
    /// <summary>Long enough for every feature to have queued before the first action of a menu entry is chosen.</summary>
    private const float StartDelay = 0.4f;

    private const float ButtonReleaseDelay = 5;

    public Button? playButton { get; set; }
    public Pager? scroll { get; set; }

    internal List<Action> ActionsPop { get; } = [];
    internal List<Action> ActionsEff { get; } = [];

    public void AddSequence(Action action) => Add(ActionsPop, action, first: false);

    public void AddSequenceFirst(Action action) => Add(ActionsPop, action, first: true);

    public void AddSequenceEff(Action action) => Add(ActionsEff, action, first: false);

    public void AddSequenceEffFirst(Action action) => Add(ActionsEff, action, first: true);

    /// <summary>Ends the turn of whichever popup is at the head.</summary>
    public void RemoveSequence() => RemoveHead(ActionsPop);

    /// <summary>Ends the turn of whichever effect is at the head.</summary>
    public void RemoveSequenceEff() => RemoveHead(ActionsEff);

    public bool IsSequenceEmpty() => ActionsPop.Count == 0 && ActionsEff.Count == 0;

    public void ActiveAction()
    {
        CancelIfInvoking(ActiveAction);
        var head = ActionsEff.FirstOrDefault() ?? ActionsPop.FirstOrDefault();
        AllowInput(head is null);
        if (head is null)
            return;
        Reschedule(FreeButtons, ButtonReleaseDelay);
        head();
    }

    public void FreeButtons() => AllowInput(true);

    public void CancelIfInvoking(Action operation) => Cancel(operation);

    private void Add(List<Action> line, Action action, bool first)
    {
        if (!line.Contains(action))
            line.Insert(first ? 0 : line.Count, action);
        Reschedule(ActiveAction, StartDelay);
    }

    private void RemoveHead(List<Action> line)
    {
        if (line.Count == 0)
            return;
        line.RemoveAt(0);
        ActiveAction();
    }

    private void Reschedule(Action operation, float delay)
    {
        CancelIfInvoking(operation);
        After(delay, operation);
    }

    private void AllowInput(bool allowed)
    {
        playButton?.Interactable = allowed;

        // With the bars away, a drag to another page would leave the player with nothing to press.
        scroll?.Draggable = allowed && MenuManager.Instance is not { AreBarsAway: true };
    }
}
