/*
 * Shows the five racers of a start panel and spins new bots into place. The constructor builds one
 * cell per contestant, a clipped window over a holder with two faces, and keeps them as reels in
 * contestant order. SetupStartPanel draws bots if asked, puts the final looks in place and starts
 * one ShuffleAvatars routine per bot. Each routine rolls its Reel through random looks and lands
 * on the stored name and flag.
 */
using PipFlock.Meta;
using static PipFlock.Events.Contestants.EpisodeRaceUtils;

namespace PipFlock.Events.Contestants;

/// <summary>The target and the five racers on a start panel. New rivals roll in like the reels of a slot machine.</summary>
public sealed class RaceStartGrid : Component
{
    private const float FaceSize = 128;
    private const float Pitch = 156;
    private const float RollSeconds = 0.2f;
    private const float PopScale = 1.125f;
    /// <summary>
    /// Each bot draws its own count, so the reels stop at different moments: 8 rolls take about 1.6
    /// seconds and 16 about 3.2.
    /// </summary>
    private const int FewestRolls = 8;
    private const int MostRolls = 16;

    private readonly Label StartDescriptionText = Kit.Label("", Theme.Heading).Named("Description").Pin(Edge.Top, 0, -50);
    private readonly List<Reel> reels = [];
    private readonly Func<int, Art?> flagOf;

    /// <param name="flagOf">The flag that stands for a racer, or null for its avatar.</param>
    public RaceStartGrid(Func<int, Art?> flagOf)
    {
        this.flagOf = flagOf;
        Kit.Box("Racers", Popup.ContentWidth, 310, this, StartDescriptionText);
        for (int index = 0; index < CONTESTANTS_COUNT; index++)
        {
            bool isPlayer = index == Roster.Player;
            // The second face sits one face below the first and carries the look that is rolling
            // out.
            var (face, leaving) = (new RacerFace(FaceSize), new RacerFace(FaceSize).At(0, -FaceSize));
            var holder = new Node("Holder", face, leaving);
            // Clipped to one face, so that just the part of the holder passing through the window
            // is seen.
            var window = Kit.Box("Window", FaceSize, FaceSize, holder).Clipped(30).At(0, 26);
            var style = isPlayer ? Theme.Outlined(32, Tone.Green) : Theme.Inked(28);
            var name = Kit.Label("", style with { Wraps = false, MinScale = 0.6f }, 140);
            // Centres the five cells: index 0 lies at -312, index 2 at 0 and index 4 at 312.
            Kit.ListRow(Pitch - 6, 200, isPlayer ? Tone.Green : null).Named($"Racer{index}")
                .Pin(Edge.Bottom, (index - 2) * Pitch, 100)
                .Add(window, name.Named("Name").At(0, -64)).Into(this);
            reels.Add(new Reel(window, holder, face, leaving, name));
        }
    }

    /// <summary>The prizes of the podium side by side, each with its rosette.</summary>
    public static Node Prizes(Func<int, SceneObject> prizeOfRank) =>
        Kit.Row(18, [.. Enumerable.Range(0, PodiumPlaces).Select(rank => Kit.Well(248, 210).Add(
            prizeOfRank(rank).At(8, 6), Kit.Picture(MedalSprite(rank), 88).Pin(Edge.TopLeft, 36, -40)))]);

    public void SetupStartPanel(string description, bool drawsBots)
    {
        StartDescriptionText.Text = description;
        // Comes before the reels are filled, because GetName and flagOf read what DrawBots stores.
        if (drawsBots)
            DrawBots(PlayerInfo.Required.flags.Count);
        // Reels still rolling from an earlier opening would write over the new looks.
        StopRoutines();
        foreach (var (index, reel) in reels.Index())
        {
            reel.Show(GetName(index), flagOf(index));
            if (drawsBots && index != Roster.Player)
                StartRoutine(ShuffleAvatars(index));
        }
    }

    private IEnumerable<Wait> ShuffleAvatars(int bot)
    {
        var (reel, flag, flags) = (reels[bot], flagOf(bot), PlayerInfo.Required.flags);
        // Random flags roll only for a racer that shows one from the flag list. Otherwise the same
        // flag or null goes to each roll and just the name changes.
        bool rollsFlags = flag is not null && BrakkaVelm.Sdk.PurchasesEnabled;
        // The upper bound is exclusive, hence the 1 added to let 16 come up. The last pass, with
        // one roll left, lands on the bot's real name and flag.
        for (int left = Dice.Decor.Range(FewestRolls, MostRolls + 1); left > 0; left--)
        {
            if (left > 1)
                reel.Roll(Dice.Decor.Pick(PseudoPool.Bots._strings), rollsFlags ? flags[Dice.Decor.Range(1, flags.Count)] : flag);
            else
                reel.Roll(GetName(bot), flag);
            // As long as one slide, so each roll is done before the next begins.
            yield return Wait.Seconds(RollSeconds);
        }

        UtilsVibrate.Vibrate(HapticKind.MediumImpact);
        // The landing sound is left out if the panel was closed while the reel was turning.
        if (Node.ActiveInHierarchy)
            GameAudioManager.Instance?.PlayDrop(0);
    }

    private sealed class Reel(Node window, Node holder, RacerFace face, RacerFace leaving, Label caption)
    {
        private (string Name, Art? Flag) shown = ("", null);

        public void Show(string name, Art? flag)
        {
            // The outgoing face has to take the old look before shown is overwritten below.
            leaving.Portray(shown.Name, shown.Flag);
            face.Portray(name, flag);
            caption.Text = RankedRow.Caption(name);
            shown = (name, flag);
        }

        public void Roll(string name, Art? flag)
        {
            Show(name, flag);
            // A slide still running would pull the holder away from its new starting point.
            holder.KillTweens();
            // Raised by one face, the holder shows the old look in the window; sliding back to 0
            // moves that out below and brings the new one in from above.
            holder.At(0, FaceSize).MoveLocalYTo(0, RollSeconds).Eased(Ease.Linear);
            window.Scaled(PopScale).ScaleTo(1, RollSeconds / 2);
        }
    }
}
