using Cordon.Engine.Objects;

namespace _project.Effects;

/// <summary>Marks an object that exists only while a scene is edited: in play it removes itself at once.</summary>
public sealed class EditorEnabledObject : Component
{
    protected override void OnCreate() => SceneObject.Destroy(Owner);
}
