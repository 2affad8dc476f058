using PipFlock.Economy;
using PipFlock.Meta;

namespace PipFlock.Events.Contestants;

/// <summary>A live event against bots: an indicator on the home page that opens a start panel or a progress panel.</summary>
public abstract class ContestEvent : LiveEvent
{
    private const int PROGRESS_PANEL_UPDATE_FREQUENCY = 5;
    private const float FlightDelay = 0.6f;
    private const float FlightHeight = 192;
    private const float FlightSeconds = 0.5f;

    /// <summary>The height at which the indicator's icon is in the middle of its halo.</summary>
    private const float CentredIcon = 16;

    private int ProgressPanelUpdateCooldown;
    private Node? RewardsBubbleParent;

    protected ContestEvent(MenuManager hub, EventLook look, Node hud) : base(hub, look)
    {
        HideNotificationBud = Stored.Flag($"Hide{look.Name}NotificationBud");
        Indicator = HudIndicator.Create($"{look.Name}Indicator", look.Icon, "", OnIndicatorPressed).Hide().Into(hud);
        AddTimerText(Indicator.Caption);
    }

    public bool IsProgressPanelActive => ProgressPanel.Node.ActiveSelf;

    protected static string FINISHED_LABEL => Texts.Get("Contest_Finished");

    protected HudIndicator Indicator { get; }

    protected Stored<bool> HideNotificationBud { get; }

    protected abstract Popup StartPanel { get; }

    protected abstract Popup ProgressPanel { get; }

    /// <summary>The player has entered and has not yet taken the result.</summary>
    protected abstract bool IsJoined { get; }

    /// <summary>The height of the indicator's icon with and without the rank label.</summary>
    protected virtual (float Ranked, float Plain) IconRaise => (CentredIcon, CentredIcon);

    public override void OnIndicatorPressed()
    {
        HideNotificationBud.Value = true;
        Indicator.Bud.Hide();
        if (IsJoined)
            ShowProgressPanel();
        else
            ShowStartPanel();
    }

    public void ShowStartPanel() => ToggleStartPanel(true);

    public void ShowProgressPanel() => ToggleProgressPanel(true);

    public abstract void ToggleStartPanel(bool IsActive);

    public abstract void ToggleProgressPanel(bool IsActive);

    /// <summary>Lists what a chest or a gift holds.</summary>
    public void ShowBubbleParent(Node box, CollectionReward bundle, BubbleShape? shape = null) =>
        RewardsBubbleParent = RewardBubble.Show(box, bundle.Items, shape);

    public void HideBubbleParent() => RewardsBubbleParent.OrNull()?.Destroy();

    protected void CloseStartPanel() => ToggleStartPanel(false);

    /// <summary>The clock can close the panel too, and an open bubble must not outlive it.</summary>
    protected void CloseProgressPanel()
    {
        HideBubbleParent();
        ToggleProgressPanel(false);
    }

    /// <summary>Counts a pass of the timer, and is true on every fifth one made with the progress panel open.</summary>
    protected bool AreRowsDue()
    {
        if (!IsProgressPanelActive || ++ProgressPanelUpdateCooldown < PROGRESS_PANEL_UPDATE_FREQUENCY)
            return false;
        ProgressPanelUpdateCooldown = 0;
        return true;
    }

    /// <summary>Draws the indicator and the row of the events page.</summary>
    protected void UpdateIndicator(bool isVisible, int? place, bool hasEnded)
    {
        ShowRow(isVisible, rewardWaits: hasEnded);
        ShowIndicator(isVisible, place, hasEnded);
    }

    /// <param name="place">The player's place, counted from 1; null hides the rank label.</param>
    protected void ShowIndicator(bool isVisible, int? place, bool hasEnded)
    {
        Indicator.Show(isVisible).Bud.Show(!HideNotificationBud.Value);
        Indicator.ShowRank(place);
        Indicator.Highlight(hasEnded);
        Indicator.Icon.At(0, (place is null ? IconRaise.Plain : IconRaise.Ranked) - CentredIcon);
    }

    /// <summary>Queues the hop of what the last level earned to the indicator.</summary>
    protected void AnimateIndicatorFloatingIcon(Art token, int? Value = null) => Turn.Effect(turn =>
    {
        var FloatingIconText = Kit.Label(Value is null ? "" : $"+{Value}", Theme.Title, 260).At(30, -84);
        var FloatingIcon = Kit.Picture(token, 170).Named("FloatingIcon").At(0, -260).Add(FloatingIconText).Into(Hub.EffectLayer);
        FloatingIcon.Scaled(0).ScaleTo(1, FlightDelay / 2).Eased(Ease.OutBack);

        // The indicator is still sliding in when the effect begins, so the aim is taken later.
        After(FlightDelay, () => turn.EndAfter(Hop(FloatingIcon)));
    });

    private Tween Hop(Sprite icon)
    {
        var target = Indicator.Icon.Node.Position;
        GameAudioManager.Instance?.PlayJump(Dice.Decor.Range(0, 3));
        return icon.JumpTo(target, FlightHeight, 1, FlightSeconds).OnComplete(() =>
        {
            GameAudioManager.Instance?.PlayGift(0);
            UtilsVibrate.Vibrate();
            FXManager.Instance?.StarsSlamUI(target, Node, 1);
            Indicator.Icon.Bump();
            icon.Hide().Node.DestroyAfter(0);
        });
    }
}
