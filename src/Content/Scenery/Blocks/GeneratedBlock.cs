using System.Runtime.CompilerServices;

namespace Cordon.Content.Scenery;

/// <summary>
/// A block made on a worker thread the first time something asks for it. The headless host never asks, so it never pays for what only drawing needs.
/// Every block of one plan shares one making: the intro's street and the first level's are the
/// same street, and a first launch should not build it twice.
/// </summary>
public sealed class GeneratedBlock(BlockPlan plan)
{
    private static readonly ConditionalWeakTable<BlockPlan, Lazy<Task<BlockModel>>> made = [];

    private readonly Lazy<Task<BlockModel>> model = made.GetValue(
        plan,
        _ => new(() => Task.Run(() => BlockBuilder.Build(plan)))
    );

    public BlockPlan Plan => plan;

    public bool IsStarted => model.IsValueCreated;

    public Task<BlockModel> Model => model.Value;
}
