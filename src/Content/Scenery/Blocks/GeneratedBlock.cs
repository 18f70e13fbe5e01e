using Cordon.Engine.Hosting;

namespace Cordon.Content.Scenery;

/// <summary>
/// A block made on a worker thread the first time something asks for it. The headless host never asks, so it never pays for what only drawing uses.
/// Every block of one plan shares one making: the intro's street and the first level's are the
/// same street, and a first launch should not build it twice. The making is held by plan, not by
/// this object, so a place left behind can be let go of while the levels' blocks stay written.
/// </summary>
public sealed class GeneratedBlock(BlockPlan plan)
{
    private static readonly Lock Gate = new();
    private static readonly Dictionary<BlockPlan, Lazy<Task<BlockModel>>> Made = new(
        ReferenceEqualityComparer.Instance
    );

    public BlockPlan Plan => plan;

    /// <summary>Whether the block is made or being made, and not let go of since.</summary>
    public bool IsStarted
    {
        get
        {
            lock (Gate)
                return Made.ContainsKey(plan);
        }
    }

    public Task<BlockModel> Model
    {
        get
        {
            Lazy<Task<BlockModel>>? model;
            lock (Gate)
            {
                if (!Made.TryGetValue(plan, out model))
                    Made[plan] = model = new(() => Task.Run(() => BlockBuilder.Build(plan)));
            }
            return model.Value;
        }
    }

    /// <summary>
    /// Forgets the blocks of every place but <paramref name="place"/>; what stands in a scene keeps
    /// its meshes until it goes, and a block asked for again is made afresh. Returns how many went.
    /// </summary>
    public static int LetGoOfAllBut(Place place)
    {
        lock (Gate)
        {
            var others = Made.Keys.Where(plan => plan.Place.Name != place.Name).ToList();
            foreach (var other in others)
                Made.Remove(other);
            return others.Count;
        }
    }

    /// <summary>A block holds its place's materials, which a new run paints afresh.</summary>
    [ResetOnHostStart]
    public static void Reset()
    {
        lock (Gate)
            Made.Clear();
    }
}
