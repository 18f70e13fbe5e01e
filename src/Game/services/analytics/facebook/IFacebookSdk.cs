namespace Tarvibase.Analytics.Facebook;

/// <summary>What the game asks of the Facebook app-events service.</summary>
public interface IFacebookSdk
{
    bool IsInitialized { get; }

    /// <summary>Starts the service; <paramref name="initialized"/> is called once it has tried.</summary>
    void Init(Action initialized, Action<bool> hidden);

    void ActivateApp();

    bool AutoLogAppEventsEnabled { set; }

    bool AdvertiserIdCollectionEnabled { set; }

    void SetAdvertiserTrackingEnabled(bool enabled);

    void LogAppEvent(
        string name,
        float? valueToSum,
        IReadOnlyDictionary<string, object> parameters
    );
}
