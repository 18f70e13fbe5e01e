using Tarvik.DevicePower;

namespace Cordon.StandIns;

/// <summary>
/// The machine as the tiers see it: its real memory and a fixed shader level, with power-save mode
/// and the platform level taken from settings.json.
/// </summary>
public sealed class DeviceQueriesStandIn(StandInServices services) : IDeviceQueries
{
    /// <summary>The renderer needs OpenGL 3.3, which sits at this level of the tier scale.</summary>
    public const int SHADER_LEVEL = 45;

    private static readonly HashSet<string> formats = new(StringComparer.OrdinalIgnoreCase)
    {
        "RGBA32",
        "RGB24",
        "R8",
        "RGBAHalf",
        "DXT1",
        "DXT5",
    };

    public int SystemMemoryMegabytes =>
        (int)Math.Min(int.MaxValue, GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));

    public int ShaderLevel => SHADER_LEVEL;

    public bool SupportsTextureFormat(string format) => formats.Contains(format);

    public bool IsPowerSaveMode()
    {
        services.Journal.Write("device", "IsPowerSaveMode", null, []);
        return services.Settings.Device.PowerSave;
    }

    public int GetSdkLevel() => services.Settings.Device.SdkLevel;
}
