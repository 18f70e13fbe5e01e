namespace Tarvibase.Analytics;

/// <summary>The analytics back ends, as bits of the mask each call carries.</summary>
[Flags]
public enum EAnalytic
{
    NONE = 0,
    APPSFLYER = 1,
    FACEBOOK = 2,
    APPMETRICA = 4,
    FIREBASE = 8,

    /// <summary>No back end is bound for it in this game.</summary>
    GAMEANALYTICS = 16,
    DEV2DEV = 32,
}
