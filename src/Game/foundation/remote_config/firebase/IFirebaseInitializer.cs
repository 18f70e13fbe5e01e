namespace Tarvibase.RemoteConfigs.Firebase;

/// <summary>What remote configuration needs to know of the outside services' start-up.</summary>
public interface IFirebaseInitializer
{
    /// <summary>True from the moment the start-up reported, whatever its outcome.</summary>
    bool IsInitialized { get; }

    /// <summary>The outcome once <see cref="IsInitialized"/>: the dependencies were available.</summary>
    bool IsInitializedSuccess { get; }

    /// <summary>True while a refusal of consent keeps the start-up from ever running.</summary>
    bool IsHeldBack { get; }

    /// <summary>Raised once, when the start-up has finished; not again for late subscribers.</summary>
    event Action<bool>? Initialized;

    /// <summary>Raised when a refusal of consent starts holding the start-up back.</summary>
    event Action? HeldBack;
}
