namespace Cordon.Engine.Assets;

/// <summary>A typed key of an asset in the <see cref="AssetCatalogue"/>. The default reference is empty.</summary>
public readonly record struct AssetReference<T>(string Key)
    where T : class
{
    /// <summary>True when the reference names a key at all; whether one is registered is the catalogue's to say.</summary>
    public bool IsSet => !string.IsNullOrEmpty(Key);

    public override string ToString() => IsSet ? $"{typeof(T).Name} '{Key}'" : "(no asset)";
}
