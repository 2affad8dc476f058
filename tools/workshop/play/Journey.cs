using PipFlock.Board.Draw;
using PipFlock.Economy;
using PipFlock.Meta;

namespace PipFlock.Workshop;

/// <summary>
/// A keen player's first weeks: from a fresh installation it plays level after level by taps and drags, looks after the rooms
/// and the events in between, and closes the game for hours or days between sittings.
/// </summary>
internal sealed partial class Journey(Player player)
{
    /// <summary>The hardest level lets the bot through one time in ten or so.</summary>
    private const int MostTries = 80;

    private readonly Navigator navigator = new(player);
    private int triesLeftInSitting = 12;

    /// <summary>The next level to play.</summary>
    public int Reached { get; private set; }

    /// <summary>How the tries have ended, and what else was done on the way.</summary>
    public Tally Deeds { get; } = new();

    /// <summary>The tutorials seen, by their text's key.</summary>
    public Tally Lessons { get; } = new();

    private Harness Game => player.Game;
    private Dice Dice => player.Dice;

    public void TravelTo(int level, Progress progress)
    {
        for (int tries = 0; ; tries++)
        {
            navigator.ToHomeOrPlay();
            if (player.Taps["LevelPass/Continue"] is var wins && GameData.NextLevel != wins + 1)
                throw new GameFaultException($"Level {GameData.NextLevel} is next after {wins} wins.");
            for (; Reached < GameData.NextLevel; Reached++, tries = 0)
                progress.Advance();
            if (tries > MostTries)
                throw new StallException($"Level {Reached} has been lost {MostTries} times.");
            if (player.IsHome)
                StayAtHome();
            if (Reached >= level)
                return;
            navigator.ToPlay();
            PlayLevel(tries);
        }
    }

    private void StayAtHome()
    {
        RunErrands();
        bool waitsForLives = Prefs.GetInt(LivesButton.LivesKey) == 0 && Dice.Chance(0.5f);
        if (--triesLeftInSitting > 0 && !waitsForLives)
            return;

        triesLeftInSitting = Dice.Range(8, 40);
        Deeds.Count("restarts");
        player.Restart(Dice.Chance(0.06f) ? TimeSpan.FromDays(Dice.Range(3f, 9)) : TimeSpan.FromHours(Dice.Range(1f, 20)));
        navigator.ToHomeOrPlay();
    }

    private void PlayLevel(int earlierTries)
    {
        player.Note($"play level {GameData.NextLevel}");
        if (DrawGameState.Instance is { } drawing)
        {
            Game.SolveDrawLevel();
            Game.WaitUntil(() => drawing.LevelWon, 10);
            Deeds.Count("draw levels won");
        }
        else if (!PlayPuzzle(earlierTries))
        {
            Deeds.Count("puzzles lost");
            return;
        }

        if (Dice.Chance(0.3f) && Game.TryWaitUntil(() => Game.CanTap("LevelPass/DoubleStars"), 10))
            Try("LevelPass/DoubleStars");
    }

    private bool PlayPuzzle(int earlierTries)
    {
        if (TutorialInGame.Instance?.Lesson is { } lesson)
            Lessons.Count(lesson.TextKey);
        else if (earlierTries > 0 && Dice.Chance(0.5f))
            UseBooster();

        while (!navigator.PlayPuzzle())
        {
            if (!Dice.Chance(0.5f) || !TakeExtraMoves())
                return false;
        }

        if (Game.Board.WaitsGivenUp > 0)
            throw new StallException("A turn has given up waiting for one of its steps.");
        Deeds.Count("puzzles won");
        return true;
    }

    private void UseBooster()
    {
        if (Try(Dice.Pick(Player.Boosters)) && Powerups.Required.isOn)
        {
            player.TapAt(Game.PointOf((Game.Board.GridXSize / 2, Game.Board.GridZSize / 2)));
            Deeds.Count("boosters used");
        }
    }

    private bool TakeExtraMoves()
    {
        Game.TryWaitUntil(() => Game.CanTap("Offer/Close"), 5);
        if (!Try("Offer/MovesVideo") && !Try("Offer/BuyMoves") || Game.State != GameState.InGame)
            return false;
        Deeds.Count("extra moves taken");
        return true;
    }
}
