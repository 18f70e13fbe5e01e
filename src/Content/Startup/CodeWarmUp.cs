using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;
using Cordon.Engine.Injection;
using Cordon.Engine.Loop;

namespace Cordon.Content.Startup;

/// <summary>
/// Compiles the game's own code on a background thread while the first screens load. Without it
/// the first shot, the first kill, the first explosion and a segment's first load each stopped a
/// frame to compile the hundreds of methods they call for the first time; with it, those methods
/// are ready long before a player can reach them. Once a process, whoever starts it first.
/// </summary>
public static class CodeWarmUp
{
    private static readonly Lock gate = new();
    private static Task? running;

    // The runtime's own names for an async method's state box and for a task's missing result;
    // without them the boxes are compiled at their first wait, as before.
    private static readonly Type? StateMachineBox = typeof(AsyncTaskMethodBuilder<>).GetNestedType(
        "AsyncStateMachineBox`1",
        BindingFlags.NonPublic
    );
    private static readonly Type? VoidResult = typeof(Task).Assembly.GetType(
        "System.Threading.Tasks.VoidTaskResult"
    );

    // What every builder's start calls on with the method's state.
    private static readonly MethodInfo? CoreStart = typeof(Task)
        .Assembly.GetType("System.Runtime.CompilerServices.AsyncMethodBuilderCore")
        ?.GetMethod(
            nameof(AsyncVoidMethodBuilder.Start),
            BindingFlags.Public | BindingFlags.Static
        );

    /// <summary>Done when every method is compiled; complete at once before anything started it.</summary>
    public static Task Done => running ?? Task.CompletedTask;

    /// <summary>Methods compiled by the last warm-up, for the bench to print.</summary>
    public static int Compiled { get; private set; }

    /// <summary>
    /// Starts the warm-up if no one has. The rules, the engine and its physics come first: they
    /// hold what a fight calls (without the physics, the first ragdoll's first step spent tens of
    /// milliseconds on code it met for the first time); the content's models and views follow.
    /// The containers' injection plans are made on the way; then a short fall in the physics, the
    /// level's effects and its kinds of tween are run, for the solver's, the particles' and the
    /// tweens' code over value types that only a call compiles, and one event is written as JSON;
    /// last come the generic collections that the game's fields hold, for their type arguments,
    /// and the generic code its bodies call over value types (see <see cref="GenericCalls"/>).
    /// </summary>
    public static Task Start()
    {
        lock (gate)
            return running ??= Task.Factory.StartNew(
                () =>
                    Compile([
                        typeof(_project.Game.EGameType).Assembly,
                        typeof(Runtime).Assembly,
                        typeof(Jitter2.World).Assembly,
                        typeof(CodeWarmUp).Assembly,
                    ]),
                CancellationToken.None,
                // A thread of its own: a pool thread held for seconds would hold back the
                // meshing and the stand-ins' answers that share the pool.
                TaskCreationOptions.LongRunning,
                TaskScheduler.Default
            );
    }

    private static void Compile(IReadOnlyList<Assembly> assemblies)
    {
        Thread.CurrentThread.Priority = ThreadPriority.BelowNormal;
        var compiled = 0;
        var held = new HashSet<Type>();
        var starts = new List<MethodInfo>();
        var calls = new HashSet<MethodBase>();
        foreach (var assembly in assemblies)
        {
            var types = TypesOf(assembly);
            foreach (var type in types)
            {
                // Open generic code has no body to compile until it is given its type arguments.
                if (type.ContainsGenericParameters)
                    continue;
                foreach (var method in MethodsOf(type))
                {
                    if (TryPrepare(method))
                        compiled++;
                    GenericCalls.Collect(method, calls);
                }
                HeldCollections(type, held);
                AsyncBox(type, held, starts);
            }
            if (assembly != typeof(Jitter2.World).Assembly)
                InjectionPlans.Prepare(types);
        }
        PhysicsRehearsal.Run();
        EffectsRehearsal.Run();
        TweensRehearsal.Run();
        WriteOneEvent();
        ReadOneAttribution();
        // After the rehearsal, which a first ragdoll needs more.
        foreach (var type in held)
            compiled += PrepareInstantiation(type);
        foreach (var start in starts)
            if (TryPrepareInstantiated(start))
                compiled++;
        foreach (var call in GenericCalls.Reached(calls))
            if (HasBody(call) && TryPrepareInstantiated(call))
                compiled++;
        Compiled = compiled;
    }

    /// <summary>
    /// The analytics write each event's fields as JSON, and the serialiser's first call builds its
    /// converters for every kind of value it meets: a returning player's level start, which sends
    /// the unfinished run's events, paid for that in its one frame.
    /// </summary>
    private static void WriteOneEvent() =>
        JsonSerializer.Serialize(
            new Dictionary<string, object>
            {
                ["name"] = "",
                ["count"] = 0,
                ["time"] = 0L,
                ["power"] = 0f,
                ["balance"] = 0.0,
                ["first"] = false,
            }
        );

    /// <summary>
    /// The install attribution comes back as JSON read into a dictionary of raw values, whose
    /// converters are built on the first read: the answer lands while the first level loads, and
    /// its three dozen compiled methods made that load's slowest frame.
    /// </summary>
    private static void ReadOneAttribution()
    {
        var read = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(
            """{"af_status":"Organic"}"""
        );
        foreach (var (_, value) in read ?? [])
            _ = value.ValueKind;
    }

    /// <summary>
    /// The generic types that the game's fields hold, with their own type arguments:
    /// their code is compiled for each value type it is given, on its first call. A blast's first
    /// queue of waiting sprays and a crowd's first dictionary of planned damage grew in its frame
    /// and compiled there.
    /// </summary>
    private static void HeldCollections(Type type, HashSet<Type> held)
    {
        const BindingFlags All =
            BindingFlags.DeclaredOnly
            | BindingFlags.Public
            | BindingFlags.NonPublic
            | BindingFlags.Instance
            | BindingFlags.Static;
        foreach (var field in type.GetFields(All))
        {
            var fieldType = field.FieldType;
            // Over classes the code is shared and compiled once for them all.
            if (
                fieldType.IsConstructedGenericType
                && !fieldType.ContainsGenericParameters
                && Array.Exists(fieldType.GetGenericArguments(), a => a.IsValueType)
            )
                held.Add(fieldType);
        }
    }

    /// <summary>
    /// An async method that waits boxes its state on the heap the first time, in a box made for
    /// that method alone, whose code is compiled then: the first level's load waited on the sound
    /// libraries and compiled a dozen of the boxes' methods in its first frames. The box's type
    /// initialiser and the builder's start, made anew for each method's state, compiled there too,
    /// and so did every box of an async void method, whose builder wraps a task's.
    /// </summary>
    private static void AsyncBox(Type type, HashSet<Type> held, List<MethodInfo> starts)
    {
        if (!type.IsValueType || !typeof(IAsyncStateMachine).IsAssignableFrom(type))
            return;
        var builder = type.GetField(
            "<>t__builder",
            BindingFlags.Instance | BindingFlags.Public
        )?.FieldType;
        var result =
            builder == typeof(AsyncTaskMethodBuilder) || builder == typeof(AsyncVoidMethodBuilder)
                ? VoidResult
            : builder is { IsConstructedGenericType: true }
            && builder.GetGenericTypeDefinition() == typeof(AsyncTaskMethodBuilder<>)
                ? builder.GetGenericArguments()[0]
            : null;
        if (result is null || StateMachineBox is null)
            return;
        held.Add(StateMachineBox.MakeGenericType(result, type));
        if (builder!.GetMethod(nameof(AsyncVoidMethodBuilder.Start)) is { } start)
            starts.Add(start.MakeGenericMethod(type));
        if (CoreStart is not null)
            starts.Add(CoreStart.MakeGenericMethod(type));
    }

    /// <summary>
    /// A method given its type arguments, its type's first: a builder's start over one method's
    /// state, or a generic call a body makes.
    /// </summary>
    private static bool TryPrepareInstantiated(MethodBase method)
    {
        RuntimeTypeHandle[] arguments =
        [
            .. Array.ConvertAll(
                method.DeclaringType?.GetGenericArguments() ?? [],
                a => a.TypeHandle
            ),
            .. method is MethodInfo { IsGenericMethod: true }
                ? Array.ConvertAll(method.GetGenericArguments(), a => a.TypeHandle)
                : [],
        ];
        try
        {
            Prepare(method.MethodHandle, arguments);
            return true;
        }
        catch (Exception error) when (CannotCompileAhead(error))
        {
            return false;
        }
    }

    private static int PrepareInstantiation(Type type)
    {
        var arguments = Array.ConvertAll(type.GetGenericArguments(), a => a.TypeHandle);
        var compiled = 0;
        foreach (var method in MethodsOf(type))
        {
            if (method.IsGenericMethodDefinition)
                continue;
            try
            {
                Prepare(method.MethodHandle, arguments);
                compiled++;
            }
            catch (Exception error) when (CannotCompileAhead(error))
            {
                // Compiled on its first call instead, as before.
            }
        }
        CompareOneKey(type);
        // A box's only static is its resume callback: made here, it is not made in the frame
        // that first waits.
        if (type.IsGenericType && type.GetGenericTypeDefinition() == StateMachineBox)
            RuntimeHelpers.RunClassConstructor(type.TypeHandle);
        return compiled;
    }

    /// <summary>
    /// A dictionary or a set keyed by a value type asks for its key's comparer at the first
    /// look-up, and the comparer and the key's own equality compile then: an animator's first pose,
    /// its resting values keyed by track, compiled a dozen of them in the level's load.
    /// </summary>
    private static void CompareOneKey(Type type)
    {
        var definition = type.GetGenericTypeDefinition();
        if (definition != typeof(Dictionary<,>) && definition != typeof(HashSet<>))
            return;
        var key = type.GetGenericArguments()[0];
        if (!key.IsValueType)
            return;
        try
        {
            var comparer = typeof(EqualityComparer<>)
                .MakeGenericType(key)
                .GetProperty(nameof(EqualityComparer<int>.Default))!
                .GetValue(null)!;
            var blank = Activator.CreateInstance(key);
            comparer
                .GetType()
                .GetMethod(nameof(Equals), [key, key])
                ?.Invoke(comparer, [blank, blank]);
            comparer.GetType().GetMethod(nameof(GetHashCode), [key])?.Invoke(comparer, [blank]);
        }
        catch (TargetInvocationException)
        {
            // A key whose equality fails on its blank value is compiled on its first look-up.
        }
    }

    /// <summary>
    /// Compiles one method. The runtime gives a method its entry point only when something first
    /// asks for it, and preparing a method that has none yet quietly does nothing: asking for its
    /// address first makes the prepare compile it. Without that, the code the ahead-of-time images
    /// leave out (the collections over the game's own value types above all) still compiled in
    /// the frame that first called it, the first shot's among them.
    /// </summary>
    private static void Prepare(RuntimeMethodHandle method, RuntimeTypeHandle[]? arguments)
    {
        _ = method.GetFunctionPointer();
        RuntimeHelpers.PrepareMethod(method, arguments);
    }

    // What the runtime throws for code it cannot compile before its first call.
    private static bool CannotCompileAhead(Exception error) =>
        error
            is ArgumentException
                or TypeLoadException
                or BadImageFormatException
                or MissingMethodException
                or NotSupportedException
                or InvalidOperationException;

    private static IEnumerable<MethodBase> MethodsOf(Type type)
    {
        const BindingFlags All =
            BindingFlags.DeclaredOnly
            | BindingFlags.Public
            | BindingFlags.NonPublic
            | BindingFlags.Instance
            | BindingFlags.Static;
        foreach (var method in type.GetMethods(All))
            if (!method.IsAbstract && !method.ContainsGenericParameters)
                yield return method;
        // Instance constructors only: preparing a type initialiser must not be mistaken for running it.
        foreach (var constructor in type.GetConstructors(All & ~BindingFlags.Static))
            yield return constructor;
    }

    // Code of the runtime's own, an interface's or an extern method's has no body here to compile.
    private static bool HasBody(MethodBase method) =>
        !method.IsAbstract
        && (method.MethodImplementationFlags & MethodImplAttributes.InternalCall) == 0
        && (method.MethodImplementationFlags & MethodImplAttributes.CodeTypeMask)
            == MethodImplAttributes.IL
        && (method.Attributes & MethodAttributes.PinvokeImpl) == 0;

    private static bool TryPrepare(MethodBase method)
    {
        if ((method.MethodImplementationFlags & MethodImplAttributes.InternalCall) != 0)
            return false;
        if ((method.Attributes & MethodAttributes.PinvokeImpl) != 0)
            return false;
        try
        {
            Prepare(method.MethodHandle, null);
            return true;
        }
        catch (Exception error) when (CannotCompileAhead(error))
        {
            // A method the runtime cannot compile ahead is simply compiled when it is first called.
            return false;
        }
    }

    private static Type[] TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partial)
        {
            return [.. partial.Types.OfType<Type>()];
        }
    }
}
