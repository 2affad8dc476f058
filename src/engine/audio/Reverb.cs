namespace PipFlock.Engine;

/// <summary>The one soft room that all sounds share: diffusers into a ring of damped delay lines that feed one another.</summary>
internal sealed class Reverb
{
    private const float DecaySeconds = 1.7f;
    private const float Brightness = 0.45f;
    private const float Diffusion = 0.6f;

    // Keeps a dying tail out of the denormal range, where arithmetic is very slow.
    private const float Floor = 1e-15f;

    // Lengths in frames, all prime so that no echoes coincide.
    private readonly DelayLine[] diffusers = [new(211), new(337), new(557), new(773)];
    private readonly DelayLine[] lines = [new(1429), new(1693), new(1999), new(2297), new(2621), new(2927), new(3301), new(3697)];

    /// <summary>Adds the room's answer to <paramref name="send"/> to both channels.</summary>
    public void AddTo(ReadOnlySpan<float> send, Span<float> left, Span<float> right)
    {
        for (int i = 0; i < send.Length; i++)
        {
            float input = send[i] + Floor;
            foreach (var diffuser in diffusers)
            {
                float delayed = diffuser.Oldest;
                float stored = input + Diffusion * delayed;
                diffuser.Push(stored);
                input = delayed - Diffusion * stored;
            }

            float sum = 0;
            foreach (var line in lines)
                sum += line.Damped += (line.Oldest * line.Feedback - line.Damped) * Brightness;

            float shared = sum * 2 / lines.Length;
            for (int n = 0; n < lines.Length; n++)
            {
                var line = lines[n];
                (n % 2 == 0 ? left : right)[i] += line.Damped * (n % 4 < 2 ? 0.3f : -0.3f);
                line.Push(line.Damped - shared + (n % 3 == 0 ? -input : input));
            }
        }
    }

    private sealed class DelayLine(int frames)
    {
        public readonly float Feedback = MathF.Pow(0.001f, frames / (DecaySeconds * Audio.SampleRate));
        public float Damped;

        private readonly float[] samples = new float[frames];
        private int index;

        public float Oldest => samples[index];

        public void Push(float sample)
        {
            samples[index] = sample;
            if (++index == samples.Length)
                index = 0;
        }
    }
}
