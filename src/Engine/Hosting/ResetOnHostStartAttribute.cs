namespace Cordon.Engine.Hosting;

/// <summary>
/// Marks a static, parameterless method that puts its type's statics back to their first values.
/// Every host start runs them all, so one run cannot leak counters or caches into the next.
/// </summary>
[AttributeUsage(AttributeTargets.Method, Inherited = false)]
public sealed class ResetOnHostStartAttribute : Attribute;
