using System.Numerics;
using Cordon.Engine.Objects;

namespace Cordon.Engine.Injection;

/// <summary>
/// Makes injected instances of one template and hands back their <typeparamref name="T"/>; bound with
/// <see cref="Container.BindTemplateFactory{T}"/>. An object context on the template is built under
/// the container that bound the factory.
/// </summary>
public sealed class TemplateFactory<T>(Container container, Template template)
    where T : class
{
    public Template Template { get; } = template;

    public T Create(
        Vector3 position,
        Quaternion rotation,
        Transform? parent = null,
        Action<SceneObject>? beforeCreate = null
    ) => Take(container.InstantiateTemplate(Template, position, rotation, parent, beforeCreate));

    public T Create(Transform? parent = null, Action<SceneObject>? beforeCreate = null) =>
        Take(container.InstantiateTemplate(Template, parent, beforeCreate));

    private T Take(SceneObject root) =>
        root.GetComponentInChildren<T>(includeInactive: true)
        ?? throw new InjectionException(
            $"TemplateFactory->Create: the template '{Template.Name}' has no {ResolveChain.NameOf(typeof(T))}"
        );
}
