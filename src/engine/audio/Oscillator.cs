/*
 * Synthesises one instrument layer of one note and mixes it into stereo blocks. AddTo walks the
 * block in chunks of at most ControlFrames. For each it moves the age on, takes one envelope and
 * one pitch for the chunk's end, has Generate fill a mono buffer, and ramps the level towards its
 * new value while adding. Phase, filters, level and noise carry over from call to call, so blocks
 * must follow one another without gaps, and the object is finished once AddTo returns false.
 */
namespace PipFlock.Engine;

/// <summary>One layer of one note while it sounds.</summary>
internal sealed class Oscillator(InstrumentLayer layer, Note note, float heldSeconds, Vector2 gain, int delay, uint seed)
{
    // Pitch and envelope are worked out once in this many frames; the level is interpolated in between.
    private const int ControlFrames = 32;
    private const float HighestHertz = 15000;
    private const float Silence = 0.001f;
    private const float DefaultRelease = 0.03f;

    /// <summary>
    /// A layer that neither decays nor has a release would stop with a click, so it gets a short
    /// default fade. A decaying layer with release 0 keeps 0, which makes Envelope ignore the
    /// note's end.
    /// </summary>
    private readonly float release = layer.Release > 0 || layer.Decay > 0 ? layer.Release : DefaultRelease;
    /// <summary>
    /// The shifts in NextNoise would stay at 0 for ever from a state of 0; setting the lowest bit
    /// rules that out for any seed.
    /// </summary>
    private uint noise = seed * 2654435761 | 1;
    private BandFilter band, secondBand;
    private int age;
    private float phase, level, grain;

    /// <summary>Adds the next block to both channels; false once it has died away.</summary>
    public bool AddTo(Span<float> left, Span<float> right)
    {
        Span<float> buffer = stackalloc float[ControlFrames];
        // The frames before delay stay untouched, so a note can begin in the middle of a block;
        // delay is cleared afterwards because later blocks sound from their first frame.
        for (int start = delay; start < left.Length; start += ControlFrames)
        {
            var wave = buffer[..Math.Min(ControlFrames, left.Length - start)];
            age += wave.Length;
            float time = (float)age / Audio.SampleRate;
            float wobble = layer.Vibrato == 0 && layer.Tremolo == 0 ? 0 : MathF.Sin(MathF.Tau * layer.Rate * time);
            float envelope = Envelope(time);
            Generate(wave, Hertz(time, wobble));

            // Tremolo only lowers the level: at depth 0.4 the factor runs from 1 at the top of the
            // wobble to 0.6 at the bottom. Dividing by the chunk's real length makes even a short
            // last chunk land on its target.
            float slope = (envelope * layer.Gain * (1 - layer.Tremolo * (1 - wobble) / 2) - level) / wave.Length;
            for (int i = 0; i < wave.Length; i++)
            {
                level += slope;
                left[start + i] += wave[i] * level * gain.X;
                right[start + i] += wave[i] * level * gain.Y;
            }

            // The ramp down to 0 has already been added here, so dropping the oscillator does not
            // click.
            if (envelope == 0 && time > layer.Attack)
                return false;
        }

        delay = 0;
        return true;
    }

    private float Envelope(float time)
    {
        float envelope = time < layer.Attack ? Smooth(time / layer.Attack) : 1;
        // The power reaches Silence exactly when Decay has passed; subtracting Silence turns that
        // into a true 0, which AddTo needs to see the end.
        if (layer.Decay > 0 && time > layer.Attack)
            envelope *= MathF.Max(0, MathF.Pow(Silence, (time - layer.Attack) / layer.Decay) - Silence);
        // With 0.5 seconds held and a release of 0.2, the factor at 0.6 is Smooth(0.5), or one
        // half, and it is 0 from 0.7 on.
        if (release > 0 && time > heldSeconds)
            envelope *= Smooth(MathF.Max(0, 1 - (time - heldSeconds) / release));
        return envelope;
    }

    private float Hertz(float time, float wobble)
    {
        // The glide is linear in semitones and stays on EndKey after the held time, through the
        // release.
        float key = float.Lerp(note.Key, note.EndKey, MathF.Min(1, time / heldSeconds)) + layer.Vibrato * wobble;
        if (layer.Bend != 0)
            key += layer.Bend * MathF.Exp(-time / layer.BendTime);
        return 440 * MathF.Pow(2, (key - 69) / 12) * layer.Ratio;
    }

    private void Generate(Span<float> wave, float hertz)
    {
        float step = MathF.Min(hertz, HighestHertz) / Audio.SampleRate;
        // A formant keeps the band in place whatever the note; otherwise the band follows the
        // pitch.
        float centre = layer.Formant > 0 ? layer.Formant / Audio.SampleRate : step;
        switch (layer.Wave)
        {
            // A sine too high to play is silenced, since the capped step would sound at a wrong
            // pitch.
            case Waveform.Sine when hertz >= HighestHertz:
                wave.Clear();
                return;
            case Waveform.Sine:
                foreach (ref float sample in wave)
                    sample = MathF.Sin(MathF.Tau * Advance(step));
                return;
            case Waveform.Saw:
                foreach (ref float sample in wave)
                    sample = Saw(Advance(step), step);
                break;
            case Waveform.Noise:
                // A narrow band passes little of the noise; this keeps it about as loud as a sine.
                float makeUp = MathF.Sqrt(layer.Q / centre);
                foreach (ref float sample in wave)
                    sample = NextNoise() * makeUp * NextGrain();
                break;
        }

        // Two passes in series make the band's sides steeper, and each needs its own state. Sines
        // have returned before this.
        band.Apply(wave, centre, layer.Q);
        secondBand.Apply(wave, centre, layer.Q);
    }

    private float Advance(float step)
    {
        phase += step;
        if (phase >= 1)
            phase -= 1;
        return phase;
    }

    private float NextNoise()
    {
        noise ^= noise << 13;
        noise ^= noise >> 17;
        noise ^= noise << 5;
        return (int)noise / (float)int.MaxValue;
    }

    private float NextGrain()
    {
        if (layer.Crackle == 0)
            return 1;
        // The size of the noise is spread evenly from 0 to 1, so each frame cracks with a chance
        // of Crackle / SampleRate. The first chunk cracks on every frame, which gives the note an
        // onset; after a crack the grain halves in about 115 frames.
        bool cracks = age <= ControlFrames || MathF.Abs(NextNoise()) < layer.Crackle / Audio.SampleRate;
        return grain = cracks ? 1.5f + NextNoise() / 2 : MathF.Max(grain * 0.994f, Silence);
    }

    /// <summary>A saw with its edge rounded over one frame on each side, which keeps it from aliasing.</summary>
    private static float Saw(float phase, float step)
    {
        // With a step of 0.1, phase 0.05 gives -0.9 + 0.25 = -0.65 and phase 0.95 gives 0.65, so
        // the jump passes through 0.
        float after = MathF.Max(0, 1 - phase / step);
        float before = MathF.Max(0, 1 - (1 - phase) / step);
        return 2 * phase - 1 + after * after - before * before;
    }

    private static float Smooth(float x) => x * x * (3 - 2 * x);

    /// <summary>A state-variable band-pass with unit gain at its centre, stable while the centre moves.</summary>
    private struct BandFilter
    {
        private float bandState, lowState;

        public void Apply(Span<float> samples, float cyclesPerFrame, float q)
        {
            // The tangent grows without limit towards half a cycle per frame, so the centre must
            // stay below that.
            float tune = MathF.Tan(MathF.PI * cyclesPerFrame);
            float scale = 1 / (1 + tune * (tune + 1 / q));
            foreach (ref float sample in samples)
            {
                float passed = (bandState + tune * (sample - lowState)) * scale;
                bandState = 2 * passed - bandState;
                lowState += 2 * tune * passed;
                sample = passed / q;
            }
        }
    }
}
