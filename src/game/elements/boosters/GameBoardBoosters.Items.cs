using PipFlock.Events.Daily;

namespace PipFlock.Elements;

// The items that links earn, and the count of those that are firing, for which the end-of-turn sequence waits.
public sealed partial class GameBoardBoosters
{
    private const float DoneDelay = 0.05f;
    private const int RocketRushPoints = 4;

    // Seconds until an item fires: one that was tapped, linked or caught, and one that fires by itself when it is made.
    private const float CaughtItemDelay = 0.1f, CaughtBoomDelay = 0.4f;
    private const float NewColorClearDelay = 0.75f, NewBoomDelay = 1;

    /// <summary>The link earns a flying boom.</summary>
    public bool isDiamond;

    public bool isRocketItem;
    public int isRocketItemType = RocketItem.PlusShape;
    public bool isColorClearBoom;

    /// <summary>The colour of the last resolved link, which its first piece may lack.</summary>
    private PlayerColor linkColor;

    public int activeColorBooms { get; private set; }
    public int activeRockets { get; private set; }
    public int activeFlyingBooms { get; private set; }

    private static GamePlayConfig Config => ABTestManager.GamePlayConfig;

    /// <summary>Notes the colour of a link that is about to be destroyed, while its pieces still stand.</summary>
    public void NoteLinkColor() => linkColor = GB.TouchedBallMgrsList
        .Select(piece => piece.CurBallColor).FirstOrDefault(color => color != PlayerColor.Original);

    /// <summary>Drops what a link has earned, so that it never reaches the next one.</summary>
    public void ClearRewards() => isDiamond = isRocketItem = isColorClearBoom = false;

    /// <summary>Puts the item that the link earned, if any, in the place of its last piece.</summary>
    public void PlaceEarnedItem(BallManager lastBall)
    {
        if (isColorClearBoom)
            PlaceColorClear(lastBall);
        else if (isRocketItem)
            PlaceRocket(lastBall);
        else if (isDiamond)
            PlaceFlyingBoom(lastBall);
        ClearRewards();
    }

    /// <summary>An item that has not fired yet fires instead of being destroyed. Returns whether the piece was one.</summary>
    public bool FireInsteadOfDestroying(BallManager piece)
    {
        if (piece.Node.Get<PowerUpItem>() is not { Triggered: false } item)
            return false;
        isDiamond = false;
        isRocketItem &= item is FlyingBoom;
        isColorClearBoom &= item is not ColorClearItem;
        Fire(item, item is FlyingBoom ? CaughtBoomDelay : CaughtItemDelay);
        return true;
    }

    /// <summary>Arms an item, unless it is armed already, and runs its firing here, where it outlasts the item's piece.</summary>
    public void Fire(PowerUpItem item, float delay)
    {
        if (item.Triggered)
            return;
        Arm(item);
        StartRoutine(item.Trigger(delay));
    }

    /// <summary>Takes a finished item off its count; the kind is done shortly after the last one.</summary>
    public void Release(PowerUpItem item)
    {
        if (item is ColorClearItem && --activeColorBooms == 0)
            DelayedSetColorBoomFlag();
        else if (item is RocketItem && --activeRockets == 0)
            DelayedSetRocketFlag();
        else if (item is FlyingBoom && --activeFlyingBooms == 0)
            DelayedSetFlyingBoomFlag();
    }

    private void Arm(PowerUpItem item)
    {
        if (item.readyToBlast)
            return;
        item.readyToBlast = true;
        if (item is ColorClearItem)
            (activeColorBooms, GB.doneColorClear) = (activeColorBooms + 1, false);
        else if (item is RocketItem)
            (activeRockets, GB.doneRocket) = (activeRockets + 1, false);
        else
            (activeFlyingBooms, GB.doneFlyingBoom) = (activeFlyingBooms + 1, false);
    }

    // The counts are read again, since another item of the kind may be armed during the delay.
    private void DelayedSetColorBoomFlag() => After(DoneDelay, () => GB.doneColorClear = activeColorBooms == 0);

    private void DelayedSetRocketFlag() => After(DoneDelay, () => GB.doneRocket = activeRockets == 0);

    private void DelayedSetFlyingBoomFlag() => After(DoneDelay, () => GB.doneFlyingBoom = activeFlyingBooms == 0);

    private void PlaceColorClear(BallManager lastBall)
    {
        GB.DoPerfectValues(force: false);
        var item = ReplaceBall(lastBall, PlayerType.ColorClearItem).View<ColorClearItem>();
        item.Initialized(linkColor);
        if (!Config.RocketItem)
            Fire(item, NewColorClearDelay);
    }

    private void PlaceRocket(BallManager lastBall)
    {
        var rocket = ReplaceBall(lastBall, PlayerType.RocketItem).View<RocketItem>();
        rocket.Initialized(isRocketItemType);
        if (!Config.RocketItem)
        {
            Arm(rocket);
            (GB.feverRocket, rocket.linkFever, GB.gotPerfect) = (rocket, true, true);
        }

        QuestsUtils.Report(DailyQuest.EarnFreeRocket);
        QuestsUtils.Report(WeeklyQuest.EarnFreeRocket);
        if (GB.CollectRockets)
            CountForRocketRush(lastBall.Position);
    }

    private void PlaceFlyingBoom(BallManager lastBall)
    {
        GB.stopArrang = true;
        var boom = ReplaceBall(lastBall, PlayerType.FlyingBoom).View<FlyingBoom>();
        boom.Initialized();
        if (Config.FlyingAutoTrigger)
            Fire(boom, NewBoomDelay);
    }

    private void CountForRocketRush(Vector3 position)
    {
        if (!ABTestManager.RocketRushConfig.RocketRush)
            return;
        GB.RGOM.GameStateMgr.RocketsTriggered += RocketRushPoints;
        Hub.Effects.CreateRocketParticle(position, RocketRushPoints);
    }
}
