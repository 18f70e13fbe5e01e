using Cordon.Engine.Objects;

namespace Cordon.Engine.Injection;

/// <summary>
/// Where a container meets the scene: the objects it makes (under its context's object, or under
/// a named group object there), where it searches for existing components, and how it injects trees.
/// </summary>
internal sealed class ContainerObjects(Container container, SceneObject? home, Scene? scene)
{
    private Dictionary<string, SceneObject>? groups;

    public SceneObject? Home => home;

    public Scene? Scene => scene;

    /// <summary>The parent of the objects this container makes; null puts them at the root of the active scene.</summary>
    public Transform? ParentFor(string? group)
    {
        if (group is null)
            return home?.Transform;
        groups ??= [];
        if (groups.TryGetValue(group, out var existing) && existing.IsAlive())
            return existing.Transform;
        var made = new SceneObject(group, home?.Transform);
        groups[group] = made;
        return made.Transform;
    }

    public Component NewComponentOnNewObject(Type type, string? group, object?[] arguments)
    {
        var obj = new SceneObject(type.Name, ParentFor(group));
        return NewComponent(type, obj, arguments);
    }

    /// <summary>Builds the component and attaches it with its injection done before any callback of it runs.</summary>
    public Component NewComponent(Type type, SceneObject target, object?[] arguments)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (!target.IsAlive())
            throw container.Chain.Fail($"the object for a new {type.Name} has been destroyed");
        var plan = InjectionPlan.For(type);
        if (plan.Constructor is null)
            throw container.Chain.Fail($"{type.Name} {plan.ConstructorProblem}");
        // Members wait until the component is attached, so its Construct may already use its object.
        var used = arguments.Length > 0 ? new bool[arguments.Length] : null;
        var component = (Component)container.Create(plan, arguments, used);
        component.Injected = true;
        return target.Add(component, c => container.InjectMembers(c, plan, arguments, used));
    }

    public Component InNewTemplate(Type type, Template template, string? group)
    {
        var root = container.InstantiateTemplate(template, ParentFor(group));
        return Find(root, type)
            ?? throw container.Chain.Fail(
                $"the template '{template.Name}' has no {ResolveChain.NameOf(type)}"
            );
    }

    public Component InHierarchy(Type type)
    {
        if (scene is not null)
        {
            foreach (var root in scene.Roots)
            {
                if (Find(root, type) is { } inScene)
                    return inScene;
            }
        }
        else if (home is not null)
        {
            if (Find(home, type) is { } underHome)
                return underHome;
        }
        else
        {
            foreach (var root in Loop.Runtime.Current.Scenes.Active.Roots)
            {
                if (Find(root, type) is { } inActive)
                    return inActive;
            }
        }
        throw container.Chain.Fail("no such component in the hierarchy");
    }

    /// <summary>
    /// Injects an object's components in order, then its children, depth first. An object context
    /// found on the way takes its own object and everything under it, as a child of this container.
    /// </summary>
    public void InjectObject(SceneObject obj, Context? own)
    {
        if (obj.IsDestroyed)
            return;
        var components = obj.Components;
        if (own is null)
        {
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is ObjectContext context && !context.IsDestroyed)
                {
                    context.BuildUnder(container);
                    return;
                }
            }
        }
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component is Context || component is IInstaller || component.IsDestroyed)
                continue;
            container.Inject(component);
        }
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            InjectObject(children[i].Owner, null);
    }

    // Depth first, this object first; inactive objects count, as a disabled view still is one.
    private static Component? Find(SceneObject obj, Type type)
    {
        foreach (var component in obj.Components)
        {
            if (!component.IsDestroyed && type.IsInstanceOfType(component))
                return component;
        }
        foreach (var child in obj.Transform.Children)
        {
            if (Find(child.Owner, type) is { } found)
                return found;
        }
        return null;
    }
}
