using System.Globalization;
using Tarvibase.Analytics;
using Tarvik.DevicePower;

namespace _project.Analytics;

/// <summary>The tier the device was put in, by number and by name.</summary>
public sealed class DevicePowerAnalyticsEventData(EDevicePower devicePower) : BaseAnalyticsEventData
{
    public override void GetData(Dictionary<string, object> data)
    {
        data["level"] = (int)devicePower;
        data["power"] = devicePower.ToString().ToLower(CultureInfo.InvariantCulture);
    }
}
