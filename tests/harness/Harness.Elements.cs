namespace PipFlock.Testing;

public sealed partial class Harness
{
    /// <summary>A start past the last booster's unlock level, with so many of each booster.</summary>
    public static Setup WithBoosters(int count, string config = "{}") => new()
    {
        Level = 40,
        Config = config,
        Progress = () =>
        {
            var balances = DataManager.Get<EconomyData>();
            balances.Boom = balances.Rocket = balances.Shuffle = count;
        },
    };

    /// <summary>Puts a new piece in place of the one on a cell, without setting anything off.</summary>
    public BallManager Put(PlayerType kind, int x, int z)
    {
        var old = PieceAt(x, z)!;
        old.Node.Destroy();
        return Board.GBLayer.Boosters.ReplaceBall(old, kind);
    }

    /// <summary>A one-line rocket draws its lane, so it is set up until it has the one asked for.</summary>
    public void PutLineRocket(int lane, int x, int z)
    {
        var rocket = Put(PlayerType.RocketItem, x, z).View<RocketItem>();
        do
            rocket.Initialized(RocketItem.LineShape);
        while (rocket.r_side != lane);
    }

    /// <summary>Arms "Bomb", "Rocket" or "Shuffle" in the bar and places it on a cell.</summary>
    public void UseBooster(string name, int x, int z)
    {
        Tap("BoosterBar/" + name);
        Drag((x, z));
    }
}
