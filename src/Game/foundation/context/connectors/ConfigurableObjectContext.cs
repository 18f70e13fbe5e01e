using Cordon.Engine.Injection;
using Cordon.Engine.Objects;

namespace Tarvik.Connectors;

/// <summary>
/// An object's container that can narrow what it injects: with
/// <see cref="InjectInChildrenComponents"/> off only <see cref="ComponentsToInjections"/> are
/// filled, and the rest of the tree is left to whoever owns it. Its connectors run as it installs.
/// </summary>
public sealed class ConfigurableObjectContext : ObjectContext
{
    public ConfigurableObjectContext() => Installing += RunConnectors;

    public bool InjectInChildrenComponents { get; init; } = true;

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
