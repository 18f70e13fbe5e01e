using Tarvibase.Consents;

namespace _project.Loading;

/// <summary>The consent provider as the loading screen sees it.</summary>
public sealed class ConsentDecisionGate(IConsentProvider consent) : IConsentDecisionGate
{
    public bool IsNecessaryToWait => consent.IsNecessaryToWait;

    public bool HasUserConsentDecision => consent.HasUserConsentDecision;
}
