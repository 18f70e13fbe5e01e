namespace Tarvik.DevicePower;

/// <summary>What the machine says of itself. Queries may throw; the detector treats that as unknown.</summary>
public interface IDeviceQueries
{
    /// <summary>Real memory of the machine, in megabytes.</summary>
    int SystemMemoryMegabytes { get; }

    int ShaderLevel { get; }

    bool SupportsTextureFormat(string format);

    /// <summary>The operating system's power-save mode.</summary>
    bool IsPowerSaveMode();

    /// <summary>The platform SDK level; 0 or below when the platform has none.</summary>
    int GetSdkLevel();
}
