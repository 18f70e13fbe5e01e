using System.Numerics;
using _project.Levels.Configs;
using Cordon.Engine.Assets;
using Cordon.Engine.Objects;

namespace _project.Levels.Authoring;

/// <summary>One part of a level: its checkpoints in order, its ground and its exit gate.</summary>
public sealed record SegmentPlan
{
    public required IReadOnlyList<CheckpointPlan> Checkpoints { get; init; }

    /// <summary>The entry that lands on the previous segment's exit, in the segment's space.</summary>
    public Vector3 Entry { get; init; }

    /// <summary>The gate to the next segment; the last segment of a level has none.</summary>
    public GatePlan? Gate { get; init; }

    /// <summary>What the segment looks like, built under its root.</summary>
    public Template? Scenery { get; init; }

    /// <summary>
    /// Width and depth of the ground the zombies' path grid covers, laid from the entry on: a
    /// zombie that rises off it finds no way anywhere and stands where it rose.
    /// </summary>
    public Vector2 Ground { get; init; } = new(40f, 40f);

    /// <summary>The middle of that ground, where the path grid is centred.</summary>
    public Vector3 GroundMiddle => Entry + new Vector3(0f, 0f, Ground.Y / 2f);
}

/// <summary>The exit gate: where it stands, the walk up to it, and its model.</summary>
public sealed record GatePlan
{
    public required Vector3 At { get; init; }

    /// <summary>Degrees about the vertical; the next segment continues this way.</summary>
    public float Facing { get; init; }

    /// <summary>Points walked from the last fire point to the gate, in the segment's space.</summary>
    public IReadOnlyList<Vector3> Walk { get; init; } = [];

    /// <summary>A model that opens on the "Open" trigger; without one the gate opens at once.</summary>
    public Template? Model { get; init; }
}

/// <summary>A whole level in code; the level's data names the segments' templates.</summary>
public sealed record LevelPlan
{
    public required string Id { get; init; }

    public required IReadOnlyList<SegmentPlan> Segments { get; init; }

    public int CheckpointsCount
    {
        get
        {
            var count = 0;
            foreach (var segment in Segments)
                count += segment.Checkpoints.Count;
            return count;
        }
    }

    /// <summary>The catalogue key of a segment's template.</summary>
    public string SegmentKey(int index) => $"{Id}/segment_{index}";

    /// <summary>What the level's data names: one template reference a segment.</summary>
    public IReadOnlyList<LevelConfig.Segment> SegmentReferences()
    {
        var references = new LevelConfig.Segment[Segments.Count];
        for (var i = 0; i < references.Length; i++)
            references[i] = new LevelConfig.Segment(new AssetReference<Template>(SegmentKey(i)));
        return references;
    }

    /// <summary>Makes the segments loadable by their keys; a key already known is left alone.</summary>
    public void Register(AssetCatalogue catalogue)
    {
        for (var i = 0; i < Segments.Count; i++)
        {
            var key = SegmentKey(i);
            if (catalogue.IsRegistered(key))
                continue;
            var template = SegmentTemplates.Build(key, Segments[i]);
            catalogue.Register(key, () => template);
        }
    }
}
