/*
 * Sends the device's power tier as one "optimization" event to AppMetrica and Firebase, without
 * any saved context.
 */
using Tarvibase.Analytics;
using Tarvik.DevicePower;

namespace _project.Analytics;

public static class DevicePowerAnalytics
{
    public const string OPTIMIZATION = "optimization";

    public static void TrackDevicePower(EDevicePower devicePower) =>
        Analytic.TrackEvent(
            OPTIMIZATION,
            GameEventMasks.Product,
            [new DevicePowerAnalyticsEventData(devicePower)]
        );
}
