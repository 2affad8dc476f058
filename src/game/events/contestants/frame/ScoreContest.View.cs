/*
 * Lays out the start and progress panels of a score contest and keeps the result footer up to
 * date. An event passes its prizes, buttons and standings list to the two builders, which place
 * them among the shared parts held in fields. ToggleProgressPanel and RefreshOpenPanel then call
 * UpdateProgressHeader, which swaps the hint for the footer once the contest is over. The footer's
 * button leads to EndEvent, which settles the result.
 */
namespace PipFlock.Events.Contestants;

// The two panels, around the list that each event brings.
public abstract partial class ScoreContest
{
    /// <summary>The size at which a claimed box sets out from <see cref="RewardIcon"/>.</summary>
    protected const float ClaimScale = 0.125f;

    /// <summary>
    /// ToggleProgressPanel shows this only on an opening that announces the end; Welcome re-arms it
    /// for the next contest.
    /// </summary>
    private readonly Node FinishedLabel = Kit.Ribbon(FINISHED_LABEL, out _, Tone.Green, 440).Named("FinishedLabel").Turned(6);
    private readonly Sprite MedalIcon = Kit.Picture(null, 150).Named("Medal").Pin(Edge.Left, 96, 6);
    private readonly Label RankText = Kit.Label("", Theme.Heading, 430).Named("Result");
    private readonly Label hint = Kit.Label(look.Hint, Theme.Body);
    private readonly Node FooterParent = Kit.Column(20).Named("Footer");
    /// <summary>
    /// Null until BuildProgressPanel has run.
    /// </summary>
    private FaceButton? claimButton;

    protected PrizeBox RewardIcon { get; } = PrizeBox.Create(160).Pin(Edge.Right, -100, 12);

    /// <summary>The heart on the start panel.</summary>
    protected Sprite StartButtonUnlimitedLivesIcon { get; } = Kit.Picture("icons/heart-infinite", 120);

    /// <param name="token">What the player collects.</param>
    /// <param name="prizes">The boxes to be won.</param>
    protected Popup BuildStartPanel(Art token, Node prizes, int freeMinutes, params ReadOnlySpan<SceneObject?> buttons)
    {
        var panel = Look.Panel("StartPanel", CloseStartPanel,
            Look.Banner().Add(TimerTag()),
            Kit.Space(4),
            Kit.Label(Look.Hint, Theme.Heading, lines: 2),
            Kit.Well(Popup.ContentWidth, 250).Add(
                Kit.Picture(token, 150).Swaying().Pin(Edge.Left, 120),
                Kit.Picture("icons/arrow-right", 70).Tinted(Look.Tone.Body).Pin(Edge.Left, 250),
                new Node("Prizes", Kit.Rays(290), prizes, Kit.Sparkles(380, 200)).At(140, 0)),
            Kit.Row(16,
                StartButtonUnlimitedLivesIcon.Pulsing(),
                Kit.Label(Texts.Format("Contest_FreeLives", freeMinutes), Theme.Body.Left(), 480, lines: 2)));
        // Added last, so the event's own buttons follow the shared content.
        panel.Body.Add(buttons);
        return panel.Into(this);
    }

    protected Popup BuildProgressPanel(Node list)
    {
        // The caption stays empty until UpdateProgressHeader knows whether there is a prize.
        claimButton = Kit.Button("Claim", "", EndEvent, width: 440);
        FooterParent.Add(Kit.Well(Popup.ContentWidth, 136).Add(MedalIcon, RankText, RewardIcon), claimButton);
        var header = Look.Banner().Add(TimerTag(), FinishedLabel.SpringingIn().At(0, 10));
        return Look.Panel("ProgressPanel", CloseProgressPanel, header, hint.Sized(Popup.ContentWidth, 70), list, FooterParent)
            .Into(this);
    }

    /// <summary>
    /// Runs on opening and again on each refresh while the panel is open, so it must bear
    /// repeating.
    /// </summary>
    protected virtual void UpdateProgressHeader(bool HasEnded)
    {
        hint.Show(!HasEnded);
        FooterParent.Show(HasEnded);
        if (!HasEnded)
            return;

        // Counted from 0, so rank 0 is shown as 1. EndEvent ranks the player again, so scores must
        // stand still after the end for both to agree.
        int rank = Contestants.GetPlayerRank();
        // Null when the rank wins nothing: medal and box hide, and the button offers to continue
        // but still ends the event.
        var prize = PrizeOf(rank);
        RankText.Text = Texts.Format("Contest_Result", rank + 1);
        MedalIcon.Show(prize is not null).Art = prize?.Medal;
        RewardIcon.Show(prize is not null);
        claimButton?.Text = Texts.Get(prize is null ? "Contest_Continue" : "Contest_Claim");
        if (prize is { Box: var box })
            RewardIcon.Dress(box);
    }
}
