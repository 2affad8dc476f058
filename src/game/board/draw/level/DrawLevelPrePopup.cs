/*
 * Builds its popup hidden, then on creation either shows it or destroys itself, depending on
 * whether a draw level has been won.
 */
namespace PipFlock.Board.Draw;

/// <summary>Explains the game, until the first draw level is won.</summary>
public sealed class DrawLevelPrePopup : Component
{
    private Popup popup = null!;

    public static DrawLevelPrePopup Build()
    {
        var introduction = new DrawLevelPrePopup();
        introduction.popup = Kit.Popup("Introduction", Texts.Get("Draw_Intro_Title"), introduction.DestryGO,
            Kit.Picture("draw/introduction", 760, 570).Add(Kit.Sparkles(700, 500)),
            Kit.Label(Texts.Get("Draw_Intro_Goal"), Theme.Heading, lines: 2),
            Kit.Label(Texts.Get("Draw_Intro_Rule"), Theme.Body, lines: 2),
            Kit.Box("Start", 440, 140, Kit.Button("Play", Texts.Get("Draw_Intro_Play"), introduction.DestryGO, width: 440))
                .Pulsing(1.04f));
        return Kit.Layer("PrePopup", Layers.Popup, introduction.popup.Hide()).Attach(introduction);
    }

    /// <summary>
    /// Destroys rather than hides, because DrawGameState takes no strokes while this component is
    /// alive.
    /// </summary>
    public void DestryGO() => Node.Destroy();

    protected override void OnCreate()
    {
        // DrawLevel is the count of wins plus one, so losing the first level brings the popup
        // back.
        if (DrawGoal.DrawLevel == 1)
            popup.Show();
        else
            DestryGO();
    }
}
