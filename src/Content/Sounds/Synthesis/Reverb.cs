namespace Cordon.Content.Sounds;

/// <summary>
/// A small room: four damped feedback combs in parallel, then two all-pass stages to smear their
/// echoes into a tail. Delays are mutually prime so the combs never ring together.
/// </summary>
internal sealed class Reverb(Signal source, float size, float mix) : Signal
{
    private static readonly float[] CombSeconds = [0.0297f, 0.0371f, 0.0411f, 0.0437f];
    private static readonly float[] AllPassSeconds = [0.0050f, 0.0017f];

    public override void Render(Span<float> output)
    {
        source.Render(output);
        var dry = output.ToArray();
        var wet = new float[output.Length];
        var feedback = 0.7f + 0.27f * Math.Clamp(size, 0f, 1f);
        var stretch = 0.6f + 0.9f * Math.Clamp(size, 0f, 1f);
        foreach (var seconds in CombSeconds)
        {
            var delay = (int)(seconds * stretch * SampleRate) | 1;
            var line = new float[delay];
            var damped = 0f;
            for (var i = 0; i < dry.Length; i++)
            {
                var slot = i % delay;
                var delayed = line[slot];
                damped = delayed * 0.7f + damped * 0.3f;
                line[slot] = dry[i] + damped * feedback;
                wet[i] += delayed * 0.25f;
            }
        }
        foreach (var seconds in AllPassSeconds)
        {
            var delay = (int)(seconds * SampleRate) | 1;
            var line = new float[delay];
            for (var i = 0; i < wet.Length; i++)
            {
                var slot = i % delay;
                var delayed = line[slot];
                var input = wet[i];
                line[slot] = input + delayed * 0.5f;
                wet[i] = delayed - input * 0.5f;
            }
        }
        for (var i = 0; i < output.Length; i++)
            output[i] = dry[i] * (1f - mix) + wet[i] * mix;
    }
}
