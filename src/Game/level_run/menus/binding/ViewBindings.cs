using Cordon.Engine.Injection;
using Cordon.Engine.Objects;

namespace _project.Game.Menus.Binding;

/// <summary>Binds a view made from its template as a root of the scene.</summary>
public static class ViewBindings
{
    /// <remarks>A canvas fills the screen only at the top of its tree, so views never go under a group.</remarks>
    public static void BindView<T>(Container container, Template template)
        where T : Component =>
        container
            .BindInterfacesAndSelfTo<T>()
            .FromMethod(c =>
                c.InstantiateTemplate(template).GetComponentInChildren<T>(includeInactive: true)
                ?? throw new InvalidOperationException(
                    $"ViewBindings->BindView: the template '{template.Name}' has no {typeof(T).Name}"
                )
            )
            .AsSingle()
            .NonLazy();
}
