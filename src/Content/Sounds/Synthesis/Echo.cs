namespace Cordon.Content.Sounds;

/// <summary>One delay line fed back into itself: the slap off a far wall.</summary>
internal sealed class Echo(Signal source, float delaySeconds, float feedback, float mix) : Signal
{
    public override void Render(Span<float> output)
    {
        source.Render(output);
        var delay = Math.Max(1, (int)(delaySeconds * SampleRate));
        var wet = new float[output.Length];
        for (var i = delay; i < output.Length; i++)
            wet[i] = output[i - delay] + feedback * wet[i - delay];
        for (var i = 0; i < output.Length; i++)
            output[i] += mix * wet[i];
    }
}
