namespace PipFlock.Testing;

public sealed partial class Harness
{
    private const string FeaturesOff = """
        "GlobalConfig2": { "NoSagaStart": 0 }, "LeaguesConfig": { "Leagues": false },
        "EpisodeRaceConfig": { "EpisodeRace": false },
        "SpaceMissionConfig": { "SpaceMission": false }, "QuestsConfig": { "WeeklyQuests": false },
        "SpinningWheelConfig": { "SpinningWheel": false }, "PiggyBankConfig": { "PiggyBank": false },
        "RocketRushConfig": { "RocketRush": false }, "GreenGaloreConfig": { "GreenGalore": false },
        """;

    /// <summary>The saved balances.</summary>
    public (int Coins, int Bombs, int Rockets, int Shuffles) Balances =>
        DataManager.Get<EconomyData>() is var data ? (data.Coins, data.Boom, data.Rocket, data.Shuffle) : default;

    /// <summary>The placement of the last rewarded video that was asked for.</summary>
    public string? LastVideoPlacement => ((LocalAdNetwork)BrakkaVelm.Ads).LastPlacement;

    /// <summary>A configuration with the saga map and every live feature off, so that only the economy queues anything.</summary>
    /// <param name="sections">Further members of the configuration file.</param>
    public static string QuietConfig(string sections = "") => $"{{ {FeaturesOff} {sections} }}";

    /// <summary>Taps a video button and watches the video to its end.</summary>
    public void WatchVideo(string button)
    {
        Tap(button);
        WaitUntil(() => Shows("HouseCard"), 1);
        WaitUntil(() => !Shows("HouseCard"));
    }

    /// <summary>Taps a buy button and confirms the purchase on the store's sheet.</summary>
    public void Buy(string button)
    {
        Tap(button);
        ConfirmPurchase();
    }

    public void ConfirmPurchase()
    {
        Wait(0.4);
        Tap("ConfirmPurchase");
        WaitUntil(() => !Shows("PurchaseSheet"));
    }

    /// <summary>Waits for the reward popup, opens its box if it has one, and collects.</summary>
    public void CollectReward()
    {
        WaitUntil(() => Shows("RewardPopup"));
        Wait(1.3);
        if (Shows("RewardPopup/Open"))
            Tap("RewardPopup/Open");
        Tap("RewardPopup/Collect");
    }

    /// <summary>Brings something in a list to the middle of that list.</summary>
    public void ScrollTo(string path)
    {
        var node = Find(path);
        var list = node.GetInParents<ScrollView>()!;
        list.Offset = list.OffsetCentering(node);
        Step();
    }
}
