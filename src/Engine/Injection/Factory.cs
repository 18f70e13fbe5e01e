namespace Cordon.Engine.Injection;

/// <summary>Makes injected instances of a plain class, for spawners and pools; bound with <see cref="Container.BindFactory{T}"/>.</summary>
public sealed class Factory<T>(Container container)
    where T : class
{
    /// <summary>A new instance; <paramref name="arguments"/> go to matching constructor parameters first.</summary>
    public T Create(params object?[] arguments) => container.Instantiate<T>(arguments);
}
