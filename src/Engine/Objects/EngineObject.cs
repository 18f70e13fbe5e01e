namespace Cordon.Engine.Objects;

/// <summary>
/// Base of everything that lives in a scene. A destroyed object compares equal to null and converts
/// to false, so "is it still there?" reads the same for a reference that was never set and one whose
/// object has gone. Test with <c>== null</c>, <c>!= null</c>, <c>if (obj)</c> or <see cref="EngineObjectExtensions.IsAlive"/>;
/// <c>is null</c> and <c>?.</c> see only the reference and miss a destroyed object.
/// </summary>
public abstract class EngineObject
{
    private static int lastInstanceId;

    protected EngineObject() => Diagnostics.MadeCounts.CountObject();

    public bool IsDestroyed { get; private protected set; }

    /// <summary>
    /// Unique among the objects of the process, so game code can key records by source or target
    /// without holding the object. Never reset: ids from an earlier host never come back.
    /// </summary>
    public int InstanceId { get; } = Interlocked.Increment(ref lastInstanceId);

    public abstract string Name { get; set; }

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        var aGone = a is null || a.IsDestroyed;
        var bGone = b is null || b.IsDestroyed;
        if (aGone || bGone)
            return aGone && bGone;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public static implicit operator bool(EngineObject? obj) => obj is not null && !obj.IsDestroyed;

    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() =>
        System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    public override string ToString() => IsDestroyed ? $"{Name} (destroyed)" : Name;
}

public static class EngineObjectExtensions
{
    /// <summary>True when the reference is set and its object has not been destroyed.</summary>
    public static bool IsAlive(
        [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] this EngineObject? obj
    ) => obj is not null && !obj.IsDestroyed;
}
