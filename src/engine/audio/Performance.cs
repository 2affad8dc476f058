/*
 * Turns a recipe's tracks into a list of cues sorted by time and plays them through oscillators.
 * The constructor parses all the notation, so a faulty recipe throws before any sound. Each Read
 * strikes the cues that fall inside the block, lets every sounding oscillator add its part, drops
 * those that have ended and moves the frame on. Calls must be consecutive, as the position is kept
 * here.
 */
namespace PipFlock.Engine;

/// <summary>
/// Synthesises a recipe block by block. Music is played straight from here, so it starts at once, takes no memory
/// to speak of, and its last notes ring on across the loop.
/// </summary>
internal sealed class Performance : ISampleSource
{
    private readonly record struct Cue(long Frame, float Seconds, Note Note, SoundTrack Track, InstrumentLayer[] Instrument);

    private readonly SoundRecipe recipe;
    private readonly SoundInstance? sound;
    private readonly Cue[] cues;
    private readonly List<Oscillator> sounding = [];
    private readonly long loopFrames;
    private readonly int semitones;
    private long frame;
    private int nextCue;
    private uint noiseSeed;

    public Performance(SoundRecipe recipe, int choice, Dictionary<string, InstrumentLayer[]> instruments, SoundInstance? sound)
    {
        this.recipe = recipe;
        this.sound = sound;
        semitones = recipe.SemitonesOf(choice);
        var lines = recipe.TracksOf(choice).Select(track => (Track: track, Music: new Notation(track.Notes, recipe))).ToList();
        int steps = lines.Max(line => line.Music.Steps);
        // An effect may have tracks of unequal length, but in a loop they would drift from the
        // bar. Find gives a null Track when all agree.
        if (recipe.Loop && lines.Find(line => line.Music.Steps != steps).Track is { } shorter)
            throw new FormatException($"The {shorter.Play} track is shorter than the loop's {steps} steps");

        loopFrames = FrameOf(steps);
        // StrikeDueNotes looks only at the next cue, so the order by step is essential.
        cues =
        [
            .. from line in lines
               from note in line.Music.Notes
               orderby note.Step
               let seconds = (float)(note.Steps * recipe.Step)
               select new Cue(FrameOf(note.Step), seconds, note, line.Track, instruments[line.Track.Play]),
        ];
    }

    public float Room => recipe.Room;

    public bool Read(Span<float> left, Span<float> right)
    {
        left.Clear();
        right.Clear();
        StrikeDueNotes(left.Length);
        // Going backwards lets RemoveAt work without skipping an oscillator.
        for (int i = sounding.Count - 1; i >= 0; i--)
        {
            if (!sounding[i].AddTo(left, right))
                sounding.RemoveAt(i);
        }

        frame += left.Length;
        return recipe.Loop || nextCue < cues.Length || sounding.Count > 0;
    }

    /// <summary>
    /// Odd steps come late: with Step 0.06 and Swing 0.5, step 3 starts at 3.5 * 0.06 = 0.21
    /// seconds.
    /// </summary>
    private long FrameOf(int step) => (long)((step + step % 2 * recipe.Swing) * recipe.Step * Audio.SampleRate);

    private void StrikeDueNotes(int frames)
    {
        while (nextCue < cues.Length && cues[nextCue].Frame < frame + frames)
        {
            Strike(cues[nextCue++]);
            // After the last cue the position moves back by one loop and is usually negative until
            // the loop's end is reached. Cues of the next pass can then fall due in this same
            // block, and ringing oscillators are unaffected because they count their own age.
            if (recipe.Loop && nextCue == cues.Length)
            {
                nextCue = 0;
                frame -= loopFrames;
            }
        }
    }

    private void Strike(Cue cue)
    {
        // Without a sound the comparison with null is false, so every track plays. A change of the
        // parameter affects only notes struck later.
        if (sound?.GetParameter(recipe.Parameter) < cue.Track.From)
            return;

        var note = cue.Note with { Key = cue.Note.Key + semitones, EndKey = cue.Note.EndKey + semitones };
        var gain = Stereo.Pan(recipe.Loop ? cue.Track.Pan : 0) * cue.Track.Gain * note.Velocity * Mastering.Gain(recipe.Level);
        foreach (var layer in cue.Instrument)
            sounding.Add(new Oscillator(layer, note, cue.Seconds, gain, delay: (int)(cue.Frame - frame), ++noiseSeed));
    }
}
