/*
 * Checks the synthesised sounds, the mixer and the notation of the tunes without a sound device.
 * The constructor connects a new Audio to an offline mixer for each test, while the content and
 * the sound bank are shared. Play starts a sound and lets go of it, and Listen pulls samples from
 * the mixer. Sound time moves only as samples are read, so a test has to listen before a change in
 * volume or voices can show.
 */
namespace PipFlock.Tests.Engine;

public sealed class AudioTests
{
    private static readonly ContentLibrary Content = ContentLibrary.Locate();
    private static readonly SoundBank Bank = SoundBank.Of(Content);

    private readonly Audio audio = new(Content);
    private readonly Mixer mixer;

    public AudioTests() => mixer = audio.Connect(offline: true);

    [Fact]
    public void Every_effect_is_audible_unclipped_and_free_of_clicks_at_its_ends()
    {
        // Pairs each effect with each of its choices, so every variant is measured and not just
        // the first.
        var effects = Bank.Recipes.Where(entry => !entry.Value.Loop)
            .SelectMany(entry => entry.Value.Choices, (entry, choice) => (entry.Key, choice));
        Assert.All(effects, effect =>
        {
            float[] clip = Bank.Clip(effect.Key, effect.choice);
            Assert.InRange(Peak(clip), 0.08f, 0.75f);
            // An average near zero means that the wave is centred. An offset would be heard as a
            // click when the clip starts or stops.
            Assert.InRange(clip.Average(), -0.001f, 0.001f);
            // The first sample and the last fifty must be almost silent, since a jump from or to
            // silence clicks.
            Assert.InRange(Peak([clip[0], .. clip[^50..]]), 0, 0.005f);
        });
    }

    [Theory]
    [InlineData("menu-music")]
    [InlineData("level-music")]
    public void Music_lasts_a_minute_and_loops_without_a_gap(string name)
    {
        var recipe = Bank.Recipes[name];
        double seconds = new Notation(recipe.Tracks[0].Notes, recipe).Steps * recipe.Step;
        Assert.True(seconds >= 60);

        Play(name, ("link_number", 20));
        float[] opening = Listen(seconds: 2);
        // Together with the two seconds above and the fraction below, this reads exactly one pass.
        // For 64.5 seconds that is 2, then 62 times 1, then 0.5, so the next read begins where the
        // loop does.
        for (int second = 2; second < (int)seconds; second++)
            Assert.InRange(Peak(Listen(seconds: 1)), 0.01f, 0.5f);
        Listen(seconds % 1);
        float[] again = Listen(seconds: 2);

        // Samples hold two channels, so SampleRate values are the last half second of each
        // excerpt. A peak within a tenth of the first pass shows that the music really started
        // over.
        Assert.InRange(Peak(again[^Audio.SampleRate..]) / Peak(opening[^Audio.SampleRate..]), 0.9f, 1.1f);
    }

    [Theory]
    [InlineData("jump", 0, 2)]
    [InlineData("gift", 0, 2)]
    [InlineData("collect-item", 2, 3)]
    [InlineData("drop", 2, 3)]
    [InlineData("grass", 0, 4)]
    [InlineData("munch", 0, 1)]
    public void Variants_differ_and_any_other_index_plays_the_first(string name, int first, int last)
    {
        var clips = Enumerable.Range(first, last - first + 1).Select(index => Bank.Clip(name, index)).ToList();

        // The sum of absolute samples serves as a fingerprint: two equal clips would have the same
        // sum and lower the count.
        Assert.Equal(clips.Count, clips.DistinctBy(clip => clip.Sum(MathF.Abs)).Count());
        // Just outside the range the bank returns the very same array as for the first index. For
        // "drop" that means 1 and 4 both give clip 2.
        Assert.All([first - 1, last + 1], index => Assert.Same(clips[0], Bank.Clip(name, index)));
    }

    [Theory]
    [InlineData(0, 262)]
    [InlineData(2, 294)]
    [InlineData(8, 523)]
    [InlineData(99, 2093)]
    public void A_link_climbs_the_scale_and_stays_on_its_top_note(int count, int hertz)
    {
        // Takes the clip from 0.1 to 0.3 seconds, after the attack, where the pitch is steady.
        float[] ringing = Bank.Clip("link", count)[(Audio.SampleRate / 10)..(Audio.SampleRate * 3 / 10)];

        // Each crossing from negative to positive is one cycle. A 262 hertz note makes about 52 in
        // 0.2 seconds, which gives 260, and one cycle more or less shifts the result by 5 hertz.
        int cycles = ringing.Zip(ringing.Skip(1)).Count(pair => pair.First < 0 && pair.Second >= 0);
        Assert.InRange(cycles / 0.2, hertz * 0.97, hertz * 1.03);
    }

    [Fact]
    public void Released_music_still_takes_volume_and_stop()
    {
        var music = Play("menu-music");
        Assert.True(Peak(Listen(seconds: 1)) > 0.05f);

        // Play has already released the sound, so this shows that the handle still works. The two
        // seconds that follow are thrown away to let the old level die down.
        music.Volume = 0;
        Listen(seconds: 2);
        Assert.True(Peak(Listen(seconds: 0.5)) < 0.001f);

        music.Volume = 1;
        Assert.True(Peak(Listen(seconds: 1)) > 0.05f);

        music.Stop();
        // The mixer drops a stopped voice only while it is being read, so a short read has to come
        // before the count.
        Listen(seconds: 0.02);
        Assert.Equal(0, mixer.VoiceCount);
    }

    [Fact]
    public void A_fading_stop_takes_a_moment()
    {
        var flight = Play("owl-flight");
        Listen(seconds: 0.2);

        flight.Stop(fadeOut: true);
        // After 0.1 seconds the voice is still fading, and after 0.3 in all it must be gone.
        Listen(seconds: 0.1);
        Assert.Equal(1, mixer.VoiceCount);
        Listen(seconds: 0.2);
        Assert.Equal(0, mixer.VoiceCount);
    }

    [Fact]
    public void A_cascade_is_limited_in_voices_and_never_clips()
    {
        Play("menu-music");
        for (int round = 0; round < 5; round++)
        {
            // Starts every effect at four times its volume, far more than the mix can hold, so
            // that the limits on voices and on level both have to act.
            foreach (string name in Bank.Recipes.Keys.Where(name => !Bank.Recipes[name].Loop))
                Play(name).Volume = 4;
            Assert.InRange(Peak(Listen(seconds: 0.05)), 0.5f, 0.98f);
            // At least the music and one effect sound, and at most MaxEffects effects beside the
            // music.
            Assert.InRange(mixer.VoiceCount, 2, Mixer.MaxEffects + 1);
        }

        // Long enough for the effects to run out, which leaves the music as the one voice.
        Listen(seconds: 3);
        Assert.Equal(1, mixer.VoiceCount);
    }

    [Fact]
    public void One_sound_started_many_times_at_once_plays_once()
    {
        // Nothing is read between the starts, so all five fall on the same moment of sound time.
        for (int i = 0; i < 5; i++)
            Play("ice");

        Listen(seconds: 0.05);
        Assert.Equal(1, mixer.VoiceCount);
    }

    [Fact]
    public void Without_a_device_sounds_are_only_noted_and_the_notes_are_bounded()
    {
        // The folder doesn't exist and Connect is never called, yet creating and starting sounds
        // must still work.
        var silent = new Audio(new ContentLibrary("no-such-folder"));
        for (int i = 0; i < 1000; i++)
            silent.Create($"sound-{i}").Start();

        // Fewer than the thousand started are kept, and the newest is among them, so old notes
        // make way.
        Assert.InRange(silent.Recent.Count, 1, 999);
        Assert.Equal("sound-999", silent.Recent.Last().Event);
    }

    [Fact]
    public void Notation_holds_chords_glides_and_repeats_phrases()
    {
        // The chord starts at step 0 and is held for two more, so its length is 3, and the rest
        // fills the bar of 4. The phrase takes two steps, so its glide from 58 to 61 starts at 4
        // and again at 6.
        var recipe = new SoundRecipe { Bar = 4, Phrases = new Dictionary<string, string> { ["p"] = "Bb3>C#4@.5 ." } };

        Assert.Equal(
            [new(0, 3, 60, 60, 1), new(0, 3, 64, 64, 1), new(4, 1, 58, 61, 0.5f), new Note(6, 1, 58, 61, 0.5f)],
            new Notation("C4+E4 -*2 . | $p*2 |", recipe).Notes);
        // These fail for a bar with three steps instead of four, a letter that names no note and a
        // phrase that isn't defined.
        Assert.All(["C4 - - |", "H4", "$absent"], text => Assert.Throws<FormatException>(() => new Notation(text, recipe)));
    }

    private static float Peak(float[] samples) => samples.Max(MathF.Abs);

    private SoundInstance Play(string name, (string Name, float Value)? parameter = null)
    {
        var sound = audio.Create(name);
        // The parameter is set before the start, so it holds from the first sample on.
        if (parameter is { } given)
            sound.SetParameter(given.Name, given.Value);
        sound.Start();
        sound.Release();
        return sound;
    }

    private float[] Listen(double seconds)
    {
        // Two values for each moment, one per channel. The number of moments is rounded down
        // first, so the array always holds whole pairs.
        var samples = new float[2 * (int)(seconds * Audio.SampleRate)];
        mixer.Read(samples);
        return samples;
    }
}
