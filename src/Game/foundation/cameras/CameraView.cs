using Cordon.Engine.Objects;
using Cordon.Engine.Rendering.Cameras;

namespace _project.Tools.Cameras;

/// <summary>Hands the camera of its object to the camera's own container.</summary>
public sealed class CameraView : Component
{
    public required Camera Camera { get; init; }
}
