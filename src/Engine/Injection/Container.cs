using System.Collections;
using System.Numerics;
using System.Reflection;
using System.Runtime.ExceptionServices;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;

namespace Cordon.Engine.Injection;

public enum ContainerState
{
    /// <summary>Taking bindings.</summary>
    Installing,

    /// <summary>Eager bindings made and its objects injected; initialize calls not run yet.</summary>
    Built,

    Initialized,
    Disposed,
}

/// <summary>
/// Bindings and the objects made from them, for one scope: the project, a scene or an object. A
/// container looks in its parents for what it does not bind itself; parents never see their children.
/// Its life (initialize, ticks, dispose) covers only what it bound itself.
/// </summary>
public sealed class Container
{
    private readonly Dictionary<Type, List<Binding>> byContract = [];
    private readonly List<Binding> bindings = [];
    private readonly List<object> queued = [];
    private readonly List<Container> children = [];
    private readonly ResolveChain chain;
    private readonly ContainerLife life;
    private bool building;
    private bool initializeAfterBuild;

    public Container(Container? parent = null)
        : this(parent, null, null) { }

    internal Container(Container? parent, SceneObject? home, Scene? scene)
    {
        Parent = parent;
        chain = parent?.chain ?? new ResolveChain();
        Objects = new ContainerObjects(this, home, scene);
        life = new ContainerLife(this, Runtime.HasCurrent ? Runtime.Current : null);
        parent?.children.Add(this);
    }

    public Container? Parent { get; }

    public ContainerState State { get; private set; }

    public bool IsInitialized => State == ContainerState.Initialized;

    /// <summary>
    /// Whether its ticks run. An object context switches this off while its object is inactive, so a
    /// pooled zombie waiting in its pool costs the frame nothing.
    /// </summary>
    public bool IsTicking
    {
        get => life.WantsTicks;
        set => life.WantsTicks = value;
    }

    internal ContainerObjects Objects { get; }

    internal ResolveChain Chain => chain;

    // ---- binding ----

    public BindingBuilder<T> Bind<T>() => new(Add([typeof(T)], ConcreteOrNull(typeof(T))));

    /// <summary>One binding answering several contracts; its single instance is shared by all of them.</summary>
    public BindingBuilder<object> Bind(params Type[] contracts)
    {
        if (contracts.Length == 0)
            throw new ArgumentException(
                "Container->Bind: name at least one contract",
                nameof(contracts)
            );
        return new(Add(contracts, contracts.Length == 1 ? ConcreteOrNull(contracts[0]) : null));
    }

    /// <summary>Binds <typeparamref name="T"/> to every interface it implements, not to itself.</summary>
    public BindingBuilder<T> BindInterfacesTo<T>()
        where T : class => new(Add(typeof(T).GetInterfaces(), typeof(T)));

    public BindingBuilder<T> BindInterfacesAndSelfTo<T>()
        where T : class => new(Add([typeof(T), .. typeof(T).GetInterfaces()], typeof(T)));

    public BindingBuilder<T> BindInstance<T>(T instance)
        where T : class => Bind<T>().FromInstance(instance);

    /// <summary>A copy of a shared data asset, made for this container alone.</summary>
    public BindingBuilder<T> BindCopy<T>(T asset)
        where T : DataAsset => Bind<T>().FromCopyOf(asset);

    /// <summary>Binds a <see cref="Factory{T}"/> that makes injected instances in this container.</summary>
    public BindingBuilder<Factory<T>> BindFactory<T>()
        where T : class => Bind<Factory<T>>().FromMethod(static c => new Factory<T>(c)).AsSingle();

    public void Install(IInstaller installer)
    {
        ArgumentNullException.ThrowIfNull(installer);
        installer.Install(this);
    }

    /// <summary>An object injected when the container is built, before its eager bindings are made.</summary>
    public void QueueForInject(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (State != ContainerState.Installing)
            Inject(target);
        else
            queued.Add(target);
    }

    public bool HasBinding<T>(object? id = null) => HasBinding(typeof(T), id);

    public bool HasBinding(Type contract, object? id = null)
    {
        for (var c = this; c is not null; c = c.Parent)
        {
            if (
                c.byContract.TryGetValue(contract, out var list)
                && list.Exists(b => Equals(b.Id, id))
            )
                return true;
        }
        return false;
    }

    // ---- resolving ----

    /// <summary>The object bound to <typeparamref name="T"/>; runs the initialize calls first if they are due.</summary>
    public T Resolve<T>(object? id = null) => (T)Resolve(typeof(T), id);

    public object Resolve(Type contract, object? id = null)
    {
        EnsureReadyForUse();
        return ResolveRequest(contract, id, null, optional: false)!;
    }

    /// <summary>The object bound to <typeparamref name="T"/>, or null when nothing is.</summary>
    public T? TryResolve<T>(object? id = null)
        where T : class
    {
        EnsureReadyForUse();
        return (T?)ResolveRequest(typeof(T), id, null, optional: true);
    }

    /// <summary>Every object bound to <typeparamref name="T"/> here and in the parents, parents first, each in binding order.</summary>
    public IReadOnlyList<T> ResolveAll<T>(object? id = null)
    {
        EnsureReadyForUse();
        var found = new List<T>();
        foreach (var item in CollectAll(typeof(T), id, null))
            found.Add((T)item);
        return found;
    }

    /// <summary>
    /// Adds the objects this container has made or been given for its single bindings, for
    /// diagnostics that look over the long-lived services (their subscriptions, their caches).
    /// </summary>
    public void CollectSingles(List<object> into)
    {
        foreach (var binding in bindings)
        {
            if (binding.Instance is { } instance && !into.Contains(instance))
                into.Add(instance);
        }
    }

    // ---- making and injecting ----

    /// <summary>A new <typeparamref name="T"/> built by its constructor, arguments first, then bindings.</summary>
    public T Instantiate<T>(params object?[] arguments)
        where T : class => (T)Instantiate(typeof(T), arguments);

    public object Instantiate(Type type, params object?[] arguments)
    {
        if (type.IsSubclassOf(typeof(Component)))
            throw new ArgumentException(
                $"Container->Instantiate: {type.Name} is a component; use InstantiateComponent",
                nameof(type)
            );
        chain.Push(type, null);
        try
        {
            return Construct(type, arguments);
        }
        finally
        {
            chain.Pop();
        }
    }

    /// <summary>Adds a new component to <paramref name="target"/>, injected before any of its callbacks.</summary>
    public T InstantiateComponent<T>(SceneObject target, params object?[] arguments)
        where T : Component
    {
        chain.Push(typeof(T), null);
        try
        {
            return (T)Objects.NewComponent(typeof(T), target, arguments);
        }
        finally
        {
            chain.Pop();
        }
    }

    /// <summary>
    /// A new instance of <paramref name="template"/>, injected before anything in it is created; an
    /// object context in it is built under this container. <paramref name="beforeCreate"/> runs after
    /// injection and before the instance comes alive (and before its context initializes).
    /// </summary>
    public SceneObject InstantiateTemplate(
        Template template,
        Vector3 position,
        Quaternion rotation,
        Transform? parent = null,
        Action<SceneObject>? beforeCreate = null
    ) => template.Instantiate(position, rotation, parent, root => Prepare(root, beforeCreate));

    public SceneObject InstantiateTemplate(
        Template template,
        Transform? parent = null,
        Action<SceneObject>? beforeCreate = null
    ) => template.Instantiate(parent, root => Prepare(root, beforeCreate));

    /// <summary>Injects every component of the tree once, depth first; object contexts build under this container.</summary>
    public void InjectTree(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        Objects.InjectObject(root, null);
    }

    /// <summary>Fills an existing object: its marked fields and properties and its Construct methods. A component is filled once in its life.</summary>
    public void Inject(object target, params object?[] arguments)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (target is Component component)
        {
            if (component.Injected)
                return;
            component.Injected = true;
        }
        chain.Push(target.GetType(), null);
        try
        {
            InjectMembers(target, InjectionPlan.For(target.GetType()), arguments, null);
        }
        finally
        {
            chain.Pop();
        }
    }

    /// <summary>A child container for a scope of its own; it is disposed with this one at the latest.</summary>
    // A child makes its objects where its parent does, so a project's sub-container outlives scenes too.
    public Container CreateChild() => new(this, Objects.Home, Objects.Scene);

    // ---- life ----

    /// <summary>Injects the queued objects and makes the eager bindings, in binding order.</summary>
    public void Build()
    {
        if (State != ContainerState.Installing || building)
            return;
        building = true;
        try
        {
            for (var i = 0; i < queued.Count; i++)
                Inject(queued[i]);
            queued.Clear();
            for (var i = 0; i < bindings.Count; i++)
            {
                if (bindings[i].NonLazy)
                    Produce(bindings[i], null, bindings[i].Contracts[0]);
            }
        }
        finally
        {
            building = false;
        }
        State = ContainerState.Built;
        if (initializeAfterBuild)
        {
            initializeAfterBuild = false;
            Initialize();
        }
    }

    /// <summary>
    /// Builds if needed, then runs the initialize calls in binding order; ticks start after all of them.
    /// Runs once; later calls do nothing.
    /// </summary>
    public void Initialize()
    {
        // Asked from inside the build (an eager binding made an object from a template, which
        // brought the context's own object alive): initialize once the build is done.
        if (building)
        {
            initializeAfterBuild = true;
            return;
        }
        Build();
        if (State != ContainerState.Built)
            return;
        State = ContainerState.Initialized;
        life.Initialize();
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].InitializesWithParent)
                children[i].Initialize();
        }
    }

    /// <summary>Disposes the children, then this container's services: dispose, then late dispose, each last bound first.</summary>
    public void Dispose()
    {
        if (State == ContainerState.Disposed)
            return;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (i < children.Count)
                children[i].Dispose();
        }
        var wasBuilt = State != ContainerState.Installing;
        State = ContainerState.Disposed;
        if (wasBuilt)
            life.Dispose();
        Parent?.children.Remove(this);
    }

    /// <summary>A sub-container made by a binding initializes right after its parent.</summary>
    internal bool InitializesWithParent { get; set; }

    internal IEnumerable<Binding> OwnBindings => bindings;

    // ---- internals ----

    private Binding Add(Type[] contracts, Type? concrete)
    {
        if (State != ContainerState.Installing)
            throw new InvalidOperationException(
                "Container->Bind: the container is already built; bind in an installer"
            );
        var binding = new Binding(this, contracts, concrete, bindings.Count);
        bindings.Add(binding);
        foreach (var contract in contracts)
        {
            if (!byContract.TryGetValue(contract, out var list))
                byContract[contract] = list = [];
            list.Add(binding);
        }
        return binding;
    }

    private static Type? ConcreteOrNull(Type type) =>
        type.IsAbstract || type.IsInterface ? null : type;

    private void Prepare(SceneObject root, Action<SceneObject>? beforeCreate)
    {
        Objects.InjectObject(root, null);
        beforeCreate?.Invoke(root);
    }

    // "Never later than first use": an object context built but not yet initialized initializes
    // on the first outside resolve.
    private void EnsureReadyForUse()
    {
        if (State == ContainerState.Disposed)
            throw new ObjectDisposedException(
                nameof(Container),
                "Container->Resolve: the container has been disposed"
            );
        if (State == ContainerState.Built && !building)
            Initialize();
    }

    internal object? ResolveRequest(Type contract, object? id, Type? consumer, bool optional)
    {
        chain.Push(contract, id);
        try
        {
            if (FindBinding(contract, id, consumer) is { } binding)
                return Produce(binding, consumer, contract);
            if (contract == typeof(Container))
                return this;
            if (CollectionElement(contract) is { } element)
                return MakeCollection(contract, element, CollectAll(element, id, consumer));
            if (optional)
                return null;
            throw chain.Fail("no binding");
        }
        finally
        {
            chain.Pop();
        }
    }

    private Binding? FindBinding(Type contract, object? id, Type? consumer)
    {
        for (var c = this; c is not null; c = c.Parent)
        {
            if (!c.byContract.TryGetValue(contract, out var list))
                continue;
            Binding? targeted = null;
            Binding? plain = null;
            int targetedCount = 0,
                plainCount = 0;
            foreach (var binding in list)
            {
                if (!binding.Matches(id, consumer))
                    continue;
                if (binding.Consumer is not null)
                {
                    targeted ??= binding;
                    targetedCount++;
                }
                else
                {
                    plain ??= binding;
                    plainCount++;
                }
            }
            // A binding made for this consumer wins over the general one beside it.
            if (targetedCount == 1)
                return targeted;
            if (targetedCount > 1 || (targetedCount == 0 && plainCount > 1))
                throw chain.Fail("more than one binding; take a list, or bind with an id");
            if (plainCount == 1)
                return plain;
        }
        return null;
    }

    private List<object> CollectAll(Type element, object? id, Type? consumer)
    {
        var containers = new List<Container>();
        for (var c = this; c is not null; c = c.Parent)
            containers.Add(c);
        var found = new List<object>();
        for (var i = containers.Count - 1; i >= 0; i--)
        {
            if (!containers[i].byContract.TryGetValue(element, out var list))
                continue;
            foreach (var binding in list)
            {
                if (!binding.Matches(id, consumer))
                    continue;
                chain.Push(element, id);
                try
                {
                    found.Add(Produce(binding, consumer, element));
                }
                finally
                {
                    chain.Pop();
                }
            }
        }
        return found;
    }

    private static Type? CollectionElement(Type type)
    {
        if (type.IsArray && type.GetArrayRank() == 1)
            return type.GetElementType();
        if (!type.IsGenericType)
            return null;
        var definition = type.GetGenericTypeDefinition();
        return
            definition == typeof(List<>)
            || definition == typeof(IReadOnlyList<>)
            || definition == typeof(IEnumerable<>)
            || definition == typeof(IReadOnlyCollection<>)
            || definition == typeof(IList<>)
            ? type.GetGenericArguments()[0]
            : null;
    }

    private static object MakeCollection(Type collection, Type element, List<object> items)
    {
        if (collection.IsGenericType && collection.GetGenericTypeDefinition() == typeof(List<>))
        {
            var list = (IList)Activator.CreateInstance(collection)!;
            foreach (var item in items)
                list.Add(item);
            return list;
        }
        var array = Array.CreateInstance(element, items.Count);
        for (var i = 0; i < items.Count; i++)
            array.SetValue(items[i], i);
        return array;
    }

    internal object Produce(Binding binding, Type? consumer, Type contract)
    {
        if (binding.Single && binding.Instance is { } made)
            return made;
        if (binding.Concrete is { } concrete && concrete != contract)
            chain.Rename(concrete);
        if (binding.Creating)
            throw chain.Fail("circular dependency");
        binding.Creating = true;
        object instance;
        try
        {
            instance = binding.Make is { } make
                ? make(binding)
                : binding.Owner.ConstructFor(binding);
        }
        finally
        {
            binding.Creating = false;
        }
        if (binding.Single)
            binding.Instance = instance;
        return instance;
    }

    private object ConstructFor(Binding binding)
    {
        var concrete =
            binding.Concrete
            ?? throw chain.Fail(
                "abstract contract; bind it To a concrete type or give it a source"
            );
        if (concrete.IsSubclassOf(typeof(Component)))
            throw chain.Fail(
                "a component needs a source: FromNewComponentOnNewObject, FromNewComponentOn, FromComponentInHierarchy, FromComponentInNewTemplate or FromInstance"
            );
        return Construct(concrete, binding.Arguments);
    }

    /// <summary>Builds <paramref name="type"/> by its constructor and fills its members.</summary>
    internal object Construct(Type type, object?[] arguments)
    {
        var plan = InjectionPlan.For(type);
        if (plan.Constructor is null)
            throw chain.Fail($"{ResolveChain.NameOf(type)} {plan.ConstructorProblem}");
        var used = arguments.Length > 0 ? new bool[arguments.Length] : null;
        var instance = Create(plan, arguments, used);
        if (instance is Component component)
            component.Injected = true;
        InjectMembers(instance, plan, arguments, used);
        return instance;
    }

    /// <summary>Runs the planned constructor with its parameters supplied.</summary>
    internal object Create(InjectionPlan plan, object?[] arguments, bool[]? used)
    {
        var values = new object?[plan.ConstructorParameters.Length];
        for (var i = 0; i < values.Length; i++)
            values[i] = Supply(plan.ConstructorParameters[i], plan.Type, arguments, used);
        try
        {
            return plan.Constructor!.Invoke(values.AsSpan());
        }
        catch (TargetInvocationException exception) when (exception.InnerException is not null)
        {
            ExceptionDispatchInfo.Throw(exception.InnerException);
            throw;
        }
    }

    internal void InjectMembers(
        object target,
        InjectionPlan plan,
        object?[] arguments,
        bool[]? used
    )
    {
        if (!plan.HasMemberInjection)
            return;
        if (used is null && arguments.Length > 0)
            used = new bool[arguments.Length];
        foreach (var member in plan.Members)
        {
            var value = Supply(
                new InjectionParameter(member.Type, member.Id, member.Optional, null),
                plan.Type,
                arguments,
                used
            );
            if (value is not null)
                member.Set(target, value);
        }
        foreach (var method in plan.Methods)
        {
            var values = new object?[method.Parameters.Length];
            for (var i = 0; i < values.Length; i++)
                values[i] = Supply(method.Parameters[i], plan.Type, arguments, used);
            try
            {
                method.Invoker.Invoke(target, values.AsSpan());
            }
            catch (TargetInvocationException exception) when (exception.InnerException is not null)
            {
                ExceptionDispatchInfo.Throw(exception.InnerException);
                throw;
            }
        }
    }

    private object? Supply(
        InjectionParameter parameter,
        Type consumer,
        object?[] arguments,
        bool[]? used
    )
    {
        if (used is not null && parameter.Id is null)
        {
            for (var i = 0; i < arguments.Length; i++)
            {
                if (!used[i] && parameter.Type.IsInstanceOfType(arguments[i]))
                {
                    used[i] = true;
                    return arguments[i];
                }
            }
        }
        return ResolveRequest(parameter.Type, parameter.Id, consumer, parameter.Optional)
            ?? parameter.Default;
    }
}
