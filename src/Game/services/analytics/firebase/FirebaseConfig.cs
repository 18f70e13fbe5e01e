using Tarvibase.Sdk;

namespace Tarvibase.Analytics.Firebase;

/// <summary>
/// Firebase also serves remote configuration, so it never waits for consent-only: a refusal must
/// not keep the game's tuning from arriving.
/// </summary>
public sealed class FirebaseConfig : BaseSdkConfig
{
    public int SessionTimeout { get; init; } = 1800;
}
