/*
 * Works out by reflection what a container needs to construct and fill a type, and keeps the
 * result in a static cache. For looks the type up and, on a miss, runs the private constructor,
 * which chooses a constructor and then collects marked members and methods along the base classes.
 * A type with no usable constructor still gets a plan, with the reason in ConstructorProblem, so
 * it can still be filled. A marked property without a setter throws instead, and no plan is
 * stored.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Cordon.Engine.Injection;

/// <summary>
/// What a container must supply to make and fill one type: its constructor, its marked fields and
/// properties and its <c>Construct</c> methods. Built by reflection once per type and shared by every
/// container and runtime, so a spawn never scans a type again.
/// </summary>
internal sealed class InjectionPlan
{
    /// <summary>
    /// DeclaredOnly limits each scan to one class, because the constructor visits the base classes
    /// itself. Without it an inherited public member would be collected again at each level;
    /// private base members are found only by asking the base class.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.Instance
        | BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, InjectionPlan> Plans = new();

    private InjectionPlan(Type type)
    {
        Type = type;
        var nullability = new NullabilityInfoContext();
        var constructor = ChooseConstructor(type, out var problem);
        ConstructorProblem = problem;
        if (constructor is not null)
        {
            Constructor = ConstructorInvoker.Create(constructor);
            ConstructorParameters = Parameters(constructor, nullability);
        }
        var members = new List<InjectionMember>();
        var methods = new List<InjectionMethod>();
        // Base classes first, so a base's Construct runs before the derived one's.
        var chain = new List<Type>();
        // Climbs from the type to just below object: for C : B : A the chain is C, B, A, and the
        // loop after it reads backwards to collect A, B, C.
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
            chain.Add(t);
        for (var i = chain.Count - 1; i >= 0; i--)
            CollectMembers(chain[i], nullability, members, methods);
        Members = [.. members];
        Methods = [.. methods];
    }

    public Type Type { get; }

    public ConstructorInvoker? Constructor { get; }

    /// <summary>
    /// Empty both for a parameterless constructor and when none was chosen; a null Constructor
    /// tells the two apart.
    /// </summary>
    public InjectionParameter[] ConstructorParameters { get; } = [];

    /// <summary>Why the type cannot be constructed by a container, when it cannot.</summary>
    public string? ConstructorProblem { get; }

    public InjectionMember[] Members { get; }

    public InjectionMethod[] Methods { get; }

    public bool HasMemberInjection => Members.Length > 0 || Methods.Length > 0;

    /// <summary>
    /// Threads that race on a new type may each build a plan, but GetOrAdd stores one and returns
    /// it to all of them. When the build throws, nothing is stored and the next call tries again.
    /// </summary>
    public static InjectionPlan For(Type type) => Plans.GetOrAdd(type, static t => new(t));

    /// <summary>Whether the plan of <paramref name="type"/> is made already.</summary>
    public static bool IsMade(Type type) => Plans.ContainsKey(type);

    /// <summary>
    /// A single marked constructor wins, even a private one beside public ones; with none marked,
    /// the type must have exactly one public constructor. The result is null exactly when problem
    /// is set.
    /// </summary>
    private static ConstructorInfo? ChooseConstructor(Type type, out string? problem)
    {
        problem = null;
        if (type.IsAbstract || type.IsInterface)
        {
            problem = "is abstract and cannot be constructed; bind it To a concrete type";
            return null;
        }
        var all = type.GetConstructors(
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic
        );
        var marked = all.Where(c => c.IsDefined(typeof(InjectAttribute))).ToArray();
        if (marked.Length == 1)
            return marked[0];
        if (marked.Length > 1)
        {
            problem = "has more than one constructor marked [Inject]";
            return null;
        }
        var open = all.Where(c => c.IsPublic).ToArray();
        if (open.Length == 1)
            return open[0];
        problem =
            open.Length == 0
                ? "has no public constructor"
                : "has more than one public constructor; mark the one to use with [Inject]";
        return null;
    }

    private static void CollectMembers(
        Type type,
        NullabilityInfoContext nullability,
        List<InjectionMember> members,
        List<InjectionMethod> methods
    )
    {
        foreach (var field in type.GetFields(Declared))
        {
            if (field.GetCustomAttribute<InjectAttribute>() is not { } inject)
                continue;
            var optional =
                inject.Optional || IsNullable(field.FieldType, nullability.Create(field));
            members.Add(new(field.Name, field.FieldType, inject.Id, optional, field.SetValue));
        }
        foreach (var property in type.GetProperties(Declared))
        {
            if (property.GetCustomAttribute<InjectAttribute>() is not { } inject)
                continue;
            // SetMethod also finds a private setter, so only a property with no setter at all is
            // refused.
            if (property.SetMethod is null)
                throw new InjectionException(
                    $"InjectionPlan->For: {type.Name}.{property.Name} is marked [Inject] but has no setter"
                );
            var optional =
                inject.Optional || IsNullable(property.PropertyType, nullability.Create(property));
            members.Add(
                new(property.Name, property.PropertyType, inject.Id, optional, property.SetValue)
            );
        }
        foreach (var method in type.GetMethods(Declared))
        {
            // The name Construct is enough without the attribute; a method of another name needs
            // it.
            var wanted = method.Name == "Construct" || method.IsDefined(typeof(InjectAttribute));
            // An override is reached through its base declaration, which dispatches to it.
            if (!wanted || method.IsGenericMethodDefinition || method.GetBaseDefinition() != method)
                continue;
            methods.Add(
                new(method.Name, MethodInvoker.Create(method), Parameters(method, nullability))
            );
        }
    }

    private static InjectionParameter[] Parameters(
        MethodBase method,
        NullabilityInfoContext nullability
    )
    {
        var parameters = method.GetParameters();
        var plan = new InjectionParameter[parameters.Length];
        for (var i = 0; i < parameters.Length; i++)
        {
            var parameter = parameters[i];
            var inject = parameter.GetCustomAttribute<InjectAttribute>();
            // One of three signs is enough: "int count = 5" gives Optional with Default 5, while
            // "Panel? panel" gives Optional with a null Default.
            var optional =
                parameter.HasDefaultValue
                || inject?.Optional == true
                || IsNullable(parameter.ParameterType, nullability.Create(parameter));
            // Reflection reports DBNull as the DefaultValue of a parameter without one, so null is
            // stored instead.
            plan[i] = new(
                parameter.ParameterType,
                inject?.Id,
                optional,
                parameter.HasDefaultValue ? parameter.DefaultValue : null
            );
        }
        return plan;
    }

    // A dependency declared as nullable (Panel? panel) is one the consumer can do without.
    private static bool IsNullable(Type type, NullabilityInfo info) =>
        Nullable.GetUnderlyingType(type) is not null
        || info.WriteState == NullabilityState.Nullable;
}

internal sealed record InjectionParameter(Type Type, object? Id, bool Optional, object? Default);

/// <summary>
/// Set takes the object to fill first, then the value.
/// </summary>
internal sealed record InjectionMember(
    string Name,
    Type Type,
    object? Id,
    bool Optional,
    Action<object?, object?> Set
);

internal sealed record InjectionMethod(
    string Name,
    MethodInvoker Invoker,
    InjectionParameter[] Parameters
);
