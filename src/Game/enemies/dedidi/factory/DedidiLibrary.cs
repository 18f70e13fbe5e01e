using Cordon.Engine.Diagnostics;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;

namespace _project.Enemies;

/// <summary>The zombies a checkpoint's spawner picks from, each with a probability.</summary>
public sealed class DedidiLibrary : DataAsset
{
    public readonly record struct DedidiProbability(DedidiConfig Config, float Probability);

    // Reused by every pick, so a spawn allocates nothing here.
    private readonly List<DedidiProbability> _candidates = [];

    public IReadOnlyList<DedidiProbability> Dedidis { get; init; } = [];

    /// <summary>
    /// A threshold pick, not a cumulative one: draw r below the highest probability and choose
    /// evenly among the entries at least r. So 1 and 0.5 come out three to one, not two to one.
    /// </summary>
    public DedidiConfig? RandomConfig()
    {
        if (Dedidis.Count == 0)
        {
            Log.Error($"DedidiLibrary->RandomConfig: '{Name}' lists no zombie");
            return null;
        }
        var highest = float.NegativeInfinity;
        foreach (var entry in Dedidis)
            highest = MathF.Max(highest, entry.Probability);
        var threshold = highest <= 0f ? highest : Rng.Range(0f, highest);
        _candidates.Clear();
        foreach (var entry in Dedidis)
        {
            if (entry.Probability >= threshold)
                _candidates.Add(entry);
        }
        var picked = _candidates[Rng.Range(0, _candidates.Count)].Config;
        _candidates.Clear();
        return picked;
    }
}
