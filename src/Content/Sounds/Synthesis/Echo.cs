namespace Cordon.Content.Sounds;

/// <summary>
/// One delay line fed back into itself: the slap off a far wall. The line remembers one delay's
/// worth of what went in and what came back, no more. Each return comes back darker than the one
/// before, as brick and the air between give back a crack's body and keep its hiss: returned
/// whole, every shot's echoes were bright lines to 20 kHz, a second crack and a third.
/// </summary>
internal sealed class Echo(Signal source, float delaySeconds, float feedback, float mix) : Signal
{
    // Where each return begins to lose its top.
    private const float DampingHertz = 4500f;

    public override void Render(Span<float> output)
    {
        source.Render(output);
        var delay = Math.Max(1, (int)(delaySeconds * SampleRate));
        var dryLine = new float[delay];
        var wetLine = new float[delay];
        var damping = 1f - MathF.Exp(-2f * MathF.PI * DampingHertz / SampleRate);
        var damped = 0f;
        for (var i = 0; i < output.Length; i++)
        {
            // Until a whole delay has gone by the lines are silent, and so is the echo.
            var slot = i % delay;
            var dry = output[i];
            var wet = dryLine[slot] + feedback * wetLine[slot];
            damped += damping * (wet - damped);
            dryLine[slot] = dry;
            wetLine[slot] = damped;
            output[i] = dry + mix * damped;
        }
    }
}
