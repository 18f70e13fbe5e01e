/*
 * Decides whether a rating may be asked for and records the answer, while the window stays outside
 * and talks to it through events. TryRequest runs both checks and raises Requested; the listener
 * that shows the window later calls Rate or Close, which raise Rated and stamp the time the next
 * cool-down counts from. The checks read the stored data, so an answer still counts in later runs.
 * Initialize must run before Rate, because it builds the address a good rating opens.
 */
using System.Globalization;
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Injection;
using Cordon.Engine.Loop;
using Tarvik.Links;

namespace Tarvik.RateUs;

/// <summary>
/// Whether the player may be asked for a rating, the cool-down between askings, and what a rating
/// or a close leaves behind.
/// </summary>
public sealed class RateUs(
    RateUsConfig config,
    RateUsData data,
    string applicationId,
    string version,
    IExternalLinks? links = null
) : IInitializable
{
    public const string ANDROID_RATE_URL_FORMAT =
        "https://play.google.com/store/apps/details?id={0}";

    private string? _storeUrl;

    public event Action<string>? Requested;

    /// <summary>Placement and stars; a close reports 0.</summary>
    public event Action<string, int>? Rated;

    /// <summary>
    /// Leaves the cool-down out, so it can be true while TryRequest still refuses.
    /// </summary>
    public bool CanShow => Requested is not null && CheckCanRate();

    public int EstimateOnOpen => config.EstimateOnOpen;

    public int ShowOnLevel => config.ShowOnLevel;

    public bool IgnoreRemoteConfigs => config.IgnoreRemoteConfig;

    /// <summary>Where the last good rating sent the player; empty before any.</summary>
    public string LastOpenedUrl { get; private set; } = "";

    public void Initialize() =>
        _storeUrl = string.Format(
            CultureInfo.InvariantCulture,
            ANDROID_RATE_URL_FORMAT,
            applicationId
        );

    public bool TryRequest(string placement)
    {
        if (!CheckCanRate() || !CheckDate())
            return false;
        Request(placement);
        return true;
    }

    /// <summary>
    /// Raises the event with no check of its own; the rules apply only through TryRequest.
    /// </summary>
    public void Request(string placement) => Requested?.Invoke(placement);

    public void Rate(int amount, string placement)
    {
        // Stored before Rated is raised, so a handler that calls CheckCanRate already gets false.
        data.WasRated = true;
        data.RatedVersion = version;
        Write($"Rated with {amount}");
        Rated?.Invoke(placement, amount);
        if (amount >= config.PositiveEstimateBorder)
            OpenStorePage();
        data.LastClosedTimestamp = Time.Now;
    }

    public void Close(string placement)
    {
        Rated?.Invoke(placement, 0);
        data.LastClosedTimestamp = Time.Now;
    }

    public bool TryRequestNativeReview() => false;

    public bool CheckCanRate()
    {
        // With re-asking allowed, a rating given in 1.0 blocks while 1.0 runs and stops blocking
        // at 1.1; without it, one rating blocks for good.
        var notUpdated =
            data.WasRated
            && config.ShowAgainAfterApplicationUpdate
            && string.Equals(version, data.RatedVersion, StringComparison.Ordinal);
        var ratedForGood = data.WasRated && !config.ShowAgainAfterApplicationUpdate;
        var result = !notUpdated && !ratedForGood;
        Write($"Was rated: {ratedForGood}. Not updated: {notUpdated}. Result: {result}");
        return result;
    }

    public bool CheckDate()
    {
        var now = Time.Now;
        var last = data.LastClosedTimestamp;
        // Fractions of a day count: with a cool-down of 1, 18 hours give 0.75 and refuse, 24 hours
        // give 1 and pass.
        var result = (now - last).TotalDays >= config.CooldownBetweenShowingsInDays;
        Write(
            $"Check date: Now: {now.ToString(CultureInfo.CurrentCulture)}, Last: {last.ToString(CultureInfo.CurrentCulture)}, Cooldown: {config.CooldownBetweenShowingsInDays}. Result: {result}"
        );
        return result;
    }

    private void OpenStorePage()
    {
        Write("Opening: " + _storeUrl);
        if (string.IsNullOrEmpty(_storeUrl))
        {
            Log.Warning($"[{nameof(RateUs)}] Unable to open URL, invalid OS");
            return;
        }
        LastOpenedUrl = _storeUrl;
        links?.OpenUrl(_storeUrl);
    }

    private static void Write(string message) => Log.Info($"[{nameof(RateUs)}] {message}");
}
