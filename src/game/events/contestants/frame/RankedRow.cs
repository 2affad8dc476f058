using PipFlock.Meta;

namespace PipFlock.Events.Contestants;

/// <summary>One line of any board: place or medal, face, name, prize and score. The player's line is green.</summary>
public sealed class RankedRow : Component
{
    /// <summary>The name that stands for the player among contestants.</summary>
    public const string PLAYER_HANDLER = "*";

    public const float DefaultHeight = 124;

    private const int Medals = 3;
    private const float Margin = 14;
    private const float PlaceGap = 14;

    private readonly Sprite EntryImage;
    private readonly Sprite MedalIcon;
    private readonly Label RankText;
    private readonly Label NameText;
    private readonly Label playerName;
    private readonly SeededAvatarController SeededAvatar;
    private readonly PlayerAvatarController PlayerAvatar;
    private readonly Sprite flag;
    private readonly Sprite scorePill;
    private readonly float nameLeft;
    private readonly float scoreWidth;

    private RankedRow(
        float width, float height, Art? scoreIcon, float placeWidth, float prizeWidth, float scoreWidth, bool showsLevel)
    {
        this.scoreWidth = scoreWidth;
        float face = height - 22;
        nameLeft = Margin + placeWidth + face + (showsLevel ? 34 : 20);
        playerName = Kit.Label("", Theme.Outlined(40, Tone.Green).Left()).Named("Name");
        NameText = Kit.Label("", Theme.Inked(38).Left() with { Wraps = false }).Named("Name");
        PlayerAvatar = PlayerAvatarController.Create(face, playerName, showsLevel);
        SeededAvatar = SeededAvatarController.Create(face, "", showsLevel);
        flag = Kit.Picture(null, face - 8).Named("Flag").Hide();
        MedalIcon = Kit.Picture(null, height - 18).Named("Medal");
        // A little short of its column, so that a long place shrinks before it meets the face.
        RankText = Kit.Label("", Theme.Inked(44), placeWidth - PlaceGap).Named("Place");
        ScoreText = Kit.Label("", Theme.Inked(38)).Named("Score").Fill(46, 0, 10, 0);
        scorePill = Kit.Well(scoreWidth, 68).Named("ScorePill").Pin(Edge.Right, -Margin - 6 - scoreWidth / 2, 2)
            .Add(Kit.Picture(scoreIcon, 76).Pin(Edge.Left, 10), ScoreText);
        Prize = Kit.Box("Prize", prizeWidth, height).Pin(Edge.Right, -scoreWidth - 52 - prizeWidth / 2, 2);
        EntryImage = Kit.ListRow(width, height).Named("Row").Add(
            this,
            Kit.Box("Rank", placeWidth, height, RankText, MedalIcon).Pin(Edge.Left, Margin + placeWidth / 2 - 2, 2),
            Kit.Box("Face", face, face, SeededAvatar, PlayerAvatar, flag).Pin(Edge.Left, Margin + placeWidth + face / 2, 2),
            NameText, playerName, Prize, scorePill);
        ShowContestant("");
        ShowScore(0);
    }

    public int Place { get; private set; }
    public string ContestantName { get; private set; } = "";
    public bool IsPlayer => ContestantName == PLAYER_HANDLER;
    public Label ScoreText { get; }

    /// <summary>
    /// An empty box between the name and the score. Hidden before a row is shown, it leaves its room to the name.
    /// </summary>
    public Node Prize { get; }

    /// <param name="placeWidth">The default holds three digits.</param>
    /// <param name="prizeWidth">The width of <see cref="Prize"/>.</param>
    /// <param name="scoreWidth">The default holds five digits.</param>
    public static RankedRow Create(
        Art? scoreIcon, float width = Popup.ContentWidth, float height = DefaultHeight,
        float placeWidth = 104, float prizeWidth = 0, float scoreWidth = 168, bool showsLevel = true) =>
        new(width, height, scoreIcon, placeWidth, prizeWidth, scoreWidth, showsLevel);

    /// <summary>A bot's name, or the word for the player.</summary>
    public static string Caption(string name) => name == PLAYER_HANDLER ? Texts.Get("AB_EPISODE_RACE_03") : name;

    /// <param name="place">Counted from 1.</param>
    public RankedRow Show(int place, string name, int? score)
    {
        ShowContestant(name);
        ShowPlace(place);
        ShowScore(score);
        return this;
    }

    public void ShowPlace(int place)
    {
        Place = place;
        bool hasMedal = place is >= 1 and <= Medals;
        RankText.Show(!hasMedal).Text = $"{place}";
        MedalIcon.Show(hasMedal).Art = hasMedal ? Art.Svg($"leagues/medal-{place}") : null;
    }

    /// <summary>With no score the pill goes, and the name takes its room.</summary>
    public void ShowScore(int? score)
    {
        scorePill.Show(score is not null);
        ScoreText.Text = $"{score}";
        float right = Margin + (Prize.ActiveSelf ? Prize.Size.X : 0) + (score is null ? 0 : scoreWidth + 40);
        NameText.Fill(nameLeft, 0, right, 4);
        playerName.Fill(nameLeft, 0, right, 4);
    }

    /// <summary>Overrides the experience level that follows from a bot's name.</summary>
    public void ShowLevel(int level) => SeededAvatar.ShowLevel(level);

    /// <summary>Shows a country's flag where the avatar was.</summary>
    public void ShowFlag(Art art)
    {
        flag.Show().Art = art;
        SeededAvatar.Hide();
        PlayerAvatar.Hide();
    }

    private void ShowContestant(string name)
    {
        ContestantName = name;
        EntryImage.Art = (SlabArt)EntryImage.Art! with { Tone = IsPlayer ? Tone.Green : Tone.Cream, Gloss = IsPlayer };
        RankText.Style = IsPlayer ? Theme.Outlined(44, Tone.Green) : Theme.Inked(44);
        scorePill.Color = IsPlayer ? Tone.Cream.Light : Theme.Sand;
        flag.Hide();
        playerName.Show(IsPlayer);
        NameText.Show(!IsPlayer).Text = name;
        PlayerAvatar.Show(IsPlayer).UpdateAvatar();
        SeededAvatar.Show(!IsPlayer).UpdateAvatar(name);
    }
}
