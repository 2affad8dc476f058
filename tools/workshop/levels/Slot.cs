namespace PipFlock.Workshop.Levels;

/// <summary>How hard a level is meant to be, as the share of its plays that the bot wins.</summary>
/// <param name="Aim">The share that the budget is set for.</param>
internal sealed record Pace(string Name, double Least, double Aim, double Most)
{
    public static Pace Gentle { get; } = new("gentle", 0.9, 0.98, 1);
    public static Pace Easy { get; } = new("easy", 0.6, 0.95, 1);
    public static Pace Normal { get; } = new("normal", 0.6, 0.84, 1);
    public static Pace Hard { get; } = new("hard", 0.35, 0.52, 0.65);
    public static Pace SuperHard { get; } = new("super-hard", 0.15, 0.29, 0.4);

    /// <summary>A few dozen plays measure a rate no better than this.</summary>
    private const double Tolerance = 0.1 + 1e-9;

    public bool Admits(double winRate) => winRate >= Least - Tolerance && winRate <= Most + Tolerance;
}

/// <summary>A level's place in its series, and what follows from it.</summary>
internal sealed record Slot(string Series, int Number)
{
    private const int OpeningLevels = 20;

    /// <summary>Up to here, what is not hard is easy.</summary>
    private const int EasyLevels = 30;

    private const int FirstSeriesLength = 99, SecondSeriesLength = 835;

    /// <summary>The second series' beat, over and over: H is hard and S super-hard.</summary>
    private const string Beat = "....H....H...S.....H...H.....S...H....H.....S";

    /// <summary>Levels after a debut in which nothing is hard.</summary>
    private const int Grace = 3;

    /// <summary>Both series in the order of play.</summary>
    public static IReadOnlyList<Slot> All { get; } =
    [
        .. Enumerable.Range(1, FirstSeriesLength).Select(number => new Slot(LevelLibrary.FirstSeries, number)),
        .. Enumerable.Range(1, SecondSeriesLength).Select(number => new Slot(LevelLibrary.SecondSeries, number)),
    ];

    public bool IsFirstSeries => Series == LevelLibrary.FirstSeries;

    /// <summary>The place in <see cref="All"/>.</summary>
    public int Index => (IsFirstSeries ? 0 : FirstSeriesLength) + Number - 1;

    public string FilePath => Path.Combine(Harness.Content.Root, LevelLibrary.FileOf(ToString()));

    public Lesson? Lesson => IsFirstSeries ? null : Lessons.ByLevel.GetValueOrDefault(Number);

    public bool IsOpening => IsFirstSeries && Number <= OpeningLevels;

    /// <summary>The designer sets only the moves of these. The second series begins with five of them.</summary>
    public bool IsHandMade => IsOpening || Lesson is not null || (!IsFirstSeries && Number <= 2);

    public LevelDifficulty Difficulty => IsFirstSeries ? ListedDifficulty : DifficultyOnBeat;

    public Pace Pace => IsHandMade ? Pace.Gentle : Difficulty switch
    {
        LevelDifficulty.Hard => Pace.Hard,
        LevelDifficulty.Superhard => Pace.SuperHard,
        _ => Index < EasyLevels || FollowsHardLevel || All[Index - 1].IsHandMade ? Pace.Easy : Pace.Normal,
    };

    /// <summary>In the first series a draw level may stand in for the file in between.</summary>
    private bool FollowsHardLevel => All[Index - 1].Difficulty != LevelDifficulty.Normal
        || (IsFirstSeries && Number % 5 == 1 && All[Index - 2].Difficulty != LevelDifficulty.Normal);

    private LevelDifficulty ListedDifficulty =>
        CreatRandomLevel.hard.Contains(Number) ? LevelDifficulty.Hard
        : CreatRandomLevel.superHard.Contains(Number) ? LevelDifficulty.Superhard
        : LevelDifficulty.Normal;

    private LevelDifficulty DifficultyOnBeat => Lessons.ByLevel.Keys.Any(lesson => Number - lesson is >= 0 and <= Grace)
        ? LevelDifficulty.Normal
        : Beat[(Number - 1) % Beat.Length] switch
        {
            'H' => LevelDifficulty.Hard,
            'S' => LevelDifficulty.Superhard,
            _ => LevelDifficulty.Normal,
        };

    /// <exception cref="LevelFileException">The file is missing or bad.</exception>
    public LevelInfo Read() => File.Exists(FilePath)
        ? LevelFile.Read(ToString(), File.ReadAllText(FilePath))
        : throw new LevelFileException(ToString(), "file", "it is missing");

    public override string ToString() => $"{Series}/{Number}";
}
