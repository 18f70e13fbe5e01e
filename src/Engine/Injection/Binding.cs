namespace Cordon.Engine.Injection;

/// <summary>One bind statement: the contracts that it answers, how it makes its object, and for whom.</summary>
internal sealed class Binding(Container owner, Type[] contracts, Type? concrete, int order)
{
    public Container Owner { get; } = owner;

    public Type[] Contracts { get; } = contracts;

    /// <summary>The type that gets built; null when a factory method decides.</summary>
    public Type? Concrete { get; set; } = concrete;

    /// <summary>Its place among the container's bindings: the order of initialize and of lists.</summary>
    public int Order { get; } = order;

    public object? Id { get; set; }

    /// <summary>Set when only consumers of this type (or derived ones) may take it.</summary>
    public Type? Consumer { get; set; }

    public bool Single { get; set; }

    public bool NonLazy { get; set; }

    public object?[] Arguments { get; set; } = [];

    /// <summary>Makes the object; null builds <see cref="Concrete"/> by its constructor.</summary>
    public Func<Binding, object>? Make { get; set; }

    public object? Instance { get; set; }

    /// <summary>True while the object is being made: meeting it again is a cycle.</summary>
    public bool Creating { get; set; }

    public bool Answers(Type contract) => Array.IndexOf(Contracts, contract) >= 0;

    public bool Matches(object? id, Type? consumer) =>
        Equals(Id, id)
        && (Consumer is null || (consumer is not null && Consumer.IsAssignableFrom(consumer)));
}
