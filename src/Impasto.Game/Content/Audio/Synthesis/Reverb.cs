namespace Impasto.Game.Content.Audio.Synthesis;

/// <summary>A small stereo room: parallel damped combs into series all-passes (the classic Schroeder shape).</summary>
/// <remarks>Its tails are a second or two, which the music's loops wrap around so each loop joins itself.</remarks>
public sealed class Reverb
{
    // Mutually prime delays in ms: dense echoes without a metallic ring.
    private static readonly float[] CombMs = [25.3f, 26.9f, 28.9f, 30.7f, 32.2f, 33.8f];
    private static readonly float[] AllPassMs = [12.6f, 10.0f, 7.7f, 5.1f];
    private const float StereoSpreadMs = 0.52f;
    private const float AllPassFeedback = 0.5f;

    private readonly Line[] combsLeft, combsRight, passesLeft, passesRight;
    private readonly float feedback;
    private readonly float damping;

    /// <summary>A room of <paramref name="size"/> (0 small to 1 large) and high-frequency <paramref name="damping"/> (0 to 1).</summary>
    public Reverb(float size, float damping, int sampleRate)
    {
        feedback = 0.7f + 0.28f * Math.Clamp(size, 0f, 1f);
        this.damping = Math.Clamp(damping, 0f, 0.95f);
        combsLeft = Lines(CombMs, 0f, sampleRate);
        combsRight = Lines(CombMs, StereoSpreadMs, sampleRate);
        passesLeft = Lines(AllPassMs, 0f, sampleRate);
        passesRight = Lines(AllPassMs, StereoSpreadMs, sampleRate);
    }

    /// <summary>Processes one mono input sample into a wet stereo pair.</summary>
    public (float Left, float Right) Process(float input)
    {
        var x = input * 0.1f;
        float left = 0f, right = 0f;
        for (var i = 0; i < combsLeft.Length; i++)
        {
            left += combsLeft[i].Comb(x, feedback, damping);
            right += combsRight[i].Comb(x, feedback, damping);
        }
        for (var i = 0; i < passesLeft.Length; i++)
        {
            left = passesLeft[i].AllPass(left, AllPassFeedback);
            right = passesRight[i].AllPass(right, AllPassFeedback);
        }
        return (left, right);
    }

    private static Line[] Lines(float[] ms, float spread, int sampleRate)
    {
        var lines = new Line[ms.Length];
        for (var i = 0; i < ms.Length; i++) lines[i] = new Line((int)((ms[i] + spread) * sampleRate / 1000f));
        return lines;
    }

    private sealed class Line(int length)
    {
        private readonly float[] buffer = new float[Math.Max(1, length)];
        private int index;
        private float store;

        public float Comb(float input, float feedback, float damping)
        {
            var output = buffer[index];
            store = output * (1f - damping) + store * damping;
            buffer[index] = input + store * feedback;
            if (++index == buffer.Length) index = 0;
            return output;
        }

        public float AllPass(float input, float gain)
        {
            var delayed = buffer[index];
            var output = delayed - input;
            buffer[index] = input + delayed * gain;
            if (++index == buffer.Length) index = 0;
            return output;
        }
    }
}
