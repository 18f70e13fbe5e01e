namespace Cordon.Engine.Injection;

/// <summary>
/// The container of one object and everything under it (an actor, a gun, a segment, a checkpoint,
/// a zombie). Its parent is the container that injects its object, else the nearest context above
/// it, else its scene's, else the project's.
/// </summary>
public class ObjectContext : Context
{
    internal void BuildUnder(Container parent) => Build(parent);

    private protected sealed override Container? FindParent()
    {
        for (var t = Owner.Transform.Parent; t is not null; t = t.Parent)
        {
            foreach (var component in t.Owner.Components)
            {
                if (component is Context { IsBuilt: true } context)
                    return context.Container;
            }
        }
        return ContextRegistry.Of(Runtime).ForScene(Owner.Scene);
    }

    private protected sealed override Container MakeContainer(Container? parent) =>
        new(parent, Owner, null);

    private protected sealed override void InjectScope(Container built) => InjectObjects(built);

    /// <summary>
    /// Injects the scope: by default every component of the object and under it, each nested
    /// object context taking its own subtree. A context that injects less overrides this.
    /// </summary>
    protected virtual void InjectObjects(Container built) =>
        built.Objects.InjectObject(Owner, this);
}
