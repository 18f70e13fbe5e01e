namespace Cordon.Engine.Audio;

/// <summary>
/// Holds the mix under full scale by hearing it a couple of milliseconds late. In that time the gain
/// glides down to just fit the loudest sample on its way, so a barrel going up over a held trigger
/// is neither flattened at its first crests nor snatched down in one step, which clicks; afterwards
/// the gain comes back on an S-shaped curve that has no corner for the ear to hear as a pump. A mix
/// that never goes over passes untouched, only late.
/// </summary>
/// <remarks>
/// Every buffer is made up front at the largest look-ahead any device rate needs: it runs inside the
/// mix, where nothing may allocate. A frame costs a few compares and a slot or two of a queue.
/// </remarks>
public sealed class Limiter
{
    /// <summary>
    /// The loudest sample that leaves, 0.9 dB under full scale: a device joins the samples up into
    /// a wave that swings past them, and out of a held burst at a hair under full scale it
    /// reached full scale between them.
    /// </summary>
    public const float Ceiling = 0.9f;

    public const float LookAheadSeconds = 0.002f;

    // Each of the two release stages; after the hold, together they let go of most of a duck in
    // about 0.2 s, so the street comes back between bursts.
    private const float ReleaseSeconds = 0.08f;

    // How long the gain stays down after a peak before it lets go, and how near the held gain a
    // later peak's need must come (2 dB) to keep it there. A sub-machine gun's shots come faster
    // than the hold and stray under a decibel either way, so a burst holds one gain from its first
    // shot to its last instead of ducking and climbing back at every one; a blast's deeper duck
    // still lets go under the burst, down to where the shots hold it.
    private const float HoldSeconds = 0.1f;
    private const float HoldBand = 1.259f;

    // The look-ahead at 192 kHz, the fastest rate a device offers.
    private const int MostFrames = 384;

    private readonly float[] delayed = new float[MostFrames * 2];

    // The gain each frame of the look-ahead needs, by slot, and the running minimum of those: a
    // queue of frames whose needs grow shallower from front to back, so the front is always the
    // deepest need still ahead.
    private readonly float[] needs = new float[MostFrames + 1];
    private readonly long[] queue = new long[MostFrames + 1];
    private int queueHead;
    private int queueCount;

    // The last look-ahead's worth of those minima, averaged: the glide down to each need.
    private readonly float[] minima = new float[MostFrames + 1];
    private double minimaSum;

    private long frame;
    private int slot;
    private int tap;
    private int rate;
    private int lookAhead;
    private int hold;
    private int held;
    private float releaseGain = 1f;

    /// <summary>The gain of the last sample out, 1 when nothing has pushed the mix over of late.</summary>
    public float Gain { get; private set; } = 1f;

    /// <summary>How many frames late the mix is heard at <paramref name="sampleRate"/>.</summary>
    public static int LatencyFrames(int sampleRate) =>
        Math.Clamp((int)MathF.Round(LookAheadSeconds * sampleRate), 1, MostFrames);

    /// <summary>Forgets what was on its way: after a mute, the mix starts from silence.</summary>
    public void Reset()
    {
        rate = 0;
    }

    /// <summary>Limits <paramref name="stereo"/> (left and right interleaved) in place.</summary>
    public void Process(Span<float> stereo, int sampleRate)
    {
        if (sampleRate != rate)
            Start(sampleRate);
        var window = lookAhead + 1;
        var release = 1f - MathF.Exp(-1f / (ReleaseSeconds * sampleRate));
        var gain = Gain;
        for (var i = 0; i + 1 < stereo.Length; i += 2)
        {
            var left = stereo[i];
            var right = stereo[i + 1];
            var peak = MathF.Max(MathF.Abs(left), MathF.Abs(right));
            var need = peak > Ceiling ? Ceiling / peak : 1f;

            // The deepest need from here back across the look-ahead. The needs the queue skips
            // are never the deepest while this one is ahead, so each frame enters and leaves once.
            needs[slot] = need;
            if (queueCount > 0 && queue[queueHead] <= frame - window)
            {
                queueHead = queueHead + 1 == window ? 0 : queueHead + 1;
                queueCount--;
            }
            while (
                queueCount > 0
                && needs[SlotOf(queue[Wrap(queueHead + queueCount - 1, window)])] >= need
            )
                queueCount--;
            queue[Wrap(queueHead + queueCount, window)] = frame;
            queueCount++;
            var minimum = needs[SlotOf(queue[queueHead])];

            // Averaged over the look-ahead, that minimum reaches each need just as its sample
            // leaves the delay and never rises above it before: no sample out goes over.
            minimaSum += minimum - minima[slot];
            minima[slot] = minimum;
            var glide = (float)(minimaSum / window);

            if (glide < releaseGain)
            {
                releaseGain = glide;
                held = hold;
            }
            else if (glide < 1f && glide < releaseGain * HoldBand)
                held = hold;
            if (held > 0)
                held--;
            else
                releaseGain += (glide - releaseGain) * release;
            gain = releaseGain < gain ? releaseGain : gain + (releaseGain - gain) * release;

            stereo[i] = Math.Clamp(delayed[tap * 2] * gain, -Ceiling, Ceiling);
            stereo[i + 1] = Math.Clamp(delayed[tap * 2 + 1] * gain, -Ceiling, Ceiling);
            delayed[tap * 2] = left;
            delayed[tap * 2 + 1] = right;
            tap = tap + 1 == lookAhead ? 0 : tap + 1;
            slot = slot + 1 == window ? 0 : slot + 1;
            frame++;
        }
        Gain = gain;
    }

    // Where a frame still in the look-ahead keeps its need: the slot it was given, counted back.
    private int SlotOf(long queued) => Wrap(slot - (int)(frame - queued), lookAhead + 1);

    private static int Wrap(int index, int size) =>
        index >= size ? index - size
        : index < 0 ? index + size
        : index;

    private void Start(int sampleRate)
    {
        rate = sampleRate;
        lookAhead = LatencyFrames(sampleRate);
        hold = (int)(HoldSeconds * sampleRate);
        held = 0;
        Array.Clear(delayed);
        Array.Fill(needs, 1f);
        Array.Fill(minima, 1f);
        minimaSum = lookAhead + 1;
        queueHead = queueCount = 0;
        frame = 0;
        slot = tap = 0;
        releaseGain = 1f;
        Gain = 1f;
    }
}
