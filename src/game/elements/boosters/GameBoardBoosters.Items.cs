using PipFlock.Events.Daily;

namespace PipFlock.Elements;

// The items that links earn, and the count of those that are firing, for which the end-of-turn sequence waits.
public sealed partial class GameBoardBoosters
{
    private const float DoneDelay = 0.05f;
    private const int RocketRushPoints = 4;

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
        Fire(item, item is FlyingBoom ? 0.4f : 0.1f);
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
        Count(item, -1);
        After(DoneDelay, () =>
        {
            GB.doneColorClear |= item is ColorClearItem && activeColorBooms == 0;
            GB.doneRocket |= item is RocketItem && activeRockets == 0;
            GB.doneFlyingBoom |= item is FlyingBoom && activeFlyingBooms == 0;
        });
    }

    private void Arm(PowerUpItem item)
    {
        if (item.readyToBlast)
            return;
        item.readyToBlast = true;
        Count(item, +1);
        GB.doneColorClear &= item is not ColorClearItem;
        GB.doneRocket &= item is not RocketItem;
        GB.doneFlyingBoom &= item is not FlyingBoom;
    }

    private void Count(PowerUpItem item, int change)
    {
        if (item is ColorClearItem)
            activeColorBooms += change;
        else if (item is RocketItem)
            activeRockets += change;
        else
            activeFlyingBooms += change;
    }

    private void PlaceColorClear(BallManager lastBall)
    {
        GB.DoPerfectValues(force: false);
        var item = ReplaceBall(lastBall, PlayerType.ColorClearItem).View<ColorClearItem>();
        item.Initialized(linkColor);
        if (!Config.RocketItem)
            Fire(item, 0.75f);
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
        CountForRocketRush(lastBall.Position);
    }

    private void PlaceFlyingBoom(BallManager lastBall)
    {
        GB.stopArrang = true;
        var boom = ReplaceBall(lastBall, PlayerType.FlyingBoom).View<FlyingBoom>();
        boom.Initialized();
        if (Config.FlyingAutoTrigger)
            Fire(boom, 1);
    }

    private void CountForRocketRush(Vector3 position)
    {
        if (!ABTestManager.RocketRushConfig.RocketRush || !GB.CollectRockets)
            return;
        GB.RGOM.GameStateMgr.RocketsTriggered += RocketRushPoints;
        Hub.Effects.CreateRocketParticle(position, RocketRushPoints);
    }
}
