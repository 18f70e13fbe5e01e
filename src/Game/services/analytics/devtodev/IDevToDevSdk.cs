namespace Tarvibase.Analytics.DevToDev;

/// <summary>What the game asks of the devtodev analytics service.</summary>
public interface IDevToDevSdk
{
    void SetUserCardProperty(string key, string value);

    /// <summary>Starts the service; <paramref name="completed"/> is called once it is up.</summary>
    void Initialize(string appId, DevToDevSdkConfig config, Action completed);

    void CustomEvent(string name, DevToDevParameters? parameters);

    void AdImpression(string network, double revenue, string placement, string unit);

    void RealCurrencyPayment(string orderId, double price, string productId, string currencyCode);

    void SendBufferedEvents();
}

public sealed record DevToDevSdkConfig(string LogLevel, bool TrackingAvailable);

/// <summary>Typed custom-event parameters, in the order they were added.</summary>
public sealed class DevToDevParameters
{
    private readonly List<KeyValuePair<string, object>> values = [];

    public IReadOnlyList<KeyValuePair<string, object>> Values => values;

    public void Add(string key, bool value) => values.Add(new(key, value));

    public void Add(string key, long value) => values.Add(new(key, value));

    public void Add(string key, double value) => values.Add(new(key, value));

    public void Add(string key, string value) => values.Add(new(key, value));
}
