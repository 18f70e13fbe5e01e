using Cordon.Engine.Assets;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;

namespace _project.Enemies.Companions;

/// <summary>The companion templates of each kind; a kind may have several interchangeable ones.</summary>
public sealed class NpcLibrary : DataAsset
{
    public sealed record NpcIdReferences(
        ENpcId Id,
        IReadOnlyList<AssetReference<Template>> AssetReferences
    );

    public IReadOnlyList<NpcIdReferences> NpcList { get; init; } = [];

    /// <summary>One of the first matching entry's templates, chosen evenly.</summary>
    public AssetReference<Template>? TryGetNpc(ENpcId id)
    {
        foreach (var entry in NpcList)
        {
            if (entry.Id != id)
                continue;
            if (entry.AssetReferences.Count == 0)
                return null;
            return entry.AssetReferences[Rng.Range(0, entry.AssetReferences.Count)];
        }
        return null;
    }
}
