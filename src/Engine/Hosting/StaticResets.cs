/*
 * Puts marked statics back to their first values before HeadlessHost makes its Runtime. Run takes
 * each assembly's methods from the cache, or has Find scan for them, and invokes them one by one.
 * A wrongly shaped method makes Find throw before any reset of that assembly runs.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Cordon.Engine.Hosting;

/// <summary>The reset methods of the game's assemblies, found once an assembly and run at each host start.</summary>
internal static class StaticResets
{
    /// <summary>
    /// Instance methods are searched too, so a marked one is rejected in Find rather than silently
    /// skipped; DeclaredOnly lists each method under its declaring type alone.
    /// </summary>
    private const BindingFlags AnyMethod =
        BindingFlags.Static
        | BindingFlags.Instance
        | BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Hosts may start on several threads at once. A failed scan stores nothing, so the next start
    /// scans and throws again.
    /// </summary>
    private static readonly ConcurrentDictionary<Assembly, MethodInfo[]> found = new();

    public static void Run(IEnumerable<Assembly> assemblies)
    {
        // The options may name the engine's assembly again; Distinct keeps its resets from running
        // twice.
        foreach (var assembly in assemblies.Distinct())
        {
            foreach (var method in found.GetOrAdd(assembly, a => Find(a.GetTypes())))
            {
                try
                {
                    method.Invoke(null, null);
                }
                catch (TargetInvocationException exception)
                {
                    // Invoke wraps what the method threw, so the inner exception is passed on; the
                    // remaining resets do not run.
                    throw new InvalidOperationException(
                        $"HeadlessHost->ResetStatics: {Describe(method)} failed",
                        exception.InnerException
                    );
                }
            }
        }
    }

    /// <summary>In type and method name order, so every start resets in the same order.</summary>
    internal static MethodInfo[] Find(IEnumerable<Type> types)
    {
        var methods = new List<MethodInfo>();
        foreach (var type in types.OrderBy(t => t.FullName, StringComparer.Ordinal))
        {
            foreach (
                var method in type.GetMethods(AnyMethod)
                    .OrderBy(m => m.Name, StringComparer.Ordinal)
            )
            {
                if (method.GetCustomAttribute<ResetOnHostStartAttribute>() is null)
                    continue;
                // A method in an open generic type, say Cache<T>.Reset, is refused too: Invoke
                // cannot run it without a concrete T.
                if (
                    !method.IsStatic
                    || method.GetParameters().Length > 0
                    || method.ReturnType != typeof(void)
                    || method.ContainsGenericParameters
                )
                    throw new InvalidOperationException(
                        $"HeadlessHost->ResetStatics: {Describe(method)} must be static, return nothing and take no arguments"
                    );
                methods.Add(method);
            }
        }
        return [.. methods];
    }

    private static string Describe(MethodInfo method) =>
        $"{method.DeclaringType?.FullName}.{method.Name}";
}
