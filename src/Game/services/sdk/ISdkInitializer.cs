namespace Tarvibase.Sdk;

/// <summary>One outside SDK's start-up; it reports once, success or not.</summary>
public interface ISdkInitializer
{
    event Action<bool>? Initialized;

    /// <summary>The start has finished, whatever its outcome.</summary>
    bool IsInitialized { get; }

    bool IsInitializedSuccess { get; }

    bool MustBeInitialized { get; }

    bool MustBeInitializedSuccess { get; }
}
