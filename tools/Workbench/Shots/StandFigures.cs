using System.Numerics;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering.Cameras;

namespace Cordon.Workbench.Shots;

/// <summary>
/// Shows the figures of the stand the camera stands at and hides the rest, so that a stand's
/// picture holds only what comes at that stand.
/// </summary>
public sealed class StandFigures : Component, IUpdate
{
    private readonly List<(Vector3 Eye, SceneObject Figures)> _stands = [];

    public void Add(Vector3 eye, SceneObject figures) => _stands.Add((eye, figures));

    public void OnUpdate()
    {
        if (Runtime.Scenes.Active.FindComponent<Camera>() is not { } camera)
            return;
        var at = camera.Transform.Position;
        var nearest = -1;
        for (var i = 0; i < _stands.Count; i++)
        {
            if (
                nearest < 0
                || Vector3.DistanceSquared(_stands[i].Eye, at)
                    < Vector3.DistanceSquared(_stands[nearest].Eye, at)
            )
                nearest = i;
        }
        for (var i = 0; i < _stands.Count; i++)
            _stands[i].Figures.SetActive(i == nearest);
    }
}
