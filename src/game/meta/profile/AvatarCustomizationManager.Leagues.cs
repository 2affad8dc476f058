/*
 * Builds the league row of the header and the popup that explains experience, and fills the row
 * from the player's record. LeaguesHeader creates ProgressSlider and ProgressText while the panel
 * is being constructed, so it has to run before UpdateLeaguesHeader, which TogglePanelParent calls
 * whenever the panel opens.
 */
using PipFlock.Events.Contestants;

namespace PipFlock.Meta;

// The experience bar and the league in the panel's header.
public sealed partial class AvatarCustomizationManager
{
    private readonly Sprite LeagueIcon = Kit.Picture("leagues/emblem-bronze", 100);
    private readonly Label LeagueText = Kit.Label("", Theme.Inked(34).Left(), 360);
    private readonly Node LeaguesInfoPanel;
    private Slider ProgressSlider = null!;
    private Label ProgressText = null!;

    /// <summary>
    /// Despite its name, LeaguesInfoPanel holds the experience popup; the panel about leagues is
    /// reached through LeaguesManager.
    /// </summary>
    public void ToggleXPInfoPanel(bool IsActive) => LeaguesInfoPanel.Show(IsActive);

    public void ToggleLeaguesInfoPanel(bool IsActive) => LeaguesManager.Instance?.ToggleLeaguesInfoPanel(IsActive);

    public void UpdateLeaguesHeader()
    {
        if (LeaguesManager.Instance is null)
            return;
        int league = LeaguesManager.GetCurrentLeague();
        int pointsNeeded = LeaguesManager.GetExperienceByLevel(PlayerData.ExperienceLevel);
        bool atTop = PlayerData.ExperienceLevel >= LeaguesManager.MAXIMUM_LEVEL;
        // The cast keeps the fraction: 30 points of 120 fill the bar to 0.25. From MAXIMUM_LEVEL
        // on, the bar is full and has no text.
        ProgressSlider.Value = atTop ? 1 : (float)PlayerData.ExperiencePoints / pointsNeeded;
        ProgressText.Text = atTop ? "" : $"XP {PlayerData.ExperiencePoints} / {pointsNeeded}";
        (LeagueIcon.Art, LeagueText.Text) =
            (LeaguesManager.GetLeagueIcon(league), LeaguesManager.GetLeagueName(league, WithSuffix: true));
        // Copies the style so that only the colour changes and the size and alignment stay.
        LeagueText.Style = LeagueText.Style with { Color = LeaguesManager.GetLeagueColor(league).Darker(0.15f) };
    }

    private Node LeaguesHeader()
    {
        ProgressSlider = Kit.Bar(360, out ProgressText, 48, Tone.Blue);
        // The row is built even when leagues are switched off, and only hidden, so the slider and
        // its text exist in either case.
        return Kit.Row(8,
            Kit.Pressable("League", LeagueIcon, () => ToggleLeaguesInfoPanel(true)),
            Kit.Column(2, LeagueText, ProgressSlider),
            Kit.IconButton("ExperienceInfo", "icons/info", () => ToggleXPInfoPanel(true), size: 64))
            .Named("LeaguesHeader").Show(ABTestManager.LeaguesConfig.Leagues);
    }

    private Popup ExperiencePopup()
    {
        return Kit.Popup("Experience", Texts.Get("Profile_XP_Title"), () => ToggleXPInfoPanel(false),
            Step("icons/star", "Profile_XP_Win"),
            Step("icons/xp", "Profile_XP_LevelUp"),
            Step("leagues/emblem-gold", "Profile_XP_League"),
            Kit.Button("Done", Texts.Get("Menu_GotIt"), () => ToggleXPInfoPanel(false)));

        static Sprite Step(Art picture, string textKey) => Kit.Well(Popup.ContentWidth, 190).Add(
            Kit.Picture(picture, 140).Pin(Edge.Left, 100),
            Kit.Label(Texts.Get(textKey), Theme.Body.Left(), 560, lines: 3).Pin(Edge.Left, 476));
    }
}
