using Cordon.Engine.Objects;

namespace Tarvik.DevicePower;

/// <summary>The thresholds of each tier; a tier is granted when every one of its thresholds is met.</summary>
public sealed class DevicePowerDetectorConfig : DataAsset
{
    public override string Name => "DevicePowerDetectorConfig";

    /// <summary>By default a phone-class machine is MEDIUM and anything with desktop memory HIGH.</summary>
    public IReadOnlyList<Indicators> IndicatorSets { get; init; } =
    [
        new()
        {
            DevicePower = EDevicePower.HIGH,
            SystemMemory = 3500,
            ShaderLevel = 35,
        },
        new()
        {
            DevicePower = EDevicePower.MEDIUM,
            SystemMemory = 2500,
            ShaderLevel = 30,
        },
    ];

    public EDevicePower EditorDevicePower { get; init; } = EDevicePower.HIGH;

    public bool TryGetIndicators(EDevicePower devicePower, out Indicators indicators)
    {
        foreach (var set in IndicatorSets)
        {
            if (set.DevicePower == devicePower)
            {
                indicators = set;
                return true;
            }
        }
        indicators = new Indicators();
        return false;
    }

    public sealed record Indicators
    {
        public EDevicePower DevicePower { get; init; }

        /// <summary>Least system memory, in megabytes.</summary>
        public int SystemMemory { get; init; }

        public int ShaderLevel { get; init; }

        public IReadOnlyList<string> SupportedTextureFormats { get; init; } = [];

        public bool AvailableInLowBatteryMode { get; init; }

        public int AndroidSdkLevel { get; init; }

        /// <summary>Not evaluated on this platform.</summary>
        public string IOSVersion { get; init; } = "";
    }
}
