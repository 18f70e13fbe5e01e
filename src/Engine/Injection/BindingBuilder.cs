using Cordon.Engine.Objects;

namespace Cordon.Engine.Injection;

/// <summary>
/// Says how one binding makes its object and for whom. Without a scope a binding is transient
/// (a new object for every consumer); an instance, a copy or a found component is one object.
/// </summary>
public sealed class BindingBuilder<TContract>
{
    private readonly Binding binding;

    internal BindingBuilder(Binding binding) => this.binding = binding;

    public BindingBuilder<TContract> To<TConcrete>()
        where TConcrete : TContract => To(typeof(TConcrete));

    public BindingBuilder<TContract> To(Type concrete)
    {
        foreach (var contract in binding.Contracts)
        {
            if (!contract.IsAssignableFrom(concrete))
                throw new ArgumentException(
                    $"BindingBuilder->To: {concrete.Name} is not a {ResolveChain.NameOf(contract)}",
                    nameof(concrete)
                );
        }
        binding.Concrete = concrete;
        return this;
    }

    /// <summary>One object for every consumer, made on first need (or at build when eager).</summary>
    public BindingBuilder<TContract> AsSingle()
    {
        binding.Single = true;
        return this;
    }

    public BindingBuilder<TContract> AsTransient()
    {
        binding.Single = false;
        return this;
    }

    /// <summary>Made when the container is built, before any initialize call.</summary>
    public BindingBuilder<TContract> NonLazy()
    {
        binding.NonLazy = true;
        return this;
    }

    public BindingBuilder<TContract> WithId(object id)
    {
        binding.Id = id;
        return this;
    }

    /// <summary>Given only to consumers of <typeparamref name="TConsumer"/>; there it wins over a general binding.</summary>
    public BindingBuilder<TContract> WhenInjectedInto<TConsumer>()
    {
        binding.Consumer = typeof(TConsumer);
        return this;
    }

    /// <summary>Values matched by type to constructor and Construct parameters before the container is asked.</summary>
    public BindingBuilder<TContract> WithArguments(params object?[] arguments)
    {
        binding.Arguments = arguments;
        return this;
    }

    public BindingBuilder<TContract> FromInstance(TContract instance)
    {
        ArgumentNullException.ThrowIfNull(instance);
        binding.Concrete = instance.GetType();
        binding.Single = true;
        binding.Instance = instance;
        binding.Make = _ => instance;
        return this;
    }

    /// <summary>Made by <paramref name="make"/>, given the container that holds this binding.</summary>
    public BindingBuilder<TContract> FromMethod(Func<Container, TContract> make)
    {
        ArgumentNullException.ThrowIfNull(make);
        binding.Concrete = null;
        binding.Make = b =>
            make(b.Owner) ?? throw b.Owner.Chain.Fail("the factory method gave null");
        return this;
    }

    /// <summary>A new component on a new object, under the context's object or under its <paramref name="group"/> object there.</summary>
    public BindingBuilder<TContract> FromNewComponentOnNewObject(string? group = null)
    {
        var type = ComponentType();
        binding.Make = b => b.Owner.Objects.NewComponentOnNewObject(type, group, b.Arguments);
        return this;
    }

    /// <summary>A new component added to an existing object.</summary>
    public BindingBuilder<TContract> FromNewComponentOn(SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var type = ComponentType();
        binding.Make = b => b.Owner.Objects.NewComponent(type, target, b.Arguments);
        return this;
    }

    /// <summary>The component of a new, injected instance of <paramref name="template"/>.</summary>
    public BindingBuilder<TContract> FromComponentInNewTemplate(
        Template template,
        string? group = null
    )
    {
        ArgumentNullException.ThrowIfNull(template);
        var type = binding.Concrete ?? typeof(TContract);
        binding.Make = b => b.Owner.Objects.InNewTemplate(type, template, group);
        return this;
    }

    /// <summary>A component that already exists: in the context's scene, or under the context's object.</summary>
    public BindingBuilder<TContract> FromComponentInHierarchy()
    {
        var type = binding.Concrete ?? typeof(TContract);
        binding.Single = true;
        binding.Make = b => b.Owner.Objects.InHierarchy(type);
        return this;
    }

    /// <summary>Answers with whatever the container gives for the concrete type (an alias of another binding).</summary>
    public BindingBuilder<TContract> FromResolve(object? id = null)
    {
        var type =
            binding.Concrete
            ?? throw new InvalidOperationException(
                "BindingBuilder->FromResolve: name the type to resolve with To first"
            );
        binding.Make = b => b.Owner.ResolveRequest(type, id, null, optional: false)!;
        return this;
    }

    /// <summary>A copy of <paramref name="asset"/> made for this container, so its changes stay here.</summary>
    public BindingBuilder<TContract> FromCopyOf(DataAsset asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        if (asset is not TContract)
            throw new ArgumentException(
                $"BindingBuilder->FromCopyOf: {asset.Name} is not a {ResolveChain.NameOf(typeof(TContract))}",
                nameof(asset)
            );
        binding.Concrete = asset.GetType();
        binding.Single = true;
        binding.Make = _ => asset.Copy();
        return this;
    }

    /// <summary>
    /// Resolved from a child container of its own, installed by <paramref name="install"/>. The child
    /// has its own life: it initializes right after this container and is disposed with it.
    /// </summary>
    public BindingBuilder<TContract> FromSubContainer(Action<Container> install)
    {
        ArgumentNullException.ThrowIfNull(install);
        var type = binding.Concrete ?? typeof(TContract);
        binding.Make = b =>
        {
            var sub = b.Owner.CreateChild();
            sub.InitializesWithParent = true;
            install(sub);
            sub.Build();
            if (b.Owner.IsInitialized)
                sub.Initialize();
            return sub.ResolveRequest(type, null, null, optional: false)!;
        };
        return this;
    }

    private Type ComponentType()
    {
        var type = binding.Concrete ?? typeof(TContract);
        if (!type.IsSubclassOf(typeof(Component)) || type.IsAbstract)
            throw new ArgumentException(
                $"BindingBuilder: {type.Name} is not a concrete component; name one with To first"
            );
        return type;
    }
}
