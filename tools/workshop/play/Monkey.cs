using PipFlock.Board.Draw;

namespace PipFlock.Workshop;

/// <summary>Plays at random, in bursts. After each burst ordinary taps must lead back to a level that takes a move.</summary>
internal sealed partial class Monkey(Player player)
{
    private readonly Navigator navigator = new(player);

    /// <summary>The random inputs made; the taps that lead back to play do not count.</summary>
    public int Inputs { get; private set; }

    private static bool IsInMenu => Stage.SceneName == SceneNames.Menu;

    private Harness Game => player.Game;
    private Dice Dice => player.Dice;

    public void Play(TimeSpan gameTime)
    {
        while (Game.TimePlayed < gameTime)
        {
            Burst();
            navigator.ToPlay();
            MoveOn();
        }
    }

    private void Burst()
    {
        // A hasty burst gets in between the frames of an animation; a calm one gets deep into the screens.
        float longestPause = Dice.Pick([0.05f, 0.2f, 0.6f, 1.5f]);
        for (int left = Dice.Range(20, 400); left > 0; left--, Inputs++)
        {
            RandomDeed()();
            Game.Wait(Dice.Value * Dice.Value * longestPause);
            player.Ledger.Check();
            if (Game.Run.QuitRequested)
                player.Restart(TimeSpan.Zero);
        }
    }

    /// <summary>Proves that the level can be played, and sets the scene for the next burst.</summary>
    private void MoveOn()
    {
        player.Note("play on");
        if (DrawGameState.Instance is null)
            player.Bot.PlayMove();
        Action?[] sequels = [null, navigator.QuitLevel, Squander, Squander, TryToWin, PlayAndLeave, PlayAndLeave, PlayAndLeave];
        if (player.IsPlaying)
            Dice.Pick(sequels)?.Invoke();
    }

    /// <summary>Keeps to the board, with its boosters, until the moves run out.</summary>
    private void Squander()
    {
        for (int left = 300; left > 0 && !IsInMenu && !Game.Shows("EGP") && !Game.Shows("LevelPass"); left--)
        {
            if (Dice.Chance(0.08f))
                player.TapFirst(Game.FindAll(Dice.Pick(Player.Boosters)));
            Link();
            Inputs++;
            Game.Wait(Dice.Value * Dice.Value);
        }
    }

    private void TryToWin()
    {
        if (DrawGameState.Instance is null)
            navigator.PlayPuzzle();
        else
            Game.SolveDrawLevel();
    }

    private void PlayAndLeave()
    {
        TryToWin();
        navigator.Until(() => IsInMenu || player.IsPlaying, "the menu");
    }
}
