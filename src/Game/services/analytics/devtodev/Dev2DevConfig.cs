/*
 * Holds the devtodev settings that Dev2DevInitializer reads at start: the app id, without which it
 * does not start the service, the log level and the tracking choice.
 */
using Tarvibase.Sdk;

namespace Tarvibase.Analytics.DevToDev;

public sealed class Dev2DevConfig : BaseSdkConfig
{
    public string AndroidAppId { get; init; } = "";
    public string IosAppId { get; init; } = "";
    public bool TrackingStatus { get; init; } = true;
    public string AdTrackerId { get; init; } = "";

    public string GetCurrentPlatformAppId() => AndroidAppId;

    public static string GetLogLevel() => "Error";

    public bool GetTrackingAvailability() => TrackingStatus;
}
