namespace Cordon.Workbench.Bench;

/// <summary>Times of the measured frames, in milliseconds, kept so their percentiles can be read.</summary>
public sealed class FrameTimings(int capacity)
{
    private readonly List<double> samples = new(capacity);

    public int Count => samples.Count;

    public void Add(double milliseconds) => samples.Add(milliseconds);

    public double Median => Percentile(0.5);

    public double Percentile99 => Percentile(0.99);

    /// <summary>The nearest-rank percentile: the smallest sample that this share of samples does not exceed.</summary>
    public double Percentile(double share)
    {
        if (samples.Count == 0)
            return 0;
        var sorted = samples.Order().ToArray();
        var rank = (int)Math.Ceiling(share * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }
}
