using Cordon.Desktop.Rendering;
using Cordon.Engine.Rendering;
using Cordon.Workbench.Launch;

namespace Cordon.Workbench.Verbs;

/// <summary>
/// Draws pictures with the real renderer. For now there is one: the renderer's proving ground,
/// with its frame time; screens, models and levels join it as they are built.
/// </summary>
public sealed class ShotsVerb : IVerb
{
    public string Name => "shots";

    public string Arguments => "DIR [NAME...]";

    public string Summary => "draws a PNG of each named picture into DIR (proving-ground)";

    public IReadOnlyList<VerbOption> Options { get; } =
    [new("frames", "N", "frames timed before the picture is taken (120 when left out)")];

    public int Run(VerbContext context)
    {
        if (context.Arguments.Count == 0)
            throw new UsageException("shots needs the folder to draw into");
        var folder = context.Arguments[0];
        var names = context.Arguments.Skip(1).ToList();
        if (names.Count > 0 && !names.Contains("proving-ground"))
            throw new UsageException(
                $"no picture named {string.Join(", ", names)}; there is proving-ground"
            );
        var quality = context.Tier switch
        {
            DeviceTier.Low => QualityLevel.LOW,
            DeviceTier.Medium => QualityLevel.MEDIUM,
            _ => QualityLevel.HIGH,
        };
        var report = ProvingGroundShot.Run(
            Path.Combine(folder, "proving-ground.png"),
            timedFrames: context.IntOption("frames", 120, minimum: 1),
            quality: quality
        );
        context.Out.WriteLine(
            $"{{\"shot\":\"proving-ground\",\"median_ms\":{report.MedianMilliseconds:F2},\"worst_ms\":{report.WorstMilliseconds:F2},\"draws\":{report.Draws},\"triangles\":{report.Triangles}}}"
        );
        return VerbRunner.Passed;
    }
}
