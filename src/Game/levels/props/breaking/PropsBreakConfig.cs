using Cordon.Engine.Assets;
using Cordon.Engine.Objects;

namespace _project.Levels.Destructibles;

/// <summary>What a breakable props turns into: debris in hand and debris loaded by reference.</summary>
public sealed record PropsBreakConfig
{
    /// <summary>Carried for the break's look; the breaking itself plays nothing.</summary>
    public int DestroyEffectId { get; init; }

    /// <summary>Carried for the break's sound; the breaking itself plays nothing.</summary>
    public string DestroySoundId { get; init; } = "";

    public bool UseInjectionOnTemplates { get; init; }

    public IReadOnlyList<Template> Templates { get; init; } = [];

    public bool UseInjectionOnAssetReferences { get; init; }

    public IReadOnlyList<AssetReference<Template>> AssetReferences { get; init; } = [];

    /// <summary>Pieces this close to the hit get its whole force.</summary>
    public float PartDamageRadius { get; init; } = 0.4f;

    public float PartDamageImpactFactor { get; init; } = 4f;

    public bool UseInjection { get; init; } = true;
}
