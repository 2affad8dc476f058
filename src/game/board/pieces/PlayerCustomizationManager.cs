/*
 * Holds one template set per look and passes each question about a kind of piece to the set of the
 * current look. On creation the manager registers itself as the live instance and reads the look
 * from the colour-blind preference. CurType then keeps that value until ResetCustomizationManager
 * runs again. The sets are indexed by look when the first question comes.
 */
namespace PipFlock.Board;

/// <summary>Answers for a kind of piece with its template in the look in force.</summary>
public sealed class PlayerCustomizationManager(params PieceTemplateSet[] PieceTemplateSets) : Component
{
    public const string ColorBlindKey = "ColorBlind";

    private readonly Dictionary<PlayerCustomizationType, PieceTemplateSet> PieceTemplateSetDict = [];

    public static PlayerCustomizationManager? Instance => LiveInstance<PlayerCustomizationManager>.Value;

    /// <summary>The look that the settings ask for.</summary>
    public static PlayerCustomizationType ChosenLook =>
        Prefs.GetBool(ColorBlindKey) ? PlayerCustomizationType.BallsColorBlind : PlayerCustomizationType.Main;

    /// <summary>
    /// Main until OnCreate has run, since that is the enum's zero value.
    /// </summary>
    public PlayerCustomizationType CurType { get; private set; }

    private PieceTemplateSet CurrentSet
    {
        get
        {
            if (PieceTemplateSetDict.Count == 0)
                Init();
            // Looked up anew on each call, so a changed CurType counts at once. A look for which
            // no set was given throws KeyNotFoundException; With supplies both.
            return PieceTemplateSetDict[CurType];
        }
    }

    /// <summary>A manager with both looks; <paramref name="entries"/> lists the kinds of one.</summary>
    public static PlayerCustomizationManager With(Func<PlayerCustomizationType, IEnumerable<PieceTemplateEntry>> entries) => new(
        new PieceTemplateSet(PlayerCustomizationType.Main, entries(PlayerCustomizationType.Main)),
        new PieceTemplateSet(PlayerCustomizationType.BallsColorBlind, entries(PlayerCustomizationType.BallsColorBlind)));

    /// <summary>
    /// Has to be called after the preference changes, or the old look stays in force. It alters the
    /// answers to later questions and redraws nothing itself.
    /// </summary>
    public void ResetCustomizationManager()
    {
        CurType = ChosenLook;
        TrackingManager.Instance?.TrackSkins((int)CurType);
    }

    public PieceTemplate? GetPieceTemplateForType(PlayerType type) => CurrentSet.GetPieceTemplateForType(type);

    public Func<Node>? GetFragmentTemplateForType(PlayerType type) => CurrentSet.GetFragmentTemplateForType(type);

    public Color GetColorForType(PlayerType type) => CurrentSet.GetColorForType(type);

    protected override void OnCreate()
    {
        LiveInstance<PlayerCustomizationManager>.Value = this;
        ResetCustomizationManager();
    }

    private void Init()
    {
        foreach (var set in PieceTemplateSets)
        {
            // As with the entries of a set, the first one given for a look is kept.
            if (!PieceTemplateSetDict.TryAdd(set.CustomizationType, set))
                Log.Error("Found duplicate look " + set.CustomizationType);
        }
    }
}
