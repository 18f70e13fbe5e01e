/*
 * Holds the AppsFlyer keys and the conversion data switch that AppsFlyerInitializer passes to
 * AppsFlyerWrapper.Setup.
 */
using Tarvibase.Sdk;

namespace Tarvibase.Analytics.AppsFlyer;

public sealed class AppsFlyerConfig : BaseSdkConfig
{
    public string DevKey { get; init; } = "";
    public string AppId { get; init; } = "";
    public bool GetConversionData { get; init; } = true;
}
