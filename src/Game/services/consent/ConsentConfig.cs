using Cordon.Engine.Objects;

namespace Tarvibase.Consents;

public sealed class ConsentConfig : DataAsset
{
    /// <summary>Run the consent flow at start; nothing else in the game starts it.</summary>
    public bool IsAutoRun { get; init; } = true;

    public bool IsNecessaryToWaitConsent { get; init; } = true;
}
