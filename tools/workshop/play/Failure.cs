using PipFlock.Meta;

namespace PipFlock.Workshop;

/// <summary>What ended a bot's run early: an error of the game, or a stall.</summary>
internal sealed record Failure(bool IsStall, string Report)
{
    /// <summary>Plays, and describes the screen and the last deeds if that fails.</summary>
    /// <param name="picture">The file for a screenshot of the failure, if one is wanted.</param>
    public static Failure? Of(Player player, Action play, string? picture)
    {
        try
        {
            play();
            return null;
        }
        catch (Exception error)
        {
            // The harness throws the last two when a wait does not end, and when a button cannot be reached.
            bool isStall = error is StallException or BoardLockedException or TimeoutException or InvalidOperationException;
            string what = error is StallException or GameFaultException ? error.Message : error.ToString();
            return new Failure(isStall, string.Join("\n  ", [what, .. player.Trail, Describe(player, picture)]));
        }
    }

    /// <summary>The end of a verb's last line.</summary>
    public static string Summary(List<Failure> failures) =>
        $"errors={failures.Count(failure => !failure.IsStall)} stalls={failures.Count(failure => failure.IsStall)}";

    private static string Describe(Player player, string? picture)
    {
        try
        {
            if (picture is not null)
                File.WriteAllBytes(picture, player.Game.Screenshot());
            var inReach = Player.Controls().Where(control => player.Reach(control) is not null).Select(Player.NameOf).Distinct();
            int queued = MenuSequence.Instance is { } queue ? queue.ActionsEff.Count + queue.ActionsPop.Count : 0;
            return $"Level {GameData.NextLevel}, scene {Stage.SceneName}, {queued} queued; in reach: {string.Join(", ", inReach)}";
        }
        catch (Exception error) when (error is GameFaultException or InvalidOperationException)
        {
            return "The screen cannot be described.";
        }
    }
}
