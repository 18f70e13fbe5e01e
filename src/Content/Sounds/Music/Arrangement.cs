namespace Cordon.Content.Sounds;

/// <summary>
/// A loop put together note by note. Each note renders only for its own length, and what rings
/// past the loop's end wraps round to its start, so the loop joins without a seam.
/// </summary>
internal sealed class Arrangement(float seconds)
{
    private readonly float[] loop = new float[(int)MathF.Round(seconds * Signal.SampleRate)];

    public float Seconds => seconds;

    public void Place(Signal note, float at, float length, float gain = 1f)
    {
        var samples = new float[(int)MathF.Ceiling(length * Signal.SampleRate)];
        note.Render(samples);
        var start = (int)MathF.Round(at * Signal.SampleRate);
        for (var i = 0; i < samples.Length; i++)
            loop[(start + i) % loop.Length] += samples[i] * gain;
    }

    /// <summary>
    /// A sound that lasts the whole loop (a drone): rendered over two loops and the second kept,
    /// so its filters have settled and it ends where it began.
    /// </summary>
    public void PlaceSteady(Signal sound, float gain = 1f)
    {
        var twice = new float[loop.Length * 2];
        sound.Render(twice);
        for (var i = 0; i < loop.Length; i++)
            loop[i] += twice[loop.Length + i] * gain;
    }

    /// <summary>
    /// Runs the whole loop through a room twice over and keeps the second pass, whose tail has
    /// already come round once, centres it on zero, then scales it to <paramref name="peak"/>.
    /// </summary>
    public SoundData Finish(Func<Signal, Signal> room, float peak)
    {
        var twice = new float[loop.Length * 2];
        loop.CopyTo(twice, 0);
        loop.CopyTo(twice, loop.Length);
        var wet = new float[twice.Length];
        room(new Sampled(twice)).Render(wet);
        var samples = wet[loop.Length..];
        // Taking the loop's mean away centres it without a seam: every sample moves alike.
        var mean = samples.Average();
        for (var i = 0; i < samples.Length; i++)
            samples[i] -= mean;
        var loudest = samples.Max(MathF.Abs);
        if (loudest > 1e-9f)
            for (var i = 0; i < samples.Length; i++)
                samples[i] *= peak / loudest;
        return new SoundData(samples);
    }
}
