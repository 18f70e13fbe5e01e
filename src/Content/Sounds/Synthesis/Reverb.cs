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
        var combs = new float[CombSeconds.Length][];
        for (var c = 0; c < combs.Length; c++)
            combs[c] = new float[(int)(CombSeconds[c] * stretch * SampleRate) | 1];
        var damped = new float[combs.Length];
        var allPasses = new float[AllPassSeconds.Length][];
        for (var a = 0; a < allPasses.Length; a++)
            allPasses[a] = new float[(int)(AllPassSeconds[a] * SampleRate) | 1];
        for (var i = 0; i < output.Length; i++)
        {
            var dry = output[i];
            var wet = 0f;
            for (var c = 0; c < combs.Length; c++)
            {
                var line = combs[c];
                var slot = i % line.Length;
                var delayed = line[slot];
                damped[c] = delayed * 0.7f + damped[c] * 0.3f;
                line[slot] = dry + damped[c] * feedback;
                wet += delayed * 0.25f;
            }
            foreach (var line in allPasses)
            {
                var slot = i % line.Length;
                var delayed = line[slot];
                line[slot] = wet + delayed * 0.5f;
                wet = delayed - wet * 0.5f;
            }
            output[i] = dry * (1f - mix) + wet * mix;
        }
    }
}
