namespace Tarvik.RateUs;

public sealed record RateUsConfig
{
    /// <summary>The stars set when the window opens; 0 leaves the rate button dim until a star is chosen.</summary>
    public int EstimateOnOpen { get; init; }

    /// <summary>A rating at or above it opens the store page.</summary>
    public int PositiveEstimateBorder { get; init; } = 4;

    public int ShowOnLevel { get; init; } = 5;

    public bool IgnoreRemoteConfig { get; init; }

    /// <summary>Days between two askings of the menu; at 0 a closed window would come back at every visit.</summary>
    public int CooldownBetweenShowingsInDays { get; init; } = 1;

    public bool ShowAgainAfterApplicationUpdate { get; init; }

    public string AppgaleryAppId { get; init; } = "";

    public string iOSAppID { get; init; } = "";
}
