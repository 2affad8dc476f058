using PipFlock.Economy;

namespace PipFlock.Board.Draw;

/// <summary>The line of advice above the drawing board and the two buttons under it.</summary>
public sealed class DrawHud : Component
{
    private const float ButtonWidth = 400;

    private readonly Node buttons = Kit.Row(40,
        Kit.Button("Restart", Texts.Get("Draw_Restart"), DrawRestartButton.RestartGame, Tone.Violet, ButtonWidth,
            icon: "icons/restart"),
        AdButton.Create("Skip", Texts.Get("Draw_Skip"), DrawSkipButton.SkipRV, ButtonWidth)).Pin(Edge.Bottom, 0, 262);

    private readonly Label advice = Kit.Label("", Theme.Outlined(46), 980).Named("Advice").Pin(Edge.Top, 0, -428);

    public static DrawHud Build()
    {
        var hud = new DrawHud();
        return Canvas.Create("DrawHud", Layers.Hud, hud.advice, hud.buttons).Attach(hud);
    }

    protected override void OnStart() => advice.Text = Texts.Get(DrawGoal.DrawLevel == 1 ? "Draw_Advice_First" : "Draw_Advice");

    /// <summary>Once the level is decided, a restart would throw a win away and a video would earn nothing.</summary>
    protected override void OnUpdate() => buttons.Interactable = DrawGameState.Required.IsUndecided;
}

public static class DrawSkipButton
{
    public static void SkipRV(SkipItButton? skipItButton) =>
        AdsGameManager.ShowRewardedVideo(OnRewardedVideoWatched, "Skip_Mini_Level_levelMode", skipItButton);

    public static void OnRewardedVideoWatched(bool completed)
    {
        if (completed)
            DrawGameState.Instance?.ShowLevelWon();
    }
}

public static class DrawRestartButton
{
    public static void RestartGame() => GameMenuManager.Instance?.GoToGameScene(false);
}
