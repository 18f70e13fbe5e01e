using System.Diagnostics;
using System.Numerics;
using Cordon.Content.Scenery;
using Cordon.Desktop.Rendering;
using Cordon.Engine.Mannequin;
using Cordon.Engine.Rendering;

namespace Cordon.Workbench.Shots;

/// <summary>
/// Each place from the player's eye at its first stop and from above, with a few figures for
/// scale; prints frame time, draws and triangles a view, and how long the blocks took to make.
/// </summary>
public static class SceneryShots
{
    public static IReadOnlyDictionary<string, Place> Shots { get; } =
        new Dictionary<string, Place>
        {
            ["scenery-street"] = Places.Street,
            ["scenery-station"] = Places.Station,
            ["scenery-dock"] = Places.Dock,
        };

    public static void Run(
        string folder,
        string name,
        int frames,
        QualityLevel quality,
        TextWriter output
    )
    {
        var place = Shots[name];
        // A level starts on its place's first block closed at its start, so a look back from
        // the first stops sees what a player would.
        var plans = SceneryBlocks.Of(place).ToList();
        if (
            SceneryBlocks
                .AllOf(place)
                .FirstOrDefault(plan =>
                    plan.Name.StartsWith(plans[0].Name, StringComparison.Ordinal)
                    && (plan.Start.Count > 0 || plan.WalledStart)
                    && plan.End.Count == 0
                    && !plan.Walled
                ) is
            { } first
        )
            plans[0] = first;
        var started = Now();
        var models = Task.WhenAll(plans.Select(plan => Task.Run(() => BlockBuilder.Build(plan))))
            .GetAwaiter()
            .GetResult();
        var generation = (Now() - started) * 1000.0 / Stopwatch.Frequency;
        var stop = models[0].Plan.Stops[0];
        var eye = new Vector3(0, StreetLayout.EyeHeight, stop);
        List<SceneView> views =
        [
            new($"{name}-eye", eye, eye + new Vector3(0, -0.6f, 12f)),
            new(
                $"{name}-wide",
                new Vector3(-3.5f, place.Open ? 9f : 3.9f, stop - (place.Open ? 14f : 8f)),
                new Vector3(1f, place.Open ? 2f : 1.2f, stop + 25f),
                70f
            ),
        ];
        var polices = models[0].Plan.Cars.Where(car => car.Kind == CarKind.Police).ToList();
        if (polices is [var police, ..])
        {
            views.Add(
                new(
                    $"{name}-police-car",
                    police.Position + new Vector3(-4.2f, 1.6f, 3.6f),
                    police.Position + new Vector3(0, 0.7f, 0),
                    50f
                )
            );
            // Square to its flank, where a lumpy body or a sagging roof line shows at once.
            var flank = Vector3.Transform(
                Vector3.UnitX,
                Quaternion.CreateFromAxisAngle(Vector3.UnitY, police.Yaw * MathF.PI / 180f)
            );
            views.Add(
                new(
                    $"{name}-police-car-side",
                    police.Position + flank * 6.5f + new Vector3(0, 1.2f, 0),
                    police.Position + new Vector3(0, 0.7f, 0),
                    50f
                )
            );
            // And its other flank, whose doors the street's eye never meets.
            views.Add(
                new(
                    $"{name}-police-car-left",
                    police.Position - flank * 6.5f + new Vector3(0, 1.2f, 0),
                    police.Position + new Vector3(0, 0.7f, 0),
                    50f
                )
            );
        }
        // A car left with its doors open, from the road a few strides short of it.
        var opened = models[0].Plan.Cars.Where(car => car.OpenFlank != 0).ToList();
        if (opened is [var left, ..])
            views.Add(
                new(
                    $"{name}-open-doors",
                    new Vector3(0, StreetLayout.EyeHeight, left.Position.Z - 7f),
                    left.Position + new Vector3(0, 0.8f, 0),
                    50f
                )
            );
        if (models[0].Plan.Cars.Count > 0)
        {
            var car = models[0].Plan.Cars[^1].Position;
            views.Add(
                new(
                    $"{name}-car",
                    car + new Vector3(3.2f, 1.7f, -5f),
                    car + new Vector3(0, 0.6f, 0),
                    50f
                )
            );
        }
        var reports = ShotWindow.Views(
            folder,
            runtime =>
            {
                var world = RenderWorld.Of(runtime);
                PlaceSun.Build(place, world.Environment);
                Backdrop.Build(place);
                var at = 0f;
                foreach (var model in models)
                {
                    SegmentBlock
                        .Template(model)
                        .Instantiate(new Vector3(0, 0, at), Quaternion.Identity);
                    at += model.Plan.Length;
                }
                // Figures stand where a fight would be, for scale against the street.
                for (var i = 0; i < 6; i++)
                {
                    var figure = MannequinFigure.Build();
                    figure.Transform.Position = new Vector3(
                        -3f + i * 1.3f,
                        0,
                        stop + 7f + i % 3 * 3.5f
                    );
                    figure.Transform.Rotation = Quaternion.CreateFromAxisAngle(
                        Vector3.UnitY,
                        MathF.PI
                    );
                }
            },
            views,
            frames,
            quality
        );
        var triangles = models.Sum(model => model.TriangleCount);
        foreach (var report in reports)
            output.WriteLine(
                $"{{\"shot\":\"{Path.GetFileNameWithoutExtension(report.File)}\",\"median_ms\":{report.MedianMilliseconds:F2},\"worst_ms\":{report.WorstMilliseconds:F2},\"draws\":{report.Draws},\"triangles\":{report.Triangles},\"block_triangles\":{triangles},\"generation_ms\":{generation:F0}}}"
            );
    }

#pragma warning disable RS0030 // The workbench measures real time: how long generation takes is what it reports.
    private static long Now() => Stopwatch.GetTimestamp();
#pragma warning restore RS0030
}
