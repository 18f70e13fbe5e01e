namespace _project.Loading;

/// <summary>The consent decision as the loading screen waits on it.</summary>
public interface IConsentDecisionGate
{
    /// <summary>Whether the main scene must wait for a decision at all.</summary>
    bool IsNecessaryToWait { get; }

    /// <summary>A decision was made in this run.</summary>
    bool HasUserConsentDecision { get; }
}
