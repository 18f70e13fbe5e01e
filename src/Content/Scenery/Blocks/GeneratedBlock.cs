using Cordon.Content.Modelling;

namespace Cordon.Content.Scenery;

/// <summary>
/// A block made on a worker thread the first time something asks for it, with its cars kept in
/// the disk cache. The headless host never asks, so it never pays for what only drawing needs.
/// </summary>
public sealed class GeneratedBlock(BlockPlan plan, ModelCache? cache = null)
{
    private readonly Lazy<Task<BlockModel>> model = new(() =>
        Task.Run(() => BlockBuilder.Build(plan, cache ?? ModelCache.Shared))
    );

    public BlockPlan Plan => plan;

    public bool IsStarted => model.IsValueCreated;

    public Task<BlockModel> Model => model.Value;
}
