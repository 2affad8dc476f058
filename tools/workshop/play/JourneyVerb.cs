/*
 * Runs the bot's journey as a command and reports how it went. Run boots a game from the arguments
 * and lets a Journey travel to the wanted level inside Failure.Of, which turns an exception into a
 * record. A finished journey gets the full report on standard output, a failed one its failure on
 * standard error. Either way a summary line follows, and the returned code is 0 or 1.
 */
namespace PipFlock.Workshop;

internal static class JourneyVerb
{
    /// <summary>The analytics events that play can bring about; the report names those that a journey has not.</summary>
    private static readonly string[] KnownEvents =
    [
        "game_started", "game_finished", "item_transaction", "level_end_balance", "level_auto_reshuffle", "near_miss", "near_win",
        "player_skin", "stars_earned", "player_quality_test", "Draw Level Start", "Draw Level End", "tab_opened",
        "shop_opened", "shop_buy_button_pressed", "iap_context", "avatar_customization_opened", "frame_bought",
        "avatar_changed", "leagues_rank_up", "leagues_level_up", "Weekly_Race", "episode_race_finish", "blitz_battle_started",
        "blitz_battle_ended", "trophy_tournament_started", "trophy_tournament_ended", "cloud_conquest_phase_started",
        "cloud_conquest_phase_won", "cloud_conquest_phase_failed", "quests_popup_opened", "quests_reward_collected",
        "quests_gold_reward_collected", "daily_quests_stamps_completed", "spinning_wheel_panel_opened", "spinning_wheel_spinned",
        "piggy_bank_started", "piggy_bank_credited", "piggy_bank_saga_button_pressed", "piggy_bank_purchased",
        "green_galore_progress_reset", "green_galore_reward_claimed", "rocket_rush_progress_reset", "rocket_rush_reward_claimed",
    ];

    public static int Run(Arguments arguments)
    {
        int levels = arguments.Number("--levels", 1150), seed = arguments.Number("--seed", 1);
        var options = PlayOptions.Read(arguments);
        arguments.End();

        using var game = Harness.Boot(new Setup { Config = options.Config, Seed = seed });
        var player = new Player(game, seed);
        var journey = new Journey(player);
        var progress = new Progress("journey", levels);
        // Exceptions of the journey end here, so the lines below still run after a failure, and
        // Reached then tells how far it got.
        var failure = Failure.Of(player, () => journey.TravelTo(levels, progress), options.PictureFile("journey"));
        if (failure is null)
            Report(player, journey);
        else
            Console.Error.WriteLine(failure.Report);
        // There is one failure at most: a stall prints errors=0 stalls=1, and a finished journey
        // prints zeros for both.
        Console.WriteLine($"reached={journey.Reached} {Failure.Summary(failure is null ? [] : [failure])}");
        return failure is null ? 0 : 1;
    }

    private static void Report(Player player, Journey journey)
    {
        // These are read from the live game, so the report has to be written before Run returns
        // and disposes of it.
        var (game, rooms, events) = (player.Game, player.Game.Renovation, player.Ledger.Events);
        // Reduced to text keys because the journey counts its lessons by them; lessons that share
        // a text count as one.
        var lessons = Lessons.ByLevel.Values.Append(Lessons.Triangle).Select(lesson => lesson.TextKey).Distinct().ToList();
        // The words about the coins rest on Ledger.Check, which throws when a balance differs from
        // its booked changes; a journey that threw does not get here.
        Console.WriteLine($"""
            Time: {game.TimePlayed.TotalHours:0.0} hours of play in {(game.Now - Harness.DefaultDate).Days} days
            Play: {journey.Deeds}
            Rooms finished: {rooms.Rooms.Count(room => room.Completed)}; in the champions league: {rooms.inLeague}
            Coins: {game.Balances.Coins}, the sum of their changes
            Tutorials seen: {journey.Lessons.Names.Count()}; not seen: {List(lessons.Except(journey.Lessons.Names))}
            Taps: {player.Taps}
            Analytics sent: {events}
            Analytics not sent: {List(KnownEvents.Except(events.Names))}
            """);
    }

    private static string List(IEnumerable<string> names) => string.Join(", ", names.DefaultIfEmpty("none"));
}
