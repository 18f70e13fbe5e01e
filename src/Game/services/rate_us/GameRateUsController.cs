using _project.Game.Menus.WindowsQueue;
using _project.Levels.Progression;
using Cordon.Engine.Injection;
using Tarvik.RateUs;

namespace _project.RateUs;

/// <summary>The menu's rate-us window: asks at the configured level and waits for the answer.</summary>
public sealed class GameRateUsController(
    Tarvik.RateUs.RateUs rateUs,
    RateUsRemoteConfig remoteConfig,
    ProgressionLevelsSystem progression
) : IOrderedShowWindow, IInitializable, IDisposable
{
    private Action? _completed;

    public string WindowOrderId => "RateUs";

    public void Initialize() => rateUs.Rated += OnRated;

    public void Dispose() => rateUs.Rated -= OnRated;

    public void RequestShowWindow(Action completed, string placement)
    {
        var showLevel = rateUs.IgnoreRemoteConfigs
            ? rateUs.ShowOnLevel
            : remoteConfig.GetShowOnLevel(rateUs.ShowOnLevel);
        // Kept before asking: the window may answer within the request.
        _completed = completed;
        if (progression.ProgressionLevelNumber == showLevel && rateUs.TryRequest(placement))
            return;
        _completed = null;
        completed();
    }

    private void OnRated(string placement, int amount)
    {
        var completed = _completed;
        _completed = null;
        completed?.Invoke();
    }
}
