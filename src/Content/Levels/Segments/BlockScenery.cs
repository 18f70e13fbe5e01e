using _project.Enemies;
using Cordon.Content.Enemies;
using Cordon.Content.Scenery;
using Cordon.Engine.Objects;

namespace Cordon.Content.Levels;

/// <summary>
/// A segment's street, built once its block has been made on a worker thread. The headless host
/// has nothing to draw, so it never asks for the block.
/// </summary>
public sealed class BlockScenery : Component
{
    public required GeneratedBlock Block { get; init; }

    /// <summary>The kinds this segment's checkpoints spawn, made beside the block from its start.</summary>
    public IReadOnlyList<DedidiConfig> Zombies { get; init; } = [];

    public SceneObject? Built { get; private set; }

    protected override async void OnStart()
    {
        if (Runtime.IsHeadless)
            return;
        ZombieCatalogue.Prepare(Zombies);
        var model = await Block.Model;
        // The segment may have gone while the block was being made.
        if (IsDestroyed || Built is not null)
            return;
        Built = SegmentBlock.Build(model);
        Built.Transform.SetParent(Transform, worldPositionStays: false);
    }

    /// <summary>The scenery of a segment that stands on this block.</summary>
    public static Template Of(GeneratedBlock block, IReadOnlyList<DedidiConfig>? zombies = null) =>
        new(
            block.Plan.Name,
            () =>
            {
                var root = new SceneObject("Scenery");
                root.Add(new BlockScenery { Block = block, Zombies = zombies ?? [] });
                return root;
            }
        );
}
