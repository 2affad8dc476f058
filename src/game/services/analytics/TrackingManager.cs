/*
 * Turns level facts, booster counts and saved balances into analytics records and hands them to
 * three outlets: BrakkaVelm for typed records, Analytics.ToPublisher for named events with key and
 * value fields, and Analytics.ToAdjust for milestone tokens. Callers pass in what just happened;
 * the rest is read from GameData, EconomyData, RRenData and Prefs at the moment of the call, so
 * the reported values depend on when the call is made. The end of a level takes the longest path:
 * TrackLevelFinish builds a record through FinishedRecord and Balances, sends it, then checks for
 * a milestone, and turns an exception into a warning.
 */
using System.Globalization;
using PipFlock.Economy;

namespace PipFlock.Services;

/// <summary>Turns level facts and balance changes into analytics records. Sending is fire and forget.</summary>
public sealed partial class TrackingManager : SingletonMB<TrackingManager>
{
    /// <summary>The first level that has a definition id of its own.</summary>
    private const int SecondSeriesStart = 100;

    /// <summary>
    /// Depends on DotsLevels alone and is read afresh on each access, so with DotsLevels at 4 it is
    /// "5". A level number passed to a tracking method has no influence on it.
    /// </summary>
    private static string LevelDefinitionId => AsText(DataManager.Get<GameData>().DotsLevels + 1);

    private static AttributionSettings Tokens => Run.Current.Get<AttributionSettings>();

    /// <summary>The level being played, and its definition id where it has one.</summary>
    public (string CurrentLevel, string LevelDefinitionId) GetLevel() =>
        (AsText(GameData.NextLevel), HasDefinitionId(GameData.NextLevel) ? LevelDefinitionId : "");

    /// <summary>Whether reports name a level's place in the second level set as well.</summary>
    public static bool HasDefinitionId(int level) =>
        level >= SecondSeriesStart && !ABTestManager.GlobalConfig.IsMiniGameLevel(level);

    /// <param name="balance">The balance after the change.</param>
    public void TrackItemTransaction(
        GameItemType gameItemType, ItemType itemType, int nbUnits, float unitCost, TransactionType transactionType,
        CurrencyUsed currencyUsed, string? iapLocalCurrency, int balance, PlacementType placementType, string? placementId,
        string? subPlacement)
    {
        // The count loses its sign, so -3 units go out as 3 and the direction must come from
        // transactionType. CurrencyUsed.Non is sent as null rather than as a currency.
        var record = new ItemTransactionParameters
        {
            item = new ItemTransactionInfo(gameItemType, itemType),
            transactionType = transactionType,
            nbUnits = MathF.Abs(nbUnits),
            unitCost = unitCost,
            balance = balance,
            currencyUsed = currencyUsed == CurrencyUsed.Non ? null : currencyUsed,
            iapLocalCurrency = iapLocalCurrency,
            placement = placementType,
            placementId = placementId,
            subPlacement = subPlacement,
        };
        // Other placements leave both level fields at the record's defaults. For these three,
        // GetLevel gives an empty definition id below level 100 and for mini-game levels.
        if (placementType is PlacementType.Booster or PlacementType.ExtraMoves or PlacementType.Leaderboard)
            (record.level, record.level_definition_id) = GetLevel();
        BrakkaVelm.OnItemTransaction(record);
    }

    /// <summary>
    /// The definition id is sent for every level number here, without the HasDefinitionId test that
    /// GetLevel makes. The level facts must not be null, and an exception reaches the caller,
    /// unlike in TrackLevelFinish.
    /// </summary>
    public void TrackLevelStart(int levelNumber, int additionalMovesGranted, LevelFacts level) =>
        BrakkaVelm.OnGameStarted(new GameStartedParameters
        {
            level = AsText(levelNumber),
            levelDefinitionID = LevelDefinitionId,
            ordinal = levelNumber,
            levelMoves = level.MovesLeft,
            additionalMovesGranted = additionalMovesGranted,
            numberOfObjectives = level.BallGoalsLeft,
            gameMode = level.Mode,
            eventProperties = PlayerSwitches(),
        });

    /// <summary>The settings that every game-started record carries.</summary>
    public static Dictionary<string, object?> PlayerSwitches() => new()
    {
        ["sfx"] = Prefs.GetInt(GameAudioManager.SoundKey),
        ["music"] = Prefs.GetInt(GameAudioManager.MusicKey),
        ["color_blind"] = Prefs.GetInt(PlayerCustomizationManager.ColorBlindKey),
        ["haptics"] = Prefs.GetInt(UtilsVibrate.SwitchKey),
    };

    /// <summary>Sends the finished record and the milestone. A failure here never keeps a level from ending.</summary>
    /// <param name="nbStars">Not reported.</param>
    /// <param name="level">Null when the level scene's menu is gone; nothing is sent then.</param>
    public void TrackLevelFinish(int levelNumber, bool didWon, int nbStars, LevelFacts? level)
    {
        if (level is null)
            return;
        try
        {
            // Without booster facts the finished record is skipped, but the milestone is still
            // checked. If building or sending the record throws, the milestone is skipped too.
            if (level.Boosters is { } boosters)
                BrakkaVelm.OnGameFinished(FinishedRecord(levelNumber, didWon, level, boosters));
            TrackLevelAdjustEvent(levelNumber, didWon);
        }
        catch (Exception error)
        {
            Log.Warning($"[TRACKING] The end of level {levelNumber} was not reported: {error.Message}");
        }
    }

    /// <summary>
    /// Sends nothing after a loss, or when MilestoneToken has no token for the level. The guard
    /// against exceptions is in TrackLevelFinish, so a direct caller has none.
    /// </summary>
    public void TrackLevelAdjustEvent(int levelNumber, bool didWon)
    {
        if (didWon && Tokens.MilestoneToken(levelNumber) is { } token)
            TrackAdjustEvent(token);
    }

    public void TrackAdjustEvent(string eventToken) => Analytics.ToAdjust(eventToken);

    /// <summary>
    /// The level comes from GameData.NextLevel here, while the finished record uses the number its
    /// caller passed, so the two agree only while NextLevel still equals that number.
    /// </summary>
    public void TrackLevelEndBalanceEvent(bool IsWon) =>
        Analytics.ToPublisher("level_end_balance", Balances(GameData.NextLevel, IsWon));

    public void TrackAutoShuffle() => TrackInLevel("level_auto_reshuffle");

    public void TrackNearMiss(int MovesLeft) => TrackInLevel("near_miss", ("moves_left", MovesLeft));

    public void TrackNearWin(int GoalsLeft) => TrackInLevel("near_win", ("goals_left", GoalsLeft));

    /// <summary>
    /// The level goes out as a number in the two skin events, where TrackInLevel sends it as text.
    /// </summary>
    public void TrackSkins(int CurType) =>
        Analytics.ToPublisher("player_skin", ("skin", CurType), ("current_level", GameData.NextLevel));

    public void TrackSkinsBuy(int skin) =>
        Analytics.ToPublisher("player_buy_skin", ("skin", skin), ("current_level", GameData.NextLevel));

    protected override void OnStart() => Node.KeepAcrossScenes();

    private static GameFinishedParameters FinishedRecord(int levelNumber, bool didWon, LevelFacts level, BoosterFacts boosters)
    {
        // A loss is reported as OutOfMoves and a win as Other; there is no third outcome. Moves
        // left are held at zero or above, so -1 becomes 0.
        var record = new GameFinishedParameters
        {
            level = AsText(levelNumber),
            levelDefinitionID = LevelDefinitionId,
            status = didWon,
            gameEndReason = didWon ? GameEndReasonType.Other : GameEndReasonType.OutOfMoves,
            egpsUsed = level.ExtraMoveOffersTaken,
            egpsRvUsed = level.ExtraMoveOffersByVideo,
            movesLeft = Math.Max(level.MovesLeft, 0),
            movesUsed = level.MovesUsed,
            objectivesLeft = level.BallGoalsLeft,
            hardCurrencyUsed = boosters.CoinsSpent,
            nbInGameBoostersUsed = boosters.Used,
            eventContextProperties =
            {
                ["nb_bombs_used"] = boosters.Bombs,
                ["nb_rockets_used"] = boosters.Rockets,
                ["nb_shuffles_used"] = boosters.Shuffles,
            },
        };
        // Names in Balances must stay different from the three keys set above, such as nb_bombs
        // against nb_bombs_used, so that each value keeps an entry of its own.
        foreach (var (key, value) in Balances(levelNumber, didWon))
            record.eventContextProperties.Add(key, value);
        return record;
    }

    /// <summary>
    /// Serves both the level_end_balance event and the finished record, so a field added here
    /// appears in both. The win flag is sent as 1 or 0, not as a boolean.
    /// </summary>
    private static (string, object?)[] Balances(int level, bool won)
    {
        var economy = DataManager.Get<EconomyData>();
        return
        [
            ("level", level),
            ("nb_lives", Prefs.GetInt(LivesButton.LivesKey)),
            ("nb_coins", economy.Coins),
            ("nb_bombs", economy.Boom),
            ("nb_rockets", economy.Rocket),
            ("nb_shuffles", economy.Shuffle),
            ("nb_paints", DataManager.Get<RRenData>().Paint),
            ("is_game_won", won ? 1 : 0),
        ];
    }

    /// <summary>
    /// The invariant culture keeps the text the same whatever the device's language settings.
    /// </summary>
    private static string AsText(int number) => number.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Puts the level and its definition id ahead of the caller's fields. With NextLevel at 42, a
    /// near miss with 2 moves left sends current_level "42", an empty level_definition_id and
    /// moves_left 2.
    /// </summary>
    private void TrackInLevel(string name, params ReadOnlySpan<(string, object?)> more)
    {
        var (level, definitionId) = GetLevel();
        Analytics.ToPublisher(name, [("current_level", level), ("level_definition_id", definitionId), .. more]);
    }
}
