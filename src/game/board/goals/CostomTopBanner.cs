/*
 * Shows a level's difficulty in two independent ways. The banner reads the level number and
 * difficulty once, on creation, sets its flags and the goal's category, then builds one of three
 * labels. ArtDifficultCustomizer instead chooses among existing nodes by an index from its caller.
 */
namespace PipFlock.Board;

/// <summary>The level's number under the goal bar, on a banner of its own when the level is hard or super-hard.</summary>
public sealed class CostomTopBanner : Component
{
    public bool isHard { get; private set; }
    public bool isSupperHard { get; private set; }

    protected override void OnCreate()
    {
        int level = GameData.NextLevel;
        // A draw level counts as normal without asking CreatRandomLevel. With no menu instance the
        // pattern fails, so the level's own difficulty is looked up.
        var difficulty = GameMenuManager.Instance is { IsLevelDraw: true }
            ? LevelDifficulty.Normal
            : CreatRandomLevel.Required.DifficultyOf(level);
        (isHard, isSupperHard) = (difficulty == LevelDifficulty.Hard, difficulty == LevelDifficulty.Superhard);
        // A normal level leaves the category as it was.
        if (isHard || isSupperHard)
            LevelGoal.Instance?.category = isHard ? LevelGoal.HardCategory : LevelGoal.SuperHardCategory;
        this.Add(
            isHard ? Banner("Hard", Texts.Format("Level_Hard", level), Tone.Rose, "board/hard")
            : isSupperHard ? Banner("SuperHard", Texts.Format("Level_SuperHard", level), Tone.Night, "board/super-hard")
            : Kit.Well(320, 62, Theme.Hollow.WithAlpha(0.5f)).Named("Normal")
                .Add(Kit.Label(Texts.Format("Level_Number", level), Theme.Plain(38, Color.White), 290)));
    }

    private static Sprite Banner(string name, string text, Tone tone, Art emblem) =>
        Kit.Picture(new SlabArt(tone, 36) { Lip = 7 }, 560, 72).Named(name).SpringingIn(0.6f).Add(
            Kit.Label(text, Theme.Outlined(40, tone) with { Wraps = false }).Fill(84, 0, 20, 0),
            Kit.Picture(emblem, 124).Pin(Edge.Left, 24, 0).Pulsing(1.08f));
}

/// <summary>Keeps the art of one difficulty and removes that of the other two.</summary>
public sealed class ArtDifficultCustomizer(Node[] normal, Node[] hard, Node[] supper_hard) : Component
{
    /// <summary>
    /// Index 0 keeps normal, 1 hard and 2 super-hard; any other value leaves all three groups
    /// untouched. Destruction is final, so a later call cannot switch to another difficulty.
    /// </summary>
    public void Setup(int value)
    {
        Node[][] groups = [normal, hard, supper_hard];
        if (value < 0 || value >= groups.Length)
            return;
        for (int i = 0; i < groups.Length; i++)
            Array.ForEach(groups[i], i == value ? art => art.Show() : art => art.Destroy());
    }
}
