using System.Numerics;
using _project.Enemies;
using Cordon.Content.Scenery;
using Cordon.Engine.Loop;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering;

namespace Cordon.Workbench.Shots;

/// <summary>
/// Pictures of a scene on one street block, each taken a set number of seconds after the scene is
/// ready and named "prefix-N-name.png"; the frames before and between them go to a picture that is
/// thrown away at the end.
/// </summary>
internal sealed class StreetBeats(
    string folder,
    string prefix,
    (string Name, float Second)[] beats,
    TextWriter report
)
{
    private readonly string _warming = Path.Combine(folder, $"{prefix}-warming.png");
    private int _shown;
    private int _started = -1;

    /// <summary>The block's light, backdrop and scenery, placed at the origin.</summary>
    public static void Stage(Runtime runtime, BlockModel block)
    {
        PlaceSun.Build(block.Plan.Place, RenderWorld.Of(runtime).Environment);
        Backdrop.Build(block.Plan.Place);
        SegmentBlock.Template(block).Instantiate(Vector3.Zero, Quaternion.Identity);
    }

    /// <summary>A zombie of the template made as the game's factory makes one, facing the camera's way.</summary>
    public static void Spawn(
        DedidiFactory factory,
        Template template,
        Vector3 at,
        Action<Dedidi> made
    ) =>
        factory.InstantiateFromConfig(
            new DedidiConfig
            {
                Source = DedidiConfig.SourceType.Template,
                DedidiTemplate = template,
            },
            at,
            Rotation.Euler(0f, 180f, 0f),
            z =>
            {
                z.SetActive(true);
                made(z);
            }
        );

    /// <summary>True from the first frame the scene was ready.</summary>
    public bool Started => _started >= 0;

    /// <summary>Where this frame's picture goes, or null to close the window.</summary>
    public string? Next(int frame, bool ready)
    {
        if (!ready)
            return frame > 600 ? null : _warming;
        if (_started < 0)
            _started = frame;
        if (_shown == beats.Length)
            return null;
        var (name, second) = beats[_shown];
        if ((frame - _started) / 60f < second)
            return _warming;
        _shown++;
        report.WriteLine($"{{\"shot\":\"{prefix}-{name}\",\"second\":{second:F1}}}");
        return Path.Combine(folder, $"{prefix}-{_shown - 1}-{name}.png");
    }

    public void Done() => File.Delete(_warming);
}
