/*
 * Checks that Escape acts on the topmost window alone, with two windows stacked and the top one
 * built with or without a close button.
 */
namespace PipFlock.Tests.Widgets;

public sealed class BackKeyTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EscapeClosesTheTopmostWindowOnlyAndOnlyIfItHasACloseButton(bool topCloses)
    {
        using var game = Harness.Blank();
        var (top, under) = (Window("Top", topCloses), Window("Under", closes: true));
        // Under is shown first, so that Top ends up above it.
        foreach (var window in (Popup[])[under, top])
        {
            window.Show();
            game.Wait(1);
        }

        game.PressKey(Key.Escape);
        Assert.Equal((!topCloses, true), (game.Shows("Top"), game.Shows("Under")));
        game.PressKey(Key.Escape);
        // A Top that cannot close still shields Under from the second press.
        Assert.Equal(!topCloses, game.Shows("Under"));

        Popup Window(string name, bool closes) =>
            Kit.Popup(name, name, closes ? () => game.Find(name).Hide() : null, Kit.Space(400)).Hide().Into(Stage.Scene);
    }
}
