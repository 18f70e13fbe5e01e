using Cordon.Engine.Objects;

namespace Cordon.Engine.Animation;

/// <summary>
/// A float of a component that clips may animate, written through a setter: a UI group's opacity,
/// a light's intensity. Declare one instance a property and share it, since clips that name the
/// same instance on the same path blend as one channel.
/// </summary>
public abstract class AnimatedProperty(string name)
{
    public string Name { get; } = name;

    internal abstract object? Find(SceneObject obj);

    internal abstract void Set(object target, float value);

    public override string ToString() => Name;
}

/// <summary>A float of the first <typeparamref name="T"/> on the animated object.</summary>
public sealed class AnimatedFloat<T>(string name, Action<T, float> set) : AnimatedProperty(name)
    where T : class
{
    internal override object? Find(SceneObject obj) => obj.GetComponent<T>();

    internal override void Set(object target, float value) => set((T)target, value);
}
