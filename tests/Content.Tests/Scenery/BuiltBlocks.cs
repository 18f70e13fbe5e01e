using Cordon.Content.Scenery;

namespace Cordon.Content.Tests.Scenery;

/// <summary>Each place's first block, made once for every test that looks at it.</summary>
public sealed class BuiltBlocks
{
    private readonly Dictionary<string, Lazy<BlockModel>> models = Places.All.ToDictionary(
        place => place.Name,
        place => new Lazy<BlockModel>(() => BlockBuilder.Build(SceneryBlocks.Of(place)[0]))
    );

    public BlockModel Of(string place) => models[place].Value;
}
