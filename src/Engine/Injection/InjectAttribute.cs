namespace Cordon.Engine.Injection;

/// <summary>
/// Marks the constructor a container uses when a class has several, a field or property it fills,
/// or a method it calls besides <c>Construct</c>. On a parameter it names an identified binding.
/// </summary>
[AttributeUsage(
    AttributeTargets.Constructor
        | AttributeTargets.Method
        | AttributeTargets.Field
        | AttributeTargets.Property
        | AttributeTargets.Parameter
)]
public sealed class InjectAttribute : Attribute
{
    /// <summary>The identifier of the binding to take; none takes the unidentified one.</summary>
    public object? Id { get; init; }

    /// <summary>Left empty (null) when nothing is bound, instead of failing.</summary>
    public bool Optional { get; init; }
}
