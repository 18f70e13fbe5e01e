using Cordon.Engine.Animation;
using Cordon.Engine.Injection;
using Cordon.Engine.Objects;

namespace Tarvik.Connectors;

/// <summary>
/// An object's container that can narrow what it injects: with
/// <see cref="InjectInChildrenComponents"/> off only <see cref="ComponentsToInjections"/> are
/// filled, and the rest of the tree is left to whoever owns it, except the scripts that animators
/// call (<see cref="InjectInChildrenAnimators"/>). Its connectors run as it installs.
/// </summary>
public sealed class ConfigurableObjectContext : ObjectContext
{
    public ConfigurableObjectContext() => Installing += RunConnectors;

    public bool InjectInChildrenComponents { get; init; } = true;

    /// <summary>
    /// Also fills the clip-event and root-motion listeners beside every animator below, which a
    /// narrowed context would otherwise leave empty although their animator calls them.
    /// </summary>
    public bool InjectInChildrenAnimators { get; init; } = true;

    public bool CheckRuntimeConnectors { get; init; } = true;

    public IReadOnlyList<Component> ComponentsToInjections { get; init; } = [];

    protected override void InjectObjects(Container built)
    {
        if (InjectInChildrenComponents)
        {
            base.InjectObjects(built);
            return;
        }
        foreach (var component in ComponentsToInjections)
        {
            // A listed component that was destroyed meanwhile is skipped, not an error.
            if (component is { IsDestroyed: false })
                built.Inject(component);
        }
        if (InjectInChildrenAnimators)
            InjectAnimatorListeners(built);
    }

    private void InjectAnimatorListeners(Container built)
    {
        foreach (var animator in Owner.GetComponentsInChildren<Animator>(includeInactive: true))
        {
            foreach (var component in animator.Owner.Components)
            {
                if (
                    component is IAnimationEventListener or IRootMotionListener
                    && !component.IsDestroyed
                    && !ComponentsToInjections.Contains(component)
                )
                    built.Inject(component);
            }
        }
    }

    private void RunConnectors(Context context)
    {
        if (!CheckRuntimeConnectors)
            return;
        var components = Owner.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is BaseContextConnector connector)
                connector.Initialize();
        }
    }
}
