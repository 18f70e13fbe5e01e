namespace Tarvibase.Analytics.Firebase;

/// <summary>What the game asks of the Firebase analytics service.</summary>
public interface IFirebaseSdk
{
    /// <summary>Checks and fixes what the service needs; the answer comes in a later frame.</summary>
    Task<FirebaseDependencyStatus> CheckAndFixDependenciesAsync();

    void SetAnalyticsCollectionEnabled(bool enabled);

    void SetSessionTimeoutDuration(TimeSpan timeout);

    void SetConsent(IReadOnlyDictionary<FirebaseConsentType, bool> granted);

    /// <summary>A null value removes the property.</summary>
    void SetUserProperty(string name, string? value);

    void LogEvent(string name);

    void LogEvent(string name, FirebaseParameter[] parameters);
}

public enum FirebaseDependencyStatus
{
    Available,
    UnavailableDisabled,
    UnavailableInvalid,
    UnavailableMissing,
    UnavailablePermission,
    UnavailableUpdaterequired,
    UnavailableUpdating,
    UnavailableOther,
}

public enum FirebaseConsentType
{
    AnalyticsStorage,
    AdStorage,
    AdUserData,
    AdPersonalization,
}

/// <summary>One event parameter: a 64-bit integer, a double or a text.</summary>
public sealed record FirebaseParameter
{
    private FirebaseParameter(string name, object value)
    {
        Name = name;
        Value = value;
    }

    public FirebaseParameter(string name, long value)
        : this(name, (object)value) { }

    public FirebaseParameter(string name, double value)
        : this(name, (object)value) { }

    public FirebaseParameter(string name, string value)
        : this(name, (object)value) { }

    public string Name { get; }

    public object Value { get; }
}
