using System.Numerics;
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

    /// <summary>
    /// The block the level goes on into past this one's end, which is loaded only once this one
    /// is done: its look stands there meanwhile, so the last stand does not look out at nothing.
    /// </summary>
    public GeneratedBlock? Next { get; init; }

    public SceneObject? Built { get; private set; }

    /// <summary>
    /// The clip sets of <see cref="Zombies"/>, made on workers from the segment's start and held
    /// while it stands, so the first of a kind to come finds its clips made.
    /// </summary>
    public Task<DedidiAnimationLibrary[]>? Moves { get; private set; }

    /// <summary>The next block's look past this one's end, until that block stands there itself.</summary>
    public SceneObject? Preview { get; private set; }

    protected override async void OnStart()
    {
        Moves = ZombieCatalogue.Moves(Zombies);
        if (Runtime.IsHeadless)
            return;
        ZombieCatalogue.Prepare(Zombies);
        // A level stands in one place: the blocks and pictures of the others are let go of, so a
        // long game holds the scenery of the place it is in, not of every place it went through.
        PlaceMemory.KeepOnly(Block.Plan.Place);
        var model = await Block.Model;
        // The segment may have gone while the block was being made.
        if (IsDestroyed || Built is not null)
            return;
        Built = SegmentBlock.Build(model);
        Built.Transform.SetParent(Transform, worldPositionStays: false);
        RemovePreviewsOfThis();
        if (Next is null)
            return;
        var next = await Next.Model;
        if (IsDestroyed || Preview is not null)
            return;
        Preview = SegmentBlock.Scenery(next);
        Preview.Name = "Next block's look";
        Preview.Transform.SetParent(Transform, worldPositionStays: false);
        Preview.Transform.LocalPosition = new Vector3(0f, 0f, Block.Plan.Length);
    }

    // The block before this one showed this one's look where it now stands; two copies of the
    // same faces would flicker against each other.
    private void RemovePreviewsOfThis()
    {
        foreach (var root in Owner.Scene?.Roots ?? [])
        foreach (var other in root.GetComponentsInChildren<BlockScenery>())
        {
            if (
                other.Preview is { } preview
                && Vector3.DistanceSquared(preview.Transform.Position, Transform.Position) < 0.01f
            )
            {
                SceneObject.Destroy(preview);
                other.Preview = null;
            }
        }
    }

    /// <summary>The scenery of a segment that stands on this block, with the look of the next one past its end.</summary>
    public static Template Of(
        GeneratedBlock block,
        IReadOnlyList<DedidiConfig>? zombies = null,
        GeneratedBlock? next = null
    ) =>
        new(
            block.Plan.Name,
            () =>
            {
                var root = new SceneObject("Scenery");
                root.Add(
                    new BlockScenery
                    {
                        Block = block,
                        Zombies = zombies ?? [],
                        Next = next,
                    }
                );
                return root;
            }
        );
}
