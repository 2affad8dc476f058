/*
 * Takes the three boosters from a button press to a booked use. Press refuses a locked kind,
 * disarms whatever is armed, sells a kind that is used up, or arms it. AddBomb, AddRocket and
 * AddColor book a booster that takes effect: they draw on the free use or the stock, count it, and
 * end in EndUse, which redraws the buttons and disarms. OnStart has to run before these, since it
 * reads the level number that decides the locks and grants the free uses. The field armed holds
 * the one button in force, or null.
 */
using PipFlock.Economy;
using PipFlock.Events.Daily;

namespace PipFlock.Elements;

/// <summary>The booster bar: it arms the bomb, the rocket and the shuffle, sells them, and books each use.</summary>
public sealed partial class Powerups : SingletonMB<Powerups>
{
    private const float TipDelay = 3;

    private readonly BoosterButton bomb, rocket, shuffle;
    private BoosterButton? armed;
    private int levelNumber;

    /// <summary>Coins spent in this level, on boosters and on extra moves.</summary>
    public int coinsUsed;

    private Powerups()
    {
        bomb = new BoosterButton(BoosterKind.Bomb, BombOn);
        rocket = new BoosterButton(BoosterKind.Rocket, RocketsOn);
        shuffle = new BoosterButton(BoosterKind.Shuffle, SColorOn);
    }

    /// <summary>A booster is armed: the next touch on the board places it.</summary>
    public bool isOn => armed is not null;

    public bool isBoom => armed == bomb;
    public bool isRocket => armed == rocket;
    public bool isColor => armed == shuffle;

    private static int Price => ABTestManager.EconomyConfig.Booster;
    private static GameAudioManager? Sound => GameAudioManager.Instance;
    private BoosterButton[] Buttons => [bomb, rocket, shuffle];

    public void BombOn() => Press(bomb, BuyBombButton);

    public void RocketsOn() => Press(rocket, BuyRocketButton);

    public void SColorOn() => Press(shuffle, BuyColorButton);

    public void BuyBombButton() => Buy(bomb);

    public void BuyRocketButton() => Buy(rocket);

    public void BuyColorButton() => Buy(shuffle);

    /// <param name="isFree">It was placed at random, as a gift. That still uses up the free use of an unlimited period.</param>
    public void AddBomb(Vector3 pos, bool isFree)
    {
        // TakeFreeUse stands first because && can skip its right side: with isFree tested first, a
        // gift would leave the free use in place. Only a bomb that is neither a gift nor a free
        // use is counted and taken from stock.
        if (!TakeFreeUse(bomb) && !isFree)
        {
            LevelGoal.Required.bombs_used++;
            CountUse(DailyQuest.UseStockBomb);
            bomb.Kind.Spend();
        }

        ShowLandedBomb(pos, big: isFree || !ABTestManager.DotsConfig.Boom1Ball);
        Sound?.PlayBombPlacementEvent();
        QuestsUtils.Report(WeeklyQuest.PlaceBomb);
        EndUse();
    }

    /// <inheritdoc cref="AddBomb"/>
    public void AddRocket(Vector3 pos, bool isFree)
    {
        if (!TakeFreeUse(rocket) && !isFree)
        {
            LevelGoal.Required.rockets_used++;
            CountUse(DailyQuest.UseStockRocket);
            rocket.Kind.Spend();
            Sound?.PlayRocketPlacementEvent();
        }
        else
        {
            // A gift and the free use of an unlimited period both end here, so either one counts
            // as an earned free rocket and leaves the stock alone.
            QuestsUtils.Report(DailyQuest.EarnFreeRocket);
            QuestsUtils.Report(WeeklyQuest.EarnFreeRocket);
            Sound?.PlayRocketFeverEvent();
        }

        EndUse();
    }

    /// <summary>Unlike a free bomb or rocket, a free shuffle counts as a use.</summary>
    public void AddColor()
    {
        LevelGoal.Required.shuffles_used++;
        CountUse(DailyQuest.UseShuffle);
        if (!TakeFreeUse(shuffle))
            shuffle.Kind.Spend();
        EndUse();
    }

    public void AllOff() => Arm(null);

    /// <summary>Shows the balances as they are now; for whoever has changed them during a level.</summary>
    public void UpdateText()
    {
        foreach (var button in Buttons)
            button.Redraw(IsLocked(button), Price);
    }

    protected override void OnStart()
    {
        bomb.ShowDisc(ABTestManager.DotsConfig.Boom1Ball ? boomDiscSmall : boomDiscBig);
        levelNumber = DataManager.Get<GameData>().Level;
        foreach (var button in Buttons)
        {
            var kind = button.Kind;
            button.HasFreeUse = kind.IsUnlimited;
            bool tipShown = Prefs.GetInt(kind.TipKey) == 1;
            if (button.HasFreeUse && !tipShown)
                ToggleUnlimitedTutorialDelayed(true, kind.TipPosition, TipDelay);
            // The key turns to 1 at the first level start with a free use and is written back as 1
            // after that, so the tip is not scheduled again for this kind.
            Prefs.SetInt(kind.TipKey, tipShown || button.HasFreeUse ? 1 : 0);
        }

        UpdateTimer();
    }

    private static bool TakeFreeUse(BoosterButton button)
    {
        bool had = button.HasFreeUse;
        button.HasFreeUse = false;
        return had;
    }

    private static void CountUse(DailyQuest ofThisKind)
    {
        LevelGoal.Required.boosters_used++;
        QuestsUtils.Report(DailyQuest.UseBooster);
        QuestsUtils.Report(ofThisKind);
    }

    private bool IsLocked(BoosterButton button) => levelNumber < button.Kind.UnlockLevel;

    /// <summary>
    /// Redraws once a second while some button has both its free use and a running unlimited
    /// period. When no button has both, the chain ends and does not restart itself.
    /// </summary>
    private void UpdateTimer()
    {
        UpdateText();
        if (Buttons.Any(button => button.HasFreeUse && button.Kind.IsUnlimited))
            After(1, UpdateTimer);
    }

    /// <summary>Any press disarms an armed booster, and buying one never arms it.</summary>
    private void Press(BoosterButton button, Action buy)
    {
        if (IsLocked(button))
        {
            GameMenuManager.Required.AddLabelError(Texts.Format("BOOSTERS_LOCKED_01", button.Kind.UnlockLevel));
            return;
        }

        // With the bomb armed, a press on the rocket only disarms the bomb; it takes a second
        // press to arm the rocket.
        if (isOn)
        {
            AllOff();
            return;
        }

        if (button.IsUsedUp)
            buy();
        else
            Arm(button);
        Sound?.PlayBoosterButtonClickEvent();
        ToggleUnlimitedTutorial(false, 0);
    }

    private void Buy(BoosterButton button)
    {
        // Coins equal to the price are enough. With fewer, the shop opens and the method returns
        // before coinsUsed or the stock changes.
        if (EconomyManager.Required.GetCoins() < Price)
        {
            GameMenuManager.Required.ShowShop(false);
            GameMenuManager.Required.AddLabelError(Texts.Get("Need_coins"));
            return;
        }

        coinsUsed += Price;
        button.Kind.Buy(Price);
        UpdateText();
        button.Celebrate();
    }

    private void Arm(BoosterButton? button)
    {
        // The old button is switched off before the field changes, so two never show as armed
        // through here. Null only disarms, and ShowNotice then gets null too.
        armed?.ShowArmed(false);
        armed = button;
        armed?.ShowArmed(true);
        ShowNotice(button?.Kind);
    }

    private void EndUse()
    {
        UpdateText();
        AllOff();
    }
}
