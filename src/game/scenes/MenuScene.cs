/*
 * Creates the menu's objects around one hub, which nearly all the features receive as an argument.
 * The hub is therefore made first, then the map is put into it and the renovation screen is built
 * on it. The list is filled from top to bottom before Build returns, and it ends with two objects
 * that the hub itself owns.
 */
using PipFlock.Events.Contestants;
using PipFlock.Events.Daily;
using PipFlock.Meta;
using PipFlock.Meta.Rooms;

namespace PipFlock.Scenes;

/// <summary>The scene between levels. The hub comes first; each feature mounts its views in the hub's places.</summary>
public static class MenuScene
{
    public static IEnumerable<SceneObject?> Build()
    {
        var hub = MenuManager.Create();
        hub.MapPlace.Add(NewSagaMap.Create());
        // Kept in a variable because two later entries need this same screen: EndLeague takes it
        // whole, and the deep link processor takes its roomLoader.
        var renovation = NewRRScreen.Create(hub);
        return
        [
            hub,
            AvatarCustomizationManager.Create(hub),

            // Economy
            Economy.MenuEconomy.Create(hub),

            // Rooms
            renovation,

            // Leagues
            LeaguesManager.Create(isGameScene: false),
            PlayerLeaderboard.Create(hub),
            EndLeague.Create(hub, renovation),

            // Timed events
            EpisodeRace.Create(hub),
            BlitzBattleManager.Create(hub),
            TrophyTournamentManager.Create(hub),
            SpaceMissionManager.Create(hub),

            // Daily features
            new GreenGaloreManager(hub),
            new RocketRushManager(hub),
            new PiggyBankManager(hub),
            new SpinningWheelManager(hub),
            new QuestsManager(hub),
            new QuestsNotificationsManager(isMenuScene: true),
            StreakManager.ForMenu(hub),

            new DeeplinkProcessor { RoomLoader = renovation.roomLoader },
            new Qorra.ExitBtnChecker(),
            hub.DebugHack,
            hub.fader,
        ];
    }
}
