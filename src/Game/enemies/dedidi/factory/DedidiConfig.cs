using Cordon.Engine.Assets;
using Cordon.Engine.Objects;

namespace _project.Enemies;

/// <summary>A spawnable zombie: its template, given directly or by asset reference.</summary>
public sealed class DedidiConfig : DataAsset
{
    public enum SourceType
    {
        Template = 0,
        AssetReference = 1,
    }

    public SourceType Source { get; init; } = SourceType.AssetReference;

    /// <summary>Used when <see cref="Source"/> is <see cref="SourceType.Template"/>; its root carries the <see cref="Dedidi"/>.</summary>
    public Template? DedidiTemplate { get; init; }

    /// <summary>Used when <see cref="Source"/> is <see cref="SourceType.AssetReference"/>; loaded on demand.</summary>
    public AssetReference<Template> DedidiReference { get; init; }

    public override string Name => DedidiTemplate?.Name ?? DedidiReference.Key ?? base.Name;
}
