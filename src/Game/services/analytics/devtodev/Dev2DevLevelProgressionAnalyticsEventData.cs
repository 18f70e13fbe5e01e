/*
 * Writes a level run's action, progression and time into the event's data, replacing values
 * already under those keys.
 */
namespace Tarvibase.Analytics.DevToDev;

public sealed class Dev2DevLevelProgressionAnalyticsEventData(
    string action,
    int progression,
    int time
) : BaseAnalyticsEventData
{
    public override void GetData(Dictionary<string, object> data)
    {
        data["action"] = action;
        data["progression"] = progression;
        data["time"] = time;
    }
}
