namespace Cordon.Content.Sounds;

/// <summary>
/// A small room: four damped feedback combs in parallel, then two all-pass stages to smear their
/// echoes into a tail. Delays are mutually prime so the combs never ring together. The room runs
/// a sample at a time through its delay lines alone, so a loop's whole length needs no copies.
/// </summary>
internal sealed class Reverb(Signal source, float size, float mix) : Signal
{
    private static readonly float[] CombSeconds = [0.0297f, 0.0371f, 0.0411f, 0.0437f];
    private static readonly float[] AllPassSeconds = [0.0050f, 0.0017f];

    public override void Render(Span<float> output)
    {
        source.Render(output);
        var feedback = 0.7f + 0.27f * Math.Clamp(size, 0f, 1f);
        var stretch = 0.6f + 0.9f * Math.Clamp(size, 0f, 1f);
        var comb0 = new Line((int)(CombSeconds[0] * stretch * SampleRate) | 1);
        var comb1 = new Line((int)(CombSeconds[1] * stretch * SampleRate) | 1);
        var comb2 = new Line((int)(CombSeconds[2] * stretch * SampleRate) | 1);
        var comb3 = new Line((int)(CombSeconds[3] * stretch * SampleRate) | 1);
        var pass0 = new Line((int)(AllPassSeconds[0] * SampleRate) | 1);
        var pass1 = new Line((int)(AllPassSeconds[1] * SampleRate) | 1);
        for (var i = 0; i < output.Length; i++)
        {
            var dry = output[i];
            var wet = 0f;
            wet += comb0.Comb(dry, feedback) * 0.25f;
            wet += comb1.Comb(dry, feedback) * 0.25f;
            wet += comb2.Comb(dry, feedback) * 0.25f;
            wet += comb3.Comb(dry, feedback) * 0.25f;
            wet = pass0.AllPass(wet);
            wet = pass1.AllPass(wet);
            output[i] = dry * (1f - mix) + wet * mix;
        }
    }

    // A delay line read and written at one slot a sample, round and round.
    private sealed class Line(int length)
    {
        private readonly float[] samples = new float[length];
        private int slot;
        private float damped;

        public float Comb(float input, float feedback)
        {
            var delayed = samples[slot];
            damped = delayed * 0.7f + damped * 0.3f;
            samples[slot] = input + damped * feedback;
            Step();
            return delayed;
        }

        public float AllPass(float input)
        {
            var delayed = samples[slot];
            samples[slot] = input + delayed * 0.5f;
            Step();
            return delayed - input * 0.5f;
        }

        private void Step()
        {
            if (++slot == samples.Length)
                slot = 0;
        }
    }
}
