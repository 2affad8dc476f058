/*
 * Raises the pitch of a sound by a fixed step for each play and drops it back to its start value
 * later. Break, gem and bill sounds go through Climb, which plays, restarts a reset timer and
 * returns the next pitch for the caller to store. The selection pitch has no timer: selecting
 * raises it, deselecting lowers it, and it returns to the start only through ResetSelectionPitch.
 */
namespace PipFlock.Foundation;

// The sounds whose pitch climbs when they are played in quick succession.
public sealed partial class GameAudioManager
{
    public const float SELECTION_INITIAL_PITCH = 0.8f;
    public const float BREAK_INITIAL_PITCH = 0.8f;
    public const float GEM_INITIAL_PITCH = 0.8f;

    private const float BillInitialPitch = 0.8f;
    private const float PitchStep = 0.1f;
    private const float QuickResetSeconds = 0.2f;
    private const float BillResetSeconds = 1;

    public float SelectionPitch { get; private set; } = SELECTION_INITIAL_PITCH;
    public float BreakPitch { get; private set; } = BREAK_INITIAL_PITCH;
    public float GemPitch { get; private set; } = GEM_INITIAL_PITCH;
    public float BillPitch { get; private set; } = BillInitialPitch;

    public void PlaySelectEventLegacy()
    {
        // The pitch moves only if a sound really played. Selecting plays at 0.8 and leaves 0.9; a
        // deselect then plays at 0.9 and leaves 0.8.
        if (Play(SoundEventTable.SelectEventLegacy, pitch: SelectionPitch) is not null)
            SelectionPitch += PitchStep;
    }

    public void PlayDeselectEventLegacy()
    {
        if (Play(SoundEventTable.DeselectEventLegacy, pitch: SelectionPitch) is not null)
            SelectionPitch -= PitchStep;
    }

    public void PlayBallBreakEventLegacy() =>
        BreakPitch = Climb(SoundEventTable.BallBreakEventLegacy, BreakPitch, ResetBreakPitch, QuickResetSeconds);

    public void PlayGemEventLegacy() =>
        GemPitch = Climb(SoundEventTable.GemEventLegacy, GemPitch, ResetGemPitch, QuickResetSeconds);

    public void PlayBill(int Index) =>
        BillPitch = Climb(SoundEventTable.Bill, BillPitch, BillPitchReset, BillResetSeconds, (IndexParameter, Index));

    public void ResetSelectionPitch() => SelectionPitch = SELECTION_INITIAL_PITCH;
    public void ResetBreakPitch() => BreakPitch = BREAK_INITIAL_PITCH;
    public void ResetGemPitch() => GemPitch = GEM_INITIAL_PITCH;
    public void BillPitchReset() => BillPitch = BillInitialPitch;

    /// <summary>Plays at a pitch, puts the reset off, and returns the pitch for the next time.</summary>
    private float Climb(string eventName, float pitch, Action reset, float resetSeconds, (string, int)? parameter = null)
    {
        // With the sound off the pitch stays put and a reset already waiting is left to run.
        if (Play(eventName, parameter, pitch) is null)
            return pitch;
        // The old timer must go first, or it would end the series midway. Gems less than 0.2
        // seconds apart play at 0.8, 0.9, 1.0.
        Cancel(reset);
        After(resetSeconds, reset);
        return pitch + PitchStep;
    }
}
