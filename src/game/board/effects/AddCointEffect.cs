using PipFlock.Events.Daily;

namespace PipFlock.Board;

/// <summary>The star counter of a level or a draw level, and the stars that fly to it.</summary>
public sealed class AddCointEffect : Component
{
    private const int StarsPerFlight = 2;
    private const float FlightSeconds = 1;

    /// <summary>How far a star first hops aside, so as not to hide where it came from.</summary>
    private const float Hop = 150;

    private readonly Func<int> readStars;
    private readonly Action<int> writeStars;
    private readonly Label textV = Kit.Label("", Theme.Outlined(46), 150).Named("Count").At(0, -66);
    private readonly Node flights = Kit.Layer("Flights", Layers.Hud + 2);

    private AddCointEffect(Func<int> readStars, Action<int> writeStars) =>
        (this.readStars, this.writeStars) = (readStars, writeStars);

    /// <summary>The counter's star.</summary>
    public Node endPartT { get; } = Kit.Picture("icons/star", 96).Node;

    /// <summary>A counter over the place where its scene keeps the stars.</summary>
    public static AddCointEffect Build(Func<int> readStars, Action<int> writeStars)
    {
        var counter = new AddCointEffect(readStars, writeStars);
        return counter.OnNode("Stars").Add(counter.endPartT, counter.textV, counter.flights);
    }

    /// <summary>Sends a star, which counts a second later.</summary>
    /// <param name="toScreen">The start is a point of the world, not of the screen.</param>
    public void AddNewLive(Vector3 start, bool toScreen)
    {
        Fly("icons/star", toScreen && Camera.Main is { } camera ? camera.WorldToScreen(start).OnCanvas() : start, endPartT);
        After(FlightSeconds, AddLiveNow);
    }

    /// <summary>Flies a pearl from a point of the screen to its goal. It counts nothing.</summary>
    public void AddSpecialItem(Vector3 start, bool toScreen) =>
        Fly("elements/pearl-flying", start, LevelGoal.Instance?.Bar.IconOf(PlayerType.Pearl)?.Node ?? endPartT);

    public void AddLiveNow()
    {
        this.Show();
        writeStars(readStars() + StarsPerFlight);
        OnStarCollected();
        ShowCount();
        endPartT.Scaled(1.2f).ScaleTo(1, 0.5f).Eased(Ease.OutElastic);
        UtilsVibrate.Vibrate();
        GameAudioManager.Instance?.PlayStarCollectEvent();
    }

    protected override void OnStart() => ShowCount();

    private static void OnStarCollected()
    {
        QuestsUtils.Report(DailyQuest.CollectStar);
        QuestsUtils.Report(WeeklyQuest.CollectStar);
    }

    private void ShowCount() => textV.Text = readStars().ToString();

    private void Fly(Art art, Vector3 start, Node target)
    {
        UtilsVibrate.VibrateUnlessReduced();
        var flier = new Node("Flier", Kit.Picture("fx/glow", 220).Tinted(Tone.Gold.Light), Kit.Picture(art, 116))
            .Scaled(0.2f).Into(flights);
        flier.Position = start;
        flier.Sequence()
            .Insert(0, flier.ScaleTo(1, 0.35f).Eased(Ease.OutBack))
            .Insert(0, flier.MoveLocalBy(Vectors.Direction(Dice.Decor.Range(-130f, -20f)).OnCanvas() * Hop, 0.4f))
            .Insert(0, flier.TurnTo(-360, FlightSeconds))
            .Insert(FlightSeconds / 2, flier.MoveTo(target.Position, FlightSeconds / 2).Eased(Ease.InBack))
            .Insert(FlightSeconds, flier.ScaleTo(0.1f, 0.2f))
            .OnComplete(flier.Destroy);
    }
}
