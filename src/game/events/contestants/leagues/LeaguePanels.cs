/*
 * Builds the popups for a new level, the ladder, due rewards and the end of a ranking period,
 * along with the showcase, prize cells and league label they are composed from. The class keeps no
 * state: each call makes new nodes from its arguments. Buttons only run the callbacks passed in,
 * so paying out and closing are left to the caller.
 */
using PipFlock.Economy;
using static PipFlock.Events.Contestants.LeaguesManager;
using Kind = PipFlock.Economy.CollectionRewardItem.CollectionRewardType;

namespace PipFlock.Events.Contestants;

/// <summary>The looks of the leagues' panels.</summary>
internal static class LeaguePanels
{
    /// <summary>
    /// Expects the level already reached: for level 12 the star first reads 11 and turns to 12
    /// during the animation. The coins shown are the plain reward; the callbacks decide the
    /// multiplier, so a completed video pays 100 where the cell says 50.
    /// </summary>
    public static Popup LevelUp(int level, Action onClaim, Action<SkipItButton> onVideo)
    {
        var LevelText = Kit.Label($"{level - 1}", Theme.Outlined(150, Tone.Blue), 260).Named("Level");
        var star = Kit.Picture("leagues/level-badge", 400).Add(LevelText.At(0, 8));
        // Kept hidden until TurnOver shows them, so that the bursts coincide with the new number.
        Particles[] LevelUpConfettis = [Kit.Confetti().At(-200, 0).Hide(), Kit.Confetti().At(200, 0).Hide()];
        var popup = Kit.Popup("LevelUp", Texts.Get("Leagues_LevelUp"), null,
            Showcase(star),
            Kit.Label(Texts.Get("Leagues_LevelUp_Body"), Theme.Body),
            Cells([new(Kind.Coins, REWARD_COINS)]),
            Kit.Row(30,
                AdButton.Create("Video", "x2", onVideo),
                Kit.Button("Claim", Texts.Get("Events_Claim"), onClaim)));
        popup.Add(LevelUpConfettis);
        // TurnOver runs at the star's largest size, after one second of rest and half a second of
        // growth.
        star.Sequence().Pause(1).Then(star.ScaleTo(1.325f, 0.5f)).Call(TurnOver).Then(star.ScaleTo(1, 0.5f));
        return popup;

        void TurnOver()
        {
            LevelText.Text = $"{level}";
            Array.ForEach(LevelUpConfettis, burst => burst.Show());
            GameAudioManager.Instance?.PlayStarCollectEvent();
        }
    }

    /// <summary>
    /// The ladder comes without a league set; the caller must run ShowLeague on it afterwards, as
    /// ToggleLeaguesInfoPanel does by way of UpdateLeaguesInfoPanel.
    /// </summary>
    public static Popup Info(Action onClose) =>
        Kit.Popup("LeaguesInfo", Texts.Get("Leagues_Title"), onClose, LeagueLadder.Build());

    /// <summary>
    /// The items are only displayed here. ClaimLeagueReward works out the due list again when the
    /// button is pressed.
    /// </summary>
    public static Popup Rewards(int league, IEnumerable<CollectionRewardItem> items, Action onClaim) =>
        Kit.Popup("LeagueRewards", Texts.Get("Leagues_Rewards"), null,
            Showcase(Kit.Picture(GetLeagueIcon(league), 360).Bobbing()),
            Cells(items),
            Kit.Button("Claim", Texts.Get("Events_Claim"), onClaim, width: 440)).Add(Kit.ConfettiRain());

    /// <summary>
    /// Covers staying and demotion, with the flag choosing both the arrow and the message.
    /// Promotion has its own panel in RankUpPanelController.
    /// </summary>
    public static Popup Ended(int league, int rank, bool demoted, Action onClose) =>
        Kit.Popup("LeagueEnded", Texts.Get("Leagues_Ended"), null,
            Kit.Box("Trophy", Popup.ContentWidth, 380,
                Kit.Picture("fx/glow", 520).Tinted(GetLeagueColor(league).WithAlpha(0.55f)),
                Kit.Picture(GetLeagueIcon(league), 360).Bobbing(),
                Kit.Picture(demoted ? "leagues/arrow-down" : "leagues/arrow-stay", 130).At(190, -110).Pulsing(1.12f)),
            Kit.Label("", Theme.Title).ShowingLeague(league, withSuffix: true),
            Kit.Well(420, 100).Add(Kit.Label(Texts.Format("Leagues_V2_Rank", rank), Theme.Heading, 380)),
            Kit.Label(Texts.Get(demoted ? "Leagues_V2_Demote_Message" : "Leagues_V2_Remain_Message"), Theme.Body, lines: 2),
            Kit.Button("Continue", Texts.Get("Menu_GotIt"), onClose, width: 440));

    /// <summary>Something to be proud of, in front of turning rays.</summary>
    public static Node Showcase(params ReadOnlySpan<SceneObject> prize) =>
        Kit.Box("Showcase", Popup.ContentWidth, 440, Kit.Rays(600)).Add([.. prize, Kit.Sparkles(620, 400)]);

    public static Node Cells(IEnumerable<CollectionRewardItem> items) =>
        Kit.Box("Prizes", Popup.ContentWidth, 250, Kit.Row(30, [.. items.Select(item => Cell(item, 210))]).At(0, 16));

    /// <summary>
    /// Coins show a bare amount, such as 50, while other rewards show a count, such as x2, with a
    /// sprite looked up through their chest reward type.
    /// </summary>
    public static Node Cell(CollectionRewardItem item, float size) => item.RewardType == Kind.Coins
        ? Kit.Cell("rewards/coins-small", $"{item.RewardValue}", size)
        : Kit.Cell(RewardLayer.GetSprite(item.ToChestReward().Type)!, $"x{item.RewardValue}", size);

    /// <summary>Writes a league's name, in its own colour, on an outlined label.</summary>
    public static Label ShowingLeague(this Label label, int league, bool withSuffix = false)
    {
        // The style is replaced by a changed copy, so a style object shared with other labels
        // keeps its colour.
        label.Text = GetLeagueName(league, withSuffix);
        label.Style = label.Style with { Color = GetLeagueColor(league).Lighter(0.45f) };
        return label;
    }
}
