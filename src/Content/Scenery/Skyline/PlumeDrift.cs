using Cordon.Engine.Loop;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering.Renderers;

namespace Cordon.Content.Scenery;

/// <summary>
/// Rolls the city's smoke columns up into the sky. A new mesh goes to the drawing side each time
/// they move, so they move ten times a second, not every frame: at a hundred metres a second's
/// climb is a few pixels, and the steps between don't show. A copy of the skyline that is not
/// drawn leaves its smoke be.
/// </summary>
public sealed class PlumeDrift : Component, IUpdate
{
    private const float Interval = 0.1f;

    public required SmokePlumes Plumes { get; init; }
    public required MeshRenderer Renderer { get; init; }

    private float laid;

    public void OnUpdate()
    {
        var now = Time.TimeSinceStart;
        if (!Renderer.Enabled || now - laid < Interval)
            return;
        laid = now;
        Plumes.Lay(now);
    }
}
