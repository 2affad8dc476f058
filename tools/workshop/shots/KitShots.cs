/*
 * Photographs interface pieces built by Kit, and the pictures in the art folder, so that both can
 * be looked over as images. Widgets puts one sample sheet on an empty stage and shoots it, then
 * adds a prize popup to the same stage and shoots again; Sheet, Entry and Prize only build nodes
 * for it. Pictures drives no screen: it groups the art by folder and saves a contact sheet for
 * each folder that the studio wants.
 */
namespace PipFlock.Workshop.Shots;

internal static class KitShots
{
    [Shots("kit")]
    public static void Widgets(Studio studio)
    {
        using var game = Harness.Empty();
        Stage.Add(Kit.Backdrop("menu/background"));
        Stage.Add(Canvas.Create("Widgets", Layers.Screen, Sheet()));
        game.Wait(0.5);
        studio.Shoot(game, "widgets");

        // The sheet stays on the stage, so the second picture also shows how the popup sits over a
        // busy screen.
        Stage.Add(Prize());
        game.Wait(1.4);
        studio.Shoot(game, "popup");
    }

    /// <summary>One sheet for each folder of pictures.</summary>
    [Shots("art")]
    public static void Pictures(Studio studio)
    {
        using var game = Harness.Empty();
        // The prefix and the ending are cut off by length alone, so "art/icons/coin.svg" becomes
        // "icons/coin". A listed path with another ending would lose the wrong characters.
        var names = Harness.Content.List("art").Select(path => path["art/".Length..^".svg".Length]);
        // The part before the first slash is both the group and the name of the saved sheet:
        // "icons/coin" goes to "icons". Unwanted folders are dropped before their pictures are
        // loaded.
        foreach (var folder in names.GroupBy(name => name.Split('/')[0]).Where(folder => studio.Wants(folder.Key)))
            studio.Save(folder.Key, ContactSheet.OfArt(folder.Select(name => (Path.GetFileName(name), Art.Svg(name)))));
    }

    /// <summary>
    /// The controls get null or empty actions because the sheet is only looked at. Parts handed
    /// back through out parameters are filled in after the piece is built.
    /// </summary>
    private static Node Sheet()
    {
        // Fill and text are set separately and must agree: 9 of 12 is 0.75.
        var bar = Kit.Bar(420, out var progress);
        (bar.Value, progress.Text) = (0.75f, "9/12");
        var locked = Kit.Button("Locked", "Locked", null, width: 300, icon: "icons/lock");
        locked.Available = false;
        var pills = Kit.Row(48,
            Kit.Pill("Lives", "icons/heart", out var lives, 270, () => { }),
            Kit.Pill("Coins", "icons/coin", out var coins, 300, () => { }),
            Kit.Pill("Paint", "icons/paint", out var paint, 170),
            Kit.IconButton("Settings", "icons/gear", null));
        var badge = Kit.Badge(out var count);
        (lives.Text, coins.Text, paint.Text, count.Text) = ("Full", "1,250", "7", "3");
        return Kit.Column(44,
            pills,
            Kit.Ribbon("Sunny Lounge", out _),
            Kit.Row(36, bar, Kit.Tag("2d 05h", out _, 200, "icons/clock"), Kit.Tag("Claim", out _, 150, tone: Tone.Green), badge,
                Kit.Bud()),
            Kit.Slab(Tone.Cream, 960, 690, 58, gloss: false).Add(Kit.Column(26,
                Kit.Tabs(860, _ => { }, "Avatar", "Frame", "Backdrop"),
                Kit.Label(
                    "Link pieces of one colour. A <color=#E62F5C>long link</color> earns a rocket!", Theme.Body, 860, lines: 2),
                Entry("1", "Marigold", "412", Tone.Cream),
                Entry("2", "You", "388", Tone.Green),
                Kit.Row(28, Kit.TextField("Name", "Your name", 480), Kit.Switch("On", true, _ => { }),
                    Kit.Switch("Off", false, _ => { })))),
            Kit.Row(30, Kit.VideoButton("Video", "x2", null, 300), Kit.PriceButton("Buy", 1200, null, 330), locked),
            Kit.Box("Notices", 960, 150,
                Kit.Message("Not enough coins", lifetime: 60).At(-210, 10),
                Kit.Tooltip("Tip", tipUp: false, tipX: 0, Kit.Label("Win level 10", Theme.Body, 280)).At(300, -76)),
            Kit.Row(32, Kit.Button("Tasks", "Tasks", null, Tone.Blue, 340, 168, "icons/paint"),
                Kit.Button("Play", "Level 87", null, width: 596, height: 168)));
    }

    private static Sprite Entry(string rank, string name, string score, Tone tone)
    {
        // Cream rows take inked text; a row of another tone takes text outlined in that same tone,
        // as the green "You" row does.
        var style = tone == Tone.Cream ? Theme.Inked(44) : Theme.Outlined(44, tone);
        return Kit.ListRow(860, 112, tone).Add(
            Kit.Label(rank, style, 80).Pin(Edge.Left, 60),
            Kit.Label(name, style.Left(), 400).Pin(Edge.Left, 330),
            Kit.Picture("icons/star", 70).Pin(Edge.Right, -190),
            Kit.Label(score, style, 130).Pin(Edge.Right, -86));
    }

    /// <summary>
    /// The confetti is added to the finished popup, not to its content, so it takes no place among
    /// the rows.
    /// </summary>
    private static Popup Prize() => Kit.Popup("Prize", "Room complete!", () => { },
        Kit.Box("Chest", 780, 420, Kit.Rays(560), Kit.Picture("icons/gift", 330).Bobbing(), Kit.Sparkles(560, 360)),
        Kit.Row(36, Kit.Cell("icons/coin", "200"), Kit.Cell("icons/bomb", "x2"), Kit.Cell("icons/rocket", "x1")),
        Kit.Space(4),
        Kit.Row(32, Kit.VideoButton("Video", "x2", null), Kit.Button("Collect", "Collect", null))).Add(Kit.ConfettiRain());
}
