using System.Numerics;
using _project.Levels.Authoring;
using Cordon.Content.Levels;
using Cordon.Content.Scenery;
using Cordon.Desktop.Rendering;
using Cordon.Engine.Mannequin;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering;

namespace Cordon.Workbench.Shots;

/// <summary>
/// Every stand of every level from the player's eye, the way the stand faces, with a figure where
/// each of its waves rises: to see a void in the look window, a prop in the way, or a zombie
/// rising inside a wall. Each segment's block stands on its own, far from the others, and each
/// stand shows only its own figures: another stand's would stand at this one's eye.
/// </summary>
public static class LevelStandsShot
{
    public const string Name = "level-stands";

    private const float SegmentsApart = 300f;

    public static void Run(
        string folder,
        int frames,
        QualityLevel quality,
        TextWriter output,
        IReadOnlyCollection<string> levels
    )
    {
        foreach (var entry in LevelsCatalogue.Entries(LevelCast.Zombies))
        {
            var plan = entry.Plan;
            if (levels.Count > 0 && !levels.Contains(plan.Id))
                continue;
            List<SceneView> views = [];
            for (var s = 0; s < plan.Segments.Count; s++)
            {
                var checkpoints = plan.Segments[s].Checkpoints;
                for (var c = 0; c < checkpoints.Count; c++)
                {
                    var stand = checkpoints[c];
                    var radians = stand.Facing * MathF.PI / 180f;
                    var forward = new Vector3(MathF.Sin(radians), 0f, MathF.Cos(radians));
                    var eye =
                        Offset(s) + stand.FirePoint + new Vector3(0f, StreetLayout.EyeHeight, 0f);
                    views.Add(
                        new(
                            $"{Name}-{plan.Id}-{s}-{c}",
                            eye,
                            eye + forward * 12f + new Vector3(0f, -0.6f, 0f),
                            75f
                        )
                    );
                }
            }
            var reports = ShotWindow.Views(
                folder,
                runtime => Build(runtime, entry),
                views,
                frames,
                quality
            );
            foreach (var report in reports)
                output.WriteLine(
                    $"{{\"shot\":\"{Path.GetFileNameWithoutExtension(report.File)}\",\"draws\":{report.Draws},\"triangles\":{report.Triangles}}}"
                );
        }
    }

    private static Vector3 Offset(int segment) => new(segment * SegmentsApart, 0f, 0f);

    private static void Build(Cordon.Engine.Loop.Runtime runtime, CatalogueEntry entry)
    {
        var world = RenderWorld.Of(runtime);
        var shown = new SceneObject("Stand figures").Add(new StandFigures());
        PlaceSun.Build(entry.Place, world.Environment);
        Backdrop.Build(entry.Place);
        for (var s = 0; s < entry.Plan.Segments.Count; s++)
        {
            var segment = entry.Plan.Segments[s];
            if (segment.Scenery is not { } scenery)
                continue;
            // The segment's scenery would make its block on its own, a few frames late: take the
            // block's plan from it and make the block here at once.
            var made = scenery.Instantiate();
            var block = made.GetComponent<BlockScenery>()?.Block;
            var next = made.GetComponent<BlockScenery>()?.Next;
            SceneObject.Destroy(made);
            if (block is null)
                continue;
            SegmentBlock
                .Template(BlockBuilder.Build(block.Plan))
                .Instantiate(Offset(s), Quaternion.Identity);
            // What the game shows past the end until the next block is loaded.
            if (next is not null)
                SegmentBlock.Scenery(BlockBuilder.Build(next.Plan)).Transform.Position =
                    Offset(s) + new Vector3(0f, 0f, block.Plan.Length);
            foreach (var stand in segment.Checkpoints)
            {
                var group = new SceneObject("Figures");
                shown.Add(
                    Offset(s) + stand.FirePoint + new Vector3(0f, StreetLayout.EyeHeight, 0f),
                    group
                );
                foreach (var wave in stand.Waves)
                    Figure(group, Offset(s), stand, wave.From);
                foreach (var placed in stand.Placed)
                    Figure(group, Offset(s), stand, placed.At);
            }
        }
    }

    private static void Figure(
        SceneObject group,
        Vector3 offset,
        CheckpointPlan stand,
        Vector3 from
    )
    {
        var figure = MannequinFigure.Build();
        figure.Transform.SetParent(group.Transform, worldPositionStays: false);
        figure.Transform.Position = offset + from;
        var toStand = stand.FirePoint - from;
        figure.Transform.Rotation = Quaternion.CreateFromAxisAngle(
            Vector3.UnitY,
            MathF.Atan2(toStand.X, toStand.Z)
        );
    }
}
