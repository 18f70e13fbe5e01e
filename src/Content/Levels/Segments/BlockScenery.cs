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

    public SceneObject? Built { get; private set; }

    protected override async void OnStart()
    {
        if (Runtime.IsHeadless)
            return;
        var model = await Block.Model;
        // The segment may have gone while the block was being made.
        if (IsDestroyed || Built is not null)
            return;
        Built = SegmentBlock.Build(model);
        Built.Transform.SetParent(Transform, worldPositionStays: false);
    }

    /// <summary>The scenery of a segment that stands on this block.</summary>
    public static Template Of(GeneratedBlock block) =>
        new(
            block.Plan.Name,
            () =>
            {
                var root = new SceneObject("Scenery");
                root.Add(new BlockScenery { Block = block });
                return root;
            }
        );
}
