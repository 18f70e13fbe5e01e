using Cordon.Engine.Objects;

namespace _project.Pools;

/// <summary>A pooled object that can leave play by itself (a zombie, a companion).</summary>
public interface IPoolableObject
{
    event Action<SceneObject>? Enabled;

    event Action<SceneObject>? Disabled;
}
