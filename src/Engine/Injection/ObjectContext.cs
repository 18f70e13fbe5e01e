using Cordon.Engine.Objects;

namespace Cordon.Engine.Injection;

/// <summary>
/// The container of one object and everything under it (an actor, a gun, a segment, a checkpoint,
/// a zombie). Its parent is the container that injects its object, else the nearest context above
/// it, else its scene's, else the project's.
/// </summary>
public sealed class ObjectContext : Context
{
    internal void BuildUnder(Container parent) => Build(parent);

    private protected override Container? FindParent()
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

    private protected override Container MakeContainer(Container? parent) =>
        new(parent, Owner, null);

    private protected override void InjectScope(Container built) =>
        built.Objects.InjectObject(Owner, this);
}
