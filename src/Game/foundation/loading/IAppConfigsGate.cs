namespace _project.Loading;

/// <summary>The balance sheets' readiness as the loading screen waits on it.</summary>
public interface IAppConfigsGate
{
    /// <summary>True once the sheets are applied (also when they failed to parse); never false again.</summary>
    bool IsInitialized { get; }
}
