using Cordon.Engine.Injection;

namespace _project.Analytics;

/// <summary>Reports every answer to the rating window, a close as 0 stars, as "rate_us".</summary>
public sealed class RateUsAnalyticsHandler(Tarvik.RateUs.RateUs? rateUs = null)
    : IInitializable,
        IDisposable
{
    public void Initialize()
    {
        if (rateUs is not null)
            rateUs.Rated += OnRated;
    }

    public void Dispose()
    {
        if (rateUs is not null)
            rateUs.Rated -= OnRated;
    }

    private static void OnRated(string placement, int amount) =>
        RateUsAnalytics.TrackEvent(placement, amount);
}
