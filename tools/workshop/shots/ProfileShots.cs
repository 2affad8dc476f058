/*
 * Walks a level 3 player through the name popup, the three profile tabs and the experience panel
 * in one game, so each picture includes the choices made before it.
 */
using PipFlock.Meta;

namespace PipFlock.Workshop.Shots;

internal static class ProfileShots
{
    [Shots("profile")]
    public static void Panels(Studio studio)
    {
        // The coins are there for the frame bought further down.
        using var game = Harness.Boot(new Setup { Level = 3, Progress = () => DataManager.Get<EconomyData>().Coins = 320 });
        Shoot("name");
        game.Tap("NamePopup/NameField");
        Shoot("name-selected");
        game.Tap("NamePopup/Random");
        game.Tap("NamePopup/Save");
        game.Tap("ProfileButton");
        game.Tap("avatar-6");
        Shoot("avatars");
        game.Tap("Profile/Tab1");
        game.Tap("frame-9");
        game.Tap("Profile/Buy");
        Shoot("frames");
        game.Tap("Profile/Tab2");
        game.Tap("Profile/NameField");
        // Puts the caret behind the current name, so the typed text is appended to it.
        game.PressKey(Key.End);
        game.Type(" Птах小鳥");
        Shoot("backgrounds");
        AvatarCustomizationManager.Instance!.ToggleXPInfoPanel(true);
        Shoot("experience");

        void Shoot(string name)
        {
            game.Wait(0.9);
            studio.Shoot(game, name);
        }
    }
}
