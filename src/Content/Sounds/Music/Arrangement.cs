namespace Cordon.Content.Sounds;

/// <summary>
/// A loop put together note by note. Each note renders only for its own length, and what rings
/// past the loop's end wraps round to its start, so the loop joins without a seam. Notes are
/// written down as they are placed and rendered together when the loop is finished, a few at once
/// across the thread pool: the menu's pads alone were half a second on one thread, the longest
/// wait of all the game's sounds. They are added in the order they were placed, so the loop comes
/// out the same on every run. Layers render into buffers lent by each slot's scratch, so a loop of
/// hundreds of notes makes a few arrays, not hundreds; the scratch goes when the loop is finished.
/// </summary>
internal sealed class Arrangement(float seconds)
{
    // Notes rendering at once: enough to take most of the wait off the longest loop, few enough
    // that their buffers stay a few megabytes while the rest of the game's sounds render beside it.
    private const int AtOnce = 4;

    private readonly float[] loop = new float[(int)MathF.Round(seconds * Signal.SampleRate)];
    private readonly Scratch scratch = Scratch.Open();
    private readonly List<(Signal Note, int Start, int Count, float Gain)> notes = [];

    public float Seconds => seconds;

    public void Place(Signal note, float at, float length, float gain = 1f) =>
        notes.Add(
            (
                note,
                (int)MathF.Round(at * Signal.SampleRate),
                (int)MathF.Ceiling(length * Signal.SampleRate),
                gain
            )
        );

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
        RenderNotes();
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

    private void RenderNotes()
    {
        var longest = notes.Count == 0 ? 0 : notes.Max(note => note.Count);
        var rendered = new float[Math.Min(AtOnce, notes.Count)][];
        var layers = new Scratch[rendered.Length];
        for (var i = 0; i < rendered.Length; i++)
        {
            rendered[i] = new float[longest];
            layers[i] = Scratch.Apart();
        }
        // The default scheduler, whoever asked: notes must never queue behind a game's main thread.
        var options = new ParallelOptions
        {
            MaxDegreeOfParallelism = AtOnce,
            TaskScheduler = TaskScheduler.Default,
        };
        for (var first = 0; first < notes.Count; first += rendered.Length)
        {
            var count = Math.Min(rendered.Length, notes.Count - first);
            // Each slot of the batch keeps its own scratch from batch to batch, so a note's
            // layers reuse the buffers the slot's last note left.
            Parallel.For(
                0,
                count,
                options,
                i =>
                {
                    var note = notes[first + i];
                    using (layers[i].Enter())
                        note.Note.Render(rendered[i].AsSpan(0, note.Count));
                }
            );
            for (var i = 0; i < count; i++)
            {
                var (_, start, samples, gain) = notes[first + i];
                var buffer = rendered[i];
                for (var j = 0; j < samples; j++)
                    loop[(start + j) % loop.Length] += buffer[j] * gain;
            }
        }
        notes.Clear();
        foreach (var scope in layers)
            scope.Dispose();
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
