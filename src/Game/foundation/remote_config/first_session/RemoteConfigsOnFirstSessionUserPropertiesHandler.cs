/*
 * Writes the first-session result as a user property, under one key and as the text TRUE or FALSE,
 * to two analytics services in turn. Both writes go through Set, which turns an exception into an
 * error line in the log.
 */
using Cordon.Engine.Diagnostics;
using Tarvibase.AnalyticsPort;

namespace Tarvibase.RemoteConfigs;

public static class RemoteConfigsOnFirstSessionUserPropertiesHandler
{
    public static class PropertiesKeys
    {
        public const string first_session_rc_loaded = "first_session_rc_loaded";
    }

    /// <summary>Each service is tried on its own, so one that throws does not keep the other unset.</summary>
    public static void SetUserPropertyValue(IAnalyticsPort analytics, bool value)
    {
        var text = value ? "TRUE" : "FALSE";
        Set(
            analytics,
            EUserPropertyService.Dev2Dev,
            text,
            "RemoteConfigsOnFirstLaunchUserPropertiesHandler->SetDev2DevUserPropertyValue: "
        );
        Set(
            analytics,
            EUserPropertyService.Firebase,
            text,
            "RemoteConfigsOnFirstLaunchUserPropertiesHandler->SetFirebaseUserPropertyValue: "
        );
        // Written even when a service threw, because Set does not pass the exception on; only the
        // error lines tell which write failed.
        Log.Info($"RemoteConfigsOnFirstLaunchUserPropertiesHandler->SetUserPropertyValue: {text}");
    }

    /// <summary>
    /// The caller's failedText starts the error line, so the log shows which service failed.
    /// </summary>
    private static void Set(
        IAnalyticsPort analytics,
        EUserPropertyService service,
        string text,
        string failedText
    )
    {
        try
        {
            analytics.SetUserProperty(service, PropertiesKeys.first_session_rc_loaded, text);
        }
        catch (Exception exception)
        {
            Log.Error(failedText + exception.Message);
        }
    }
}
