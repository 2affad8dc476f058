using System.Text.Json;

namespace Game.Scripts.Data;

/// <summary>Rewrites, once, the record files that early versions kept as plain JSON.</summary>
internal static class EncryptionMigration
{
    private const string DoneKey = "EncryptionMigrationDone";

    public static void CheckMigration(DataFolder data, RecordFiles files)
    {
        if (Prefs.HasKey(DoneKey))
            return;
        foreach (string name in (string[])[nameof(EconomyData), nameof(GameData), nameof(PlayerData), nameof(SkinsData)])
        {
            try
            {
                if (data.ReadText(files.FileOf(name)) is not { } text)
                    continue;
                JsonDocument.Parse(text).Dispose();
                files.Write(name, text);
            }
            catch (Exception error) when (error is JsonException || DataFolder.IsFailure(error))
            {
                // Already rewritten, or unreadable: loading deals with either.
            }
        }

        Prefs.SetString(DoneKey, "");
    }
}

/// <summary>
/// Copies, once, the progress that early versions kept in the settings store into the records. Only keys that exist
/// are copied, because this also runs after a reinstall, over records that came from the server.
/// </summary>
internal static class DataMigration
{
    private const string DoneKey = "NakamaMigrationDone";
    private const int StartingRank = 1000;

    private static IEnumerable<int> SkinIds =>
        [.. Enumerable.Range(0, 11), .. Enumerable.Range(100, 10), .. Enumerable.Range(200, 10)];

    public static void CheckMigration()
    {
        if (Prefs.HasKey(DoneKey))
            return;

        var economy = DataManager.Get<EconomyData>();
        economy.Coins = Prefs.GetInt("Gold", economy.Coins);
        economy.Boom = Prefs.GetInt("BombCounter", economy.Boom);
        economy.Rocket = Prefs.GetInt("RocketCounter", economy.Rocket);
        economy.Shuffle = Prefs.GetInt("ColorCounter", economy.Shuffle);
        economy.Save();

        var game = DataManager.Get<GameData>();
        game.Level = Prefs.GetInt("LevelNumber", game.Level);
        game.PiggyBankCoins = Prefs.GetInt("PiggyBankCoins", game.PiggyBankCoins);
        game.CollectiblesCount = Prefs.GetInt("CollectiblesCount", game.CollectiblesCount);
        int rank = game.RankLeaderboard == 0 ? StartingRank : game.RankLeaderboard;
        game.RankLeaderboard = Prefs.GetInt("PastRankLeaderboard", rank);
        game.Save();

        var skins = DataManager.Get<SkinsData>();
        skins.Merge(new SkinsData { SkinsUnlockedIds = [.. SkinIds.Where(id => Prefs.GetInt($"PlayerSkinUnlock_{id}") != 0)] });
        skins.Save();

        Prefs.SetString(DoneKey, "");
    }
}
