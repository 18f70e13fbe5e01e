namespace Cordon.Engine.Objects;

/// <summary>
/// Shared authored data (a configuration, a table). One instance is shared by everything that
/// refers to it; <see cref="Copy"/> gives an independent one.
/// </summary>
public abstract class DataAsset
{
    public virtual string Name => GetType().Name;

    /// <summary>A field-by-field copy; reference-typed fields still point at the same objects.</summary>
    public virtual DataAsset Copy() => (DataAsset)MemberwiseClone();

    public override string ToString() => Name;
}
