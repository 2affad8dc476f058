using PipFlock.Meta;

namespace PipFlock.Economy;

/// <summary>The show for coins that have just been credited.</summary>
internal static class CoinShower
{
    private const int Coins = 10;
    private const float Delay = 0.5f;

    /// <summary>Flies coins to the menu's top bar and refreshes its labels; outside the menu nothing happens.</summary>
    public static void Play()
    {
        MenuManager.Instance?.DoCoinAnimation(Coins, Vector3.Zero, null, Delay);
        MenuManager.Instance?.UpdateCoinText();
    }
}
