/*
 * Uses both ways of getting controls. Construct supplies the panel, and OnStart adds colour
 * buttons to it from code; the rotation sliders come from the DTRange marks, which the attribute
 * loader finds by itself. Both act on the renderer that OnCreate takes from the first child.
 */
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering;
using Cordon.Engine.Rendering.Materials;
using Cordon.Engine.Rendering.Renderers;

namespace Tarvik.DebugTool;

/// <summary>
/// Shows the debug panel at work on a cube, its first child: buttons added from code colour it,
/// and marked methods turn it about each axis.
/// </summary>
public sealed class Example : Component
{
    private DebugTool? _debugTool;
    private Renderer? _cube;

    public Renderer? Cube => _cube;

    /// <summary>
    /// Has to run before OnStart, which otherwise adds no buttons; the marked methods do not depend
    /// on it.
    /// </summary>
    public void Construct(DebugTool debugTool) => _debugTool = debugTool;

    protected override void OnCreate() =>
        _cube =
            Transform.ChildCount > 0 ? Transform.GetChild(0).Owner.GetComponent<Renderer>() : null;

    protected override void OnStart()
    {
        if (_debugTool == null)
            return;
        _debugTool.CreateButton(() => Paint(new Color(1, 0, 0, 1)), "Make cube red", true);
        _debugTool.CreateButton(() => Paint(new Color(0, 0, 1, 1)), "Make cube blue", false);
        _debugTool.CreateButton(() => Paint(new Color(0, 1, 0, 1)), "Make cube green", false);
        _debugTool.CreateButton(() => Paint(new Color(1, 1, 1, 1)), "Clear cube color", false);
    }

    [DTRange("Rotate X", 0f, 0f, 360f)]
    public void RotateX(float angle) => Rotate(0, angle);

    [DTRange("Rotate Y", 0f, 0f, 360f)]
    public void RotateY(float angle) => Rotate(1, angle);

    [DTRange("Rotate Z", 0f, 0f, 360f, isOnMain: false)]
    public void RotateZ(float angle) => Rotate(2, angle);

    /// <summary>
    /// Without a cube or a material the click has no effect.
    /// </summary>
    private void Paint(Color color) => _cube?.Material?.SetColor(ShaderProperties.BaseColor, color);

    // One Euler angle replaced, the other two kept.
    private void Rotate(int axis, float angle)
    {
        if (_cube == null)
            return;
        // Starting from (10, 20, 30), Rotate(1, 90) writes (10, 90, 30). The angle is set, not
        // added, so repeating a slider value does not turn the cube further.
        var euler = _cube.Transform.LocalEulerAngles;
        euler = axis switch
        {
            0 => euler with { X = angle },
            1 => euler with { Y = angle },
            _ => euler with { Z = angle },
        };
        _cube.Transform.LocalEulerAngles = euler;
    }
}
