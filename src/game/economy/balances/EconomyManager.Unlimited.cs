namespace PipFlock.Economy;

// The periods of unlimited lives and boosters. Each is an end instant in the settings store, compared with the device's clock.
public sealed partial class EconomyManager
{
    public const string InfinitLivesKey = "InfinitLives";
    public const string InfinitBoomKey = "InfinitBoom";
    public const string InfinitRocketKey = "InfinitRocket";
    public const string InfinitShuffleKey = "InfinitShuffl";

    public void SetInfinitLives(int Minute) => Extend(InfinitLivesKey, Minute);

    public bool GetInfinitLives() => IsRunningPeriod(InfinitLivesKey);

    public int GetInfinitLivesSec() => SecondsLeft(InfinitLivesKey);

    public void SetInfinitBoom(int Minute) => Extend(InfinitBoomKey, Minute);

    public bool GetInfinitBoom() => IsRunningPeriod(InfinitBoomKey);

    public int GetInfinitBoomSec() => SecondsLeft(InfinitBoomKey);

    public void SetInfinitRocket(int Minute) => Extend(InfinitRocketKey, Minute);

    public bool GetInfinitRocket() => IsRunningPeriod(InfinitRocketKey);

    public int GetInfinitRocketSec() => SecondsLeft(InfinitRocketKey);

    public void SetInfinitShuffl(int Minute) => Extend(InfinitShuffleKey, Minute);

    public bool GetInfinitSuffl() => IsRunningPeriod(InfinitShuffleKey);

    public int GetInfinitSufflSec() => SecondsLeft(InfinitShuffleKey);

    /// <summary>The time left of a period: negative after its end, zero when there never was one.</summary>
    public TimeSpan GetElapsedTime(string key) => Prefs.GetInstant(key) - Clock.Now ?? TimeSpan.Zero;

    private bool IsRunningPeriod(string key) => GetElapsedTime(key) > TimeSpan.Zero;

    private int SecondsLeft(string key) => (int)GetElapsedTime(key).TotalSeconds;

    private void Extend(string key, int minutes) =>
        Prefs.SetInstant(key, TimeManager.LatestDate(Prefs.GetInstant(key) ?? Clock.Now, Clock.Now).AddMinutes(minutes));
}
