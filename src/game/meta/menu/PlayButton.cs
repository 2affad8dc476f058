/*
 * Builds the button in the constructor, but leaves its text, warning colour and layout to OnStart,
 * which reads the level and the menu's state. Lay switches between a narrow, centred onboarding
 * form with a rim and a wide, shifted form with a play icon. ResetPlayButton applies the wide form
 * later, without touching text or warning.
 */
namespace PipFlock.Meta;

/// <summary>
/// The home page's play button: names the next level and warns of a hard one. Its node holds the button proper.
/// </summary>
public sealed class PlayButton : Component
{
    /// <summary>
    /// Makes room for RoomsButtonPlace: that box ends at -380 + 135 = -245, and the wide face
    /// starts at 148 - 366 = -218.
    /// </summary>
    private const float defaultXpos = 148;
    private const float Height = 160;
    private const float Width = 732;
    private const float OnboardingWidth = 424;

    private readonly Sprite face = Kit.Slab(Tone.Green, Width, Height, 58);
    private readonly Label PlayText = Kit.Label("", Theme.Outlined(78, Tone.Green) with { Wraps = false }).Fill(26, 0, 26, 0);

    /// <summary>A rim that sets the button off from the saga map's grass.</summary>
    private readonly Sprite oldEdit =
        Kit.Picture(new SlabArt(Tone.Cream, 72) { Lip = 0, Gloss = false }, OnboardingWidth + 28, Height + 38).At(0, -6).Hide();

    private readonly Sprite newEdit = Kit.Picture("icons/play", 76).Pin(Edge.Left, 84);

    private PlayButton(Action onPress)
    {
        Button = Kit.Pressable("Play", face.Add(PlayText, newEdit), onPress);
        // The holder carries this component, so Lay moves rim and face together and they pulse as
        // one. The larger rim precedes the face to lie behind it.
        new Node("PlayHolder", this, oldEdit, face).At(defaultXpos, 0).Pulsing(1.025f, 1.6f);
    }

    public Button Button { get; }

    public static PlayButton Create(Action onPress) => new(onPress);

    /// <summary>Leaves the onboarding layout.</summary>
    public void ResetPlayButton() => Lay(onboarding: false);

    protected override void OnStart()
    {
        int level = GameData.NextLevel;
        PlayText.Text = $"{Texts.Get("AB_EPISODE_RACE_11")} {level}";
        // The hard check comes first, so a level that met both would be marked hard only.
        if (CreatRandomLevel.Required.IsHardLevel(level))
            Warn("Menu_Hard", Tone.Rose);
        else if (CreatRandomLevel.Required.IsSHardLevel(level))
            Warn("Menu_SuperHard", Tone.From(Color.Hex(0x9a2fe0)));
        Lay(MenuManager.Required.isMetaOnboarding && !DataManager.Get<RRenData>().inLeague);
    }

    private void Warn(string textKey, Tone tone)
    {
        face.Retone(tone);
        PlayText.Style = PlayText.Style with { Outline = tone.Deep };
        // Each call adds another tag, so call this at most once per button.
        face.Add(Kit.Tag(Texts.Get(textKey), out _, 230, tone: Tone.Gold).Named("Difficulty").Pin(Edge.Top, 0, 4));
    }

    private void Lay(bool onboarding)
    {
        Node.At(onboarding ? 0 : defaultXpos, 0);
        face.Sized(onboarding ? OnboardingWidth : Width, Height);
        oldEdit.Show(onboarding);
        newEdit.Show(!onboarding);
    }
}
