namespace Cordon.StandIns;

/// <summary>
/// How the remote-configuration stand-in behaves: the "remoteConfig" object of
/// services/settings.json. Every field is optional.
/// </summary>
public sealed class RemoteConfigBehaviour
{
    /// <summary>Real seconds each call takes to answer; it always answers in a later frame.</summary>
    public float DelaySeconds { get; set; } = 0.2f;

    /// <summary>"none", "error" (the fetch fails), "cancel" (it is canceled), "hang" (it never answers) or "activation" (activating fails).</summary>
    public string Fail { get; set; } = "none";

    /// <summary>The fetch is refused as throttled for an hour.</summary>
    public bool Throttled { get; set; }

    /// <summary>Every value served (but the minimum app version) is replaced with text that parses as nothing.</summary>
    public bool Rubbish { get; set; }
}
