using Cordon.Engine.Objects;

namespace _project.Enemies.Dismember;

/// <summary>A thing that lies in the world for a life time and then fades away: a torn-off limb, broken armour.</summary>
public interface IDestroyable
{
    /// <summary>Raised with the thing's object when that object is disabled.</summary>
    event Action<SceneObject>? Disabled;

    /// <summary>Begins the fade-out, which ends by deactivating the object.</summary>
    void StartDisappear();
}
