/*
 * Creates the start-up services and the splash picture in one list. The constructors run in the
 * order written, before Build returns. One fader is shared by the splash master and the scene, and
 * the splash master is in turn handed to the A/B test manager with the title time.
 */
using PipFlock.Economy;
using PipFlock.Events.Contestants;
using PipFlock.Meta;
using PipFlock.Meta.Rooms;

namespace PipFlock.Scenes;

/// <summary>The first scene, loaded once. Apart from its picture and its fader, everything in it lives for the whole run.</summary>
public static class SplashScene
{
    public static IEnumerable<SceneObject?> Build(float titleSeconds)
    {
        var fader = BlackoutFader.Build();
        // Made ahead of the list because ABTestManager needs this same instance, not a second one.
        var splash = new SplashSceneMaster(fader);
        return
        [
            new TimeManager(),
            new NakamaManager(),
            new DataManager(),
            new GameAudioManager(),
            new FXManager(),
            new CustomLevelLoader(),
            new CreatRandomLevel(),
            new AdaptiveFPSManager(),
            new HiResScreenShots(),
            new EconomyManager(),
            new ShopManager(),
            new NotificationsManager(),
            new TrackingManager(),
            FirstIn.ForThisEdition(),
            new PlayerInfo(),
            new RoomContentManager(),
            new RandomizePseudo(),
            splash,
            new ABTestManager(splash, titleSeconds),
            SplashScreen.Build(),
            fader,
        ];
    }
}
