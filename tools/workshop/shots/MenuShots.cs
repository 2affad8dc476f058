using PipFlock.Meta;

namespace PipFlock.Workshop.Shots;

internal static class MenuShots
{
    [Shots("menu")]
    public static void Pages(Studio studio)
    {
        using var game = Harness.Menu(87);
        var hub = MenuManager.Required;
        string[] icons = ["wheel", "quests", "cloud", "race", "piggy", "blitz", "trophy", "leagues", "wheel", "quests"];
        for (int i = 0; i < 10; i++)
        {
            var ind = HudIndicator.Create("I", icons[i] + "/icon", "2d 05h", () => { }).Into(i < 7 ? hub.LeftHud : hub.RightHud);
            ind.ShowRank(i % 3 == 0 ? null : i);
            ind.Bud.Show(i % 2 == 0);
            ind.Highlight(i == 3);
        }
        game.Wait(1.5);
        studio.Shoot(game, "home");
        game.OpenPage(MenuPages.Events);
        game.Wait(1);
        studio.Shoot(game, "events-none");
        hub.Events.AddRow(1, "W", "Lucky Wheel", "Spin every day for coins, boosters and paint.", "wheel/icon", Tone.From(Color.Hex(0xa55bf0)), () => { }).Show();
        hub.Events.AddRow(6, "T", "Trophy Tournament", "Win levels to collect trophies.", "trophy/icon", Tone.From(Color.Hex(0x1fb5b0)), () => { }).Show();
        hub.Events.UpdateItem(1, true, "");
        hub.Events.UpdateItem(6, false, "2d 05h");
        game.Wait(1);
        studio.Shoot(game, "events");
    }
}
