using PipFlock.Economy;
using static PipFlock.Events.Contestants.LeaguesManager;

namespace PipFlock.Events.Contestants;

/// <summary>The looks of the leagues' panels.</summary>
internal static class LeaguePanels
{
    public static Popup LevelUp(int level, Action onClaim, Action<SkipItButton> onVideo)
    {
        var number = Kit.Label($"{level - 1}", Theme.Outlined(150, Tone.Blue), 260).Named("Level");
        var star = Kit.Picture("icons/xp", 400).Add(number);
        Particles[] confetti = [Kit.Confetti().At(-200, 0).Hide(), Kit.Confetti().At(200, 0).Hide()];
        var popup = Kit.Popup("LevelUp", Texts.Get("Leagues_LevelUp"), null,
            Showcase(star),
            Kit.Label(Texts.Get("Leagues_LevelUp_Body"), Theme.Body),
            Kit.Cell("rewards/coins-small", $"{REWARD_COINS}", 210),
            Kit.Row(30,
                AdButton.Create("Video", "x2", onVideo),
                Kit.Button("Claim", Texts.Get("Events_Claim"), onClaim)));
        popup.Add(confetti);
        star.Sequence().Pause(1).Then(star.ScaleTo(1.325f, 0.5f)).Call(TurnOver).Then(star.ScaleTo(1, 0.5f));
        return popup;

        void TurnOver()
        {
            number.Text = $"{level}";
            Array.ForEach(confetti, burst => burst.Show());
            GameAudioManager.Instance?.PlayStarCollectEvent();
        }
    }

    public static Popup Info(Action onClose) => Kit.Popup("LeaguesInfo", Texts.Get("Leagues_Title"), onClose, LeagueLadder.Build());

    public static Popup Rewards(int league, IEnumerable<CollectionRewardItem> items, Action onClaim) =>
        Kit.Popup("LeagueRewards", Texts.Get("Leagues_Rewards"), null,
            Showcase(Kit.Picture(GetLeagueIcon(league), 360).Bobbing()),
            Cells(items),
            Kit.Button("Claim", Texts.Get("Events_Claim"), onClaim, width: 440)).Add(Kit.ConfettiRain());

    public static Popup Ended(int league, int rank, bool demoted, Action onClose) =>
        Kit.Popup("LeagueEnded", Texts.Get("Leagues_Ended"), null,
            Kit.Box("Trophy", Popup.ContentWidth, 380,
                Kit.Picture("fx/glow", 520).Tinted(GetLeagueColor(league).WithAlpha(0.55f)),
                Kit.Picture(GetLeagueIcon(league), 360).Bobbing(),
                Kit.Picture(demoted ? "leagues/arrow-down" : "leagues/arrow-stay", 130).At(190, -110).Pulsing(1.12f)),
            Name(league, withSuffix: true, 60),
            Kit.Well(420, 100).Add(Kit.Label(Texts.Format("Leagues_V2_Rank", rank), Theme.Heading, 380)),
            Kit.Label(Texts.Get(demoted ? "Leagues_V2_Demote_Message" : "Leagues_V2_Remain_Message"), Theme.Body, lines: 2),
            Kit.Button("Continue", Texts.Get("Menu_GotIt"), onClose, width: 440));

    /// <summary>Something to be proud of, in front of turning rays.</summary>
    public static Node Showcase(params ReadOnlySpan<SceneObject> prize) =>
        Kit.Box("Showcase", Popup.ContentWidth, 440, Kit.Rays(600)).Add([.. prize, Kit.Sparkles(620, 400)]);

    public static Node Cells(IEnumerable<CollectionRewardItem> items) => Kit.Row(30, [.. items.Select(item => Kit.Cell(
        item.ToChestReward().Type.Icon()!,
        item.RewardType == CollectionRewardItem.CollectionRewardType.Coins ? $"{item.RewardValue}" : $"x{item.RewardValue}",
        210))]);

    /// <summary>A league's name in its own colour.</summary>
    public static Label Name(int league, bool withSuffix, float size, float width = Popup.ContentWidth) =>
        Kit.Label(GetLeagueName(league, withSuffix), Theme.Outlined(size) with { Color = GetLeagueColor(league).Lighter(0.3f) }, width)
            .Named("LeagueName");
}
