namespace Tarvibase.Analytics.AppsFlyer;

/// <summary>What the game asks of the AppsFlyer attribution service.</summary>
public interface IAppsFlyerSdk
{
    /// <summary>False when the service has no instance or has not started.</summary>
    bool IsInitialized { get; }

    void SetIsDebug(bool isDebug);

    void InitSdk(string devKey, string appId, IAppsFlyerConversionData? conversionListener);

    void StartSdk();

    void SendEvent(string name, IReadOnlyDictionary<string, string> values);

    void SetCurrencyCode(string currency);

    void LogAdRevenue(
        AppsFlyerAdRevenue revenue,
        IReadOnlyDictionary<string, string> additionalParameters
    );
}

/// <summary>The callbacks the attribution service makes; their names are its listener contract.</summary>
public interface IAppsFlyerConversionData
{
    void onConversionDataSuccess(string conversionData);

    void onConversionDataFail(string error);

    void onAppOpenAttribution(string attributionData);

    void onAppOpenAttributionFailure(string error);
}

public sealed record AppsFlyerAdRevenue(
    string MonetizationNetwork,
    string MediationNetwork,
    string Currency,
    double Revenue
);
