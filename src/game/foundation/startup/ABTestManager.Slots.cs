/*
 * Gives static access to the configuration records, which live in the current Run's state and not
 * in static fields. PullRemoteConfiguration runs first in OnLoadingFinished, once the SDK and the
 * save records are ready, because later steps there read EconomyConfig, GlobalConfig and
 * DotsConfig. Until then, and wherever the SDK has no item, a property yields the record built
 * with its defaults. A pull swaps the whole object, so read through the property each time; a
 * reference kept from before start-up ended still shows the old values.
 */
namespace PipFlock.Foundation;

// The remote-configuration records: built with their defaults on first use, and replaced whole at the end of start-up.
public sealed partial class ABTestManager
{
    public static EpisodeRaceConfig EpisodeRaceConfig => Slot<EpisodeRaceConfig>();
    public static PiggyBankConfig PiggyBankConfig => Slot<PiggyBankConfig>();
    public static GlobalConfig GlobalConfig => Slot<GlobalConfig>();
    public static EconomyConfig EconomyConfig => Slot<EconomyConfig>();
    public static QuestsConfig QuestsConfig => Slot<QuestsConfig>();
    public static EnergySystemConfig EnergySystemConfig => Slot<EnergySystemConfig>();
    public static AvatarCustomizationConfig AvatarCustomizationConfig => Slot<AvatarCustomizationConfig>();
    public static RRenConfigs RRenConfigs => Slot<RRenConfigs>();
    public static SpinningWheelConfig SpinningWheelConfig => Slot<SpinningWheelConfig>();
    public static DotsConfig DotsConfig => Slot<DotsConfig>();
    public static LeaguesConfig LeaguesConfig => Slot<LeaguesConfig>();
    public static GamePlayConfig GamePlayConfig => Slot<GamePlayConfig>();
    public static SpaceMissionConfig SpaceMissionConfig => Slot<SpaceMissionConfig>();
    public static RocketRushConfig RocketRushConfig => Slot<RocketRushConfig>();
    public static GreenGaloreConfig GreenGaloreConfig => Slot<GreenGaloreConfig>();
    public static BlitzBattleConfig BlitzBattleConfig => Slot<BlitzBattleConfig>();
    public static TrophyTournamentConfig TrophyTournamentConfig => Slot<TrophyTournamentConfig>();
    public static GlobalConfig2 GlobalConfig2 => Slot<GlobalConfig2>();
    public static GamePlayMechanics GamePlayMechanics => Slot<GamePlayMechanics>();
    public static MontizationTweaks MontizationTweaks => Slot<MontizationTweaks>();
    public static EGPConfig EGPConfig => Slot<EGPConfig>();

    private static T Slot<T>() where T : class, new() => Run.Current.State<T>();

    private static void PullRemoteConfiguration()
    {
        Pull<EpisodeRaceConfig>();
        Pull<PiggyBankConfig>();
        // Must follow the pull, which would otherwise replace the record just changed. It also
        // runs when no item came, so the default record is limited too: the flag stays true only
        // if it was true and purchases are enabled.
        PiggyBankConfig.PiggyBankTweakOptimization &= BrakkaVelm.Sdk.PurchasesEnabled;
        Pull<GlobalConfig>();
        Pull<EconomyConfig>();
        Pull<QuestsConfig>();
        Pull<GamePlayConfig>();
        // ApplyThemedPeriod reads its dates from the RRenConfigs slot, so the pull has to come
        // first. Without an SDK item the themed rooms are left as saved, even if the default has
        // Themed2 set.
        if (Pull<RRenConfigs>() && RRenConfigs.Themed2)
            ApplyThemedPeriod();
        Pull<AvatarCustomizationConfig>();
        Pull<SpinningWheelConfig>();
        Pull<DotsConfig>();
        Pull<LeaguesConfig>();
        Pull<SpaceMissionConfig>();
        Pull<RocketRushConfig>();
        Pull<GreenGaloreConfig>();
        Pull<BlitzBattleConfig>();
        Pull<TrophyTournamentConfig>();
        Pull<GlobalConfig2>();
        Pull<GamePlayMechanics>();
        Pull<MontizationTweaks>();
        Pull<EGPConfig>();
    }

    /// <summary>Puts the SDK's item into its slot, and tells whether there was one.</summary>
    private static bool Pull<T>() where T : class
    {
        // No item leaves the slot untouched, so the defaults stay in force.
        if (BrakkaVelm.Sdk.GetItem<T>() is not { } item)
            return false;
        Run.Current.Provide(item);
        return true;
    }
}
