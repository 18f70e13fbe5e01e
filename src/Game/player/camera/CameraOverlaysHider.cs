using Cordon.Engine.Objects;
using Cordon.Engine.Rendering.Cameras;

namespace _project.Player.Cameras;

/// <summary>
/// Hides the overlays that draw the arms and the held gun over the player's camera while a
/// presentation or the bullet cam has borrowed it: they hang under the camera and would fly along,
/// filling the shot. Only what draws them is switched off, so the gun itself goes on working.
/// </summary>
public sealed class CameraOverlaysHider
{
    private readonly List<Camera> _hidden = [];

    public void Hide(ActorCamera camera)
    {
        foreach (var overlay in camera.Camera.Stack)
        {
            if (!overlay.Enabled || _hidden.Contains(overlay))
                continue;
            overlay.Enabled = false;
            _hidden.Add(overlay);
        }
    }

    public void Show()
    {
        foreach (var overlay in _hidden)
            if (overlay.IsAlive())
                overlay.Enabled = true;
        _hidden.Clear();
    }
}
