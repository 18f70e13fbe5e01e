namespace Cordon.Content.Sounds;

/// <summary>
/// A loop put together note by note. Each note renders only for its own length, and what rings
/// past the loop's end wraps round to its start, so the loop joins without a seam. Notes render
/// into buffers lent by the arrangement's scratch, so a loop of hundreds of notes makes a few
/// arrays, not hundreds; the scratch goes when the loop is finished.
/// </summary>
internal sealed class Arrangement(float seconds)
{
    private readonly float[] loop = new float[(int)MathF.Round(seconds * Signal.SampleRate)];
    private readonly Scratch scratch = Scratch.Open();

    public float Seconds => seconds;

    public void Place(Signal note, float at, float length, float gain = 1f)
    {
        var count = (int)MathF.Ceiling(length * Signal.SampleRate);
        var buffer = Scratch.Lend(count);
        var samples = buffer.AsSpan(0, count);
        note.Render(samples);
        var start = (int)MathF.Round(at * Signal.SampleRate);
        for (var i = 0; i < samples.Length; i++)
            loop[(start + i) % loop.Length] += samples[i] * gain;
        Scratch.TakeBack(buffer);
    }

    /// <summary>
    /// A sound that lasts the whole loop (a drone): rendered over two loops and the second kept,
    /// so its filters have settled and it ends where it began.
    /// </summary>
    public void PlaceSteady(Signal sound, float gain = 1f)
    {
        var buffer = Scratch.Lend(loop.Length * 2);
        var twice = buffer.AsSpan(0, loop.Length * 2);
        sound.Render(twice);
        for (var i = 0; i < loop.Length; i++)
            loop[i] += twice[loop.Length + i] * gain;
        Scratch.TakeBack(buffer);
    }

    /// <summary>
    /// Runs the whole loop through a room twice over and keeps the second pass, whose tail has
    /// already come round once, centres it on zero, then scales it to <paramref name="peak"/>. The
    /// loop's own array takes the result; the arrangement is spent.
    /// </summary>
    public SoundData Finish(Func<Signal, Signal> room, float peak)
    {
        var buffer = Scratch.Lend(loop.Length * 2);
        var wet = buffer.AsSpan(0, loop.Length * 2);
        room(new Repeated(loop)).Render(wet);
        wet[loop.Length..].CopyTo(loop);
        Scratch.TakeBack(buffer);
        scratch.Dispose();
        // Taking the loop's mean away centres it without a seam: every sample moves alike.
        var mean = loop.Average();
        for (var i = 0; i < loop.Length; i++)
            loop[i] -= mean;
        var loudest = loop.Max(MathF.Abs);
        if (loudest > 1e-9f)
            for (var i = 0; i < loop.Length; i++)
                loop[i] *= peak / loudest;
        return new SoundData(loop);
    }

    // The loop played over and over, without a copy of it.
    private sealed class Repeated(float[] samples) : Signal
    {
        public override void Render(Span<float> output)
        {
            for (var start = 0; start < output.Length; start += samples.Length)
            {
                var count = Math.Min(samples.Length, output.Length - start);
                samples.AsSpan(0, count).CopyTo(output[start..]);
            }
        }
    }
}
