/*
 * Pairs a fixed target and optional camera with the two flags that ShadowPresenter sets and reads.
 */
using Cordon.Engine.Objects;

namespace _project.Game.Shadows;

public sealed class ShadowModel(Transform target, Transform? cameraTransform)
{
    public Transform Target { get; } = target;

    public Transform? CameraTransform { get; } = cameraTransform;

    public bool IsVisible { get; set; }

    public bool IsHiding { get; set; }
}
