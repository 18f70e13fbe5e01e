namespace Cordon.Content.Sounds;

/// <summary>
/// One delay line fed back into itself: the slap off a far wall. The line remembers one delay's
/// worth of what went in and what came back, no more.
/// </summary>
internal sealed class Echo(Signal source, float delaySeconds, float feedback, float mix) : Signal
{
    public override void Render(Span<float> output)
    {
        source.Render(output);
        var delay = Math.Max(1, (int)(delaySeconds * SampleRate));
        var dryLine = new float[delay];
        var wetLine = new float[delay];
        for (var i = 0; i < output.Length; i++)
        {
            // Until a whole delay has gone by the lines are silent, and so is the echo.
            var slot = i % delay;
            var dry = output[i];
            var wet = dryLine[slot] + feedback * wetLine[slot];
            dryLine[slot] = dry;
            wetLine[slot] = wet;
            output[i] = dry + mix * wet;
        }
    }
}
