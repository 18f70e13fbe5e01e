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

    void CurrencyAccrual(string currencyName, int amount, string source, DevToDevAccrualType type);

    void VirtualCurrencyPayment(
        string purchaseId,
        string purchaseType,
        int purchaseAmount,
        int purchasePrice,
        string purchaseCurrency
    );

    void CurrentBalance(IReadOnlyDictionary<string, long> balance);

    void StartProgressionEvent(string eventName, DevToDevStartProgressionParameters parameters);

    void FinishProgressionEvent(string eventName, DevToDevFinishProgressionParameters parameters);

    /// <summary>Asks for the player level the service keeps; the answer comes back later.</summary>
    void GetCurrentLevel(Action<int> answer);

    void LevelUp(int level, IReadOnlyDictionary<string, long> balance);
}

public enum DevToDevAccrualType
{
    Earned = 0,
    Bought = 1,
}

public sealed record DevToDevStartProgressionParameters(int? Difficulty, string? Source);

/// <summary>Resources map a name to a whole amount; either side may be absent.</summary>
public sealed record DevToDevFinishProgressionParameters(
    bool SuccessfulCompletion,
    int Duration,
    IReadOnlyDictionary<string, long>? Spent,
    IReadOnlyDictionary<string, long>? Earned
);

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
