/*
 * Photographs what surrounds the game proper: the splash and fade, the account popups, and the
 * developer panels. A method boots or blanks a Harness, triggers the screen in question directly
 * or by a tap, waits briefly and shoots. New games are started between states so that no popup is
 * left over from the one before.
 */
namespace PipFlock.Workshop.Shots;

internal static class FoundationShots
{
    [Shots("start")]
    public static void StartUp(Studio studio)
    {
        using var game = Harness.Boot(new() { Scene = SceneNames.Splash });
        game.Wait(0.6);
        studio.Shoot(game, "splash");

        // No wait follows, because the fade itself is the subject and would move on.
        Stage.Find<BlackoutFader>()!.GoToScene(Harness.BlankScene);
        studio.Shoot(game, "fader");
    }

    [Shots("account")]
    public static void Account(Studio studio)
    {
        // Stands for the save held online. Its level 214 differs clearly from the level 13 of the
        // local game below, so the merge popup has two distinct sides to show.
        StorageObject[] other = [new("GameData", """{"Level":214}""", "1"), new("EconomyData", """{"Coins":18250}""", "1")];
        (string State, Action<NakamaClientPopupController> Open)[] states =
        [
            ("merge", popups => popups.ShowAccountMergePopup(other, _ => { })),
            ("restart", popups => popups.ShowRestartPopup()),
            ("confirm", popups =>
                popups.ShowConfirmationPopup("Sign out?", "Your progress stays on this device.", null, addDelete: true)),
            ("message", popups => popups.ShowSingleButtonPopup("Signed in", "Your progress is now saved online too.")),
            ("loading", popups => popups.ShowLoading(true)),
            ("privacy", _ => BrakkaVelm.ShowGDPRSettings()),
        ];
        foreach (var (state, open) in states)
        {
            using var game = Harness.Blank(new() { Level = 13 });
            Stage.Add(Kit.Backdrop("menu/background"));
            // The entries get the popup controller as an argument; "privacy" ignores it and opens
            // its screen through a static call.
            open(NakamaManager.Instance!.PopupsController);
            game.Wait(0.5);
            studio.Shoot(game, state);
        }
    }

    [Shots("debug")]
    public static void DeveloperAids(Studio studio)
    {
        // The switch is saved before the boot so that the debug button exists by the time it is
        // tapped.
        using (var game = Harness.Boot(new() { Before = () => Prefs.SetBool(DebugHack.SwitchKey, true) }))
        {
            game.Tap("ShowDebug");
            game.Wait(0.3);
            game.Tap("op1");
            game.Wait(0.4);
            studio.Shoot(game, "panel");
        }

        // Needs both parts: the config turns the frame-rate menu on, and the provided figures
        // replace the real device's, so the picture is the same on any machine.
        using (var game = Harness.Boot(new()
        {
            Config = """{ "AdaptiveFPSConfig": { "isAdaptForAndroid": true, "isShowDebugMenu": true, "isSetTargetFPSBasedOnSpecs": true } }""",
            Before = () => Run.Current.Provide(new DeviceFigures(35, 3072, 2000, "Family laptop")),
        }))
        {
            game.Tap("OpenSpecs");
            game.Wait(0.4);
            studio.Shoot(game, "frame-rate");
        }
    }
}
