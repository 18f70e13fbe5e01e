namespace Cordon.Engine.Injection;

/// <summary>A binding is missing, ambiguous or circular; the message names the whole chain.</summary>
public sealed class InjectionException(string message) : InvalidOperationException(message);
