using Cordon.Engine.Objects;

namespace _project.Enemies.Parts;

/// <summary>A zombie kind's health before scaling: the whole and each part type.</summary>
public sealed class DedidiHealthConfig : DataAsset
{
    public sealed record Health(EPartType PartType, float HealthAmount);

    public float EntireHealth { get; init; } = 20f;

    public IReadOnlyList<Health> Parts { get; init; } = [];

    /// <summary>A hit on a part passes at most the part's remaining health on to the zombie.</summary>
    public bool LimitDamageByPartsHealth { get; init; }

    /// <summary>The first entry of the type; 0 (a part with no health of its own) when there is none.</summary>
    public float GetHealthForPart(EPartType type)
    {
        foreach (var entry in Parts)
        {
            if (entry.PartType == type)
                return entry.HealthAmount;
        }
        return 0f;
    }
}
