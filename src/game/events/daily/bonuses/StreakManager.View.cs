/*
 * Builds the two appearances of the streak and plays the introduction in a level. ForMenu and
 * ForLevel each create a manager, register its gauges and timer labels in shared lists and set the
 * node that OnStart later shows or destroys. The other half of the class updates whatever is in
 * those lists, so a new gauge or label has to go through them to stay current. Introduce is
 * reached from Pay, once a level has dots to show.
 */
using PipFlock.Meta;

namespace PipFlock.Events.Daily;

// In the menu the gauge is an indicator that opens its rules; in a level it is shown over a dim before play begins.
public sealed partial class StreakManager
{
    private static readonly Tone Accent = Tone.Orange;

    /// <summary>
    /// This and the next three fields are set by ForLevel alone; in the menu they stay null, and
    /// Initialize returns there before it can reach Introduce.
    /// </summary>
    private Node Dim = null!;
    private Node timerTag = null!;
    private Sprite boostersPicture = null!;
    private Label caption = null!;

    public static StreakManager ForMenu(MenuManager hub)
    {
        var manager = new StreakManager(gameScene: false);
        var panel = manager.BuildRulesPanel();
        var indicator = HudIndicator.Create("StreakIndicator", "quests/kind-streak", "", () => panel.Show());
        indicator.Icon.Scaled(0.62f).At(0, 40).Node.Parent!.Add(manager.AddGauge(164).At(0, -22));
        manager.timerTexts.Add(indicator.Caption);
        manager.streak = indicator.Hide().Into(hub.RightHud).Node;
        return Kit.Layer("Streak", Layers.Popup, panel).Attach(manager);
    }

    public static StreakManager ForLevel()
    {
        var manager = new StreakManager(gameScene: true);
        manager.Dim = new Plain(Theme.Dim.WithAlpha(0.9f)).OnNode("Dim").Fill().Blocking().Hide().Node;
        manager.boostersPicture = Kit.Picture(null, 330).Named("Boosters").Add(Kit.Sparkles(420, 300)).Pulsing().Hide();
        manager.caption = Kit.Label("", Theme.Outlined(52), 1000).Named("Caption");
        manager.streak = Kit.Column(44,
            Kit.Ribbon(Texts.Get("Streak_Title"), out _, Accent),
            manager.AddGauge(820),
            manager.timerTag = manager.AddTimerTag().Hide(),
            manager.boostersPicture,
            manager.caption).Named("StreakGauge").At(0, 40).Hide();
        // The manager is attached to the layer, not to the gauge's column, so its timers for the
        // boosters run on after Introduce has removed the column and the dim.
        return Kit.Layer("Streak", Layers.Popup, manager.Dim, manager.streak).Attach(manager);
    }

    /// <summary>
    /// More than five dots share the picture for five.
    /// </summary>
    private static string BoostersArt(int dots) => $"bonuses/boosters-{Math.Min(dots, StreakGauge.MostDots)}";

    private StreakGauge AddGauge(float width)
    {
        gauges.Add(new StreakGauge(width));
        return gauges[^1];
    }

    private Node AddTimerTag()
    {
        var tag = Kit.Tag("", out var label, 230, "icons/clock").Named("Timer").Scaled(1.3f);
        timerTexts.Add(label);
        return tag;
    }

    private Popup BuildRulesPanel()
    {
        // Declared ahead because the closing action refers to the panel that is still being built.
        Popup panel = null!;
        var prizes = Gifts.Select(gift => Kit.Cell(BoostersArt(gift.Dots), Texts.Format("Streak_Wins", gift.Dots), 196));
        return panel = Kit.Popup("StreakPanel", Texts.Get("Streak_Title"), Accent, () => panel.Hide(),
            AddGauge(620),
            Kit.Row(84, Kit.Label(Texts.Get("Streak_ResetsIn"), Theme.Inked(38), 360).Hugging(), AddTimerTag()),
            Kit.Label(Texts.Get("Streak_Rules"), Theme.Body, lines: 3),
            Kit.Row(56, [.. prizes]),
            Kit.Space(8),
            new WinStreakEvent()).Hide();
    }

    private void KeepOutOfTheWay() => streak.Scaled(0.26f).Pin(Edge.TopLeft, 150, -410);

    private void Introduce(int dots)
    {
        bool pays = dots >= FirstPayingDots;
        if (pays)
            boostersPicture.Show().Art = BoostersArt(dots);
        // With 2 dots the text gets 3 - 2 = 1 still to go; from 3 on it announces the boosters.
        caption.Text = pays ? Texts.Get("Streak_Paid") : Texts.Format("Streak_ToGo", FirstPayingDots - dots);
        timerTag.Show(dots >= StreakGauge.MostDots);
        streak.Scaled(0.6f).ScaleTo(1, 0.5f).Eased(Ease.OutBack);
        GameAudioManager.Instance?.PlayGift(pays ? 1 : 0);
        // Both start fading at 4 seconds and are gone at 4.5, a quarter of a second before the
        // first booster is placed.
        foreach (var part in (Node[])[Dim.Show(), streak])
        {
            part.FadeTo(0, 0.2f).Delay(DimFadeDelay);
            part.DestroyAfter(IntroSeconds);
        }
    }
}
