using PipFlock.Events.Contestants;
using PipFlock.Meta;

namespace PipFlock.Scenes;

/// <summary>The scene between levels. The hub comes first; each feature mounts its views in the hub's places.</summary>
public static class MenuScene
{
    public static IEnumerable<SceneObject?> Build()
    {
        var hub = MenuManager.Create();
        hub.MapPlace.Add(NewSagaMap.Create());
        return
        [
            hub,
            AvatarCustomizationManager.Create(hub),

            // Economy
            Economy.MenuEconomy.Create(hub),

            // Rooms

            // Leagues
            LeaguesManager.Create(isGameScene: false),
            PlayerLeaderboard.Create(hub),

            // Timed events

            // Daily features

            new DeeplinkProcessor(),
            new Qorra.ExitBtnChecker(),
            hub.DebugHack,
            hub.fader,
        ];
    }
}
