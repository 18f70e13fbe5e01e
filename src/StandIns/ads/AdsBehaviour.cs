namespace Cordon.StandIns;

/// <summary>How the simulated ad network behaves: its timings, its failures and what it pays.</summary>
public sealed record AdsBehaviour
{
    /// <summary>Real seconds before the network reports it has started.</summary>
    public float StartDelaySeconds { get; init; } = 0.3f;

    /// <summary>Real seconds a load takes, each time one is asked for.</summary>
    public float LoadDelaySeconds { get; init; } = 1f;

    /// <summary>Every load fails, so the game retries with a growing wait and never has an ad.</summary>
    public bool FailLoad { get; init; }

    /// <summary>A loaded ad fails to display when it is shown.</summary>
    public bool FailShow { get; init; }

    /// <summary>Real seconds the simulated ad runs before it has been watched.</summary>
    public float AdSeconds { get; init; } = 5f;

    /// <summary>Without a screen: "watch" sits the ad out, "close" closes it halfway.</summary>
    public HeadlessAdAnswer Headless { get; init; } = HeadlessAdAnswer.Watch;

    /// <summary>US dollars each impression reports as paid.</summary>
    public double Revenue { get; init; } = 0.012;

    /// <summary>Lower-case country code the network places the player in.</summary>
    public string Country { get; init; } = "de";
}

public enum HeadlessAdAnswer
{
    Watch,
    Close,
}
