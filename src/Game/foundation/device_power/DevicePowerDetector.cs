/*
 * Grades the machine as HIGH, MEDIUM or LOW by checking its memory, shader level, power-save
 * state, texture formats and SDK level against the config's thresholds. The result lives in static
 * fields, so readers need no instance. The first instance detects in its constructor, and
 * Initialize detects again. Each pass stores the tier, sets the flag, then raises Detected.
 */
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Hosting;
using Cordon.Engine.Injection;
using Cordon.Engine.Loop;

namespace Tarvik.DevicePower;

/// <summary>Sorts the machine into a power tier once at start; anyone may read the tier after.</summary>
public sealed class DevicePowerDetector : IInitializable
{
    private static EDevicePower s_devicePower;
    private static bool s_isDetected;

    private readonly DevicePowerDetectorConfig _config;
    private readonly IDeviceQueries _queries;

    public DevicePowerDetector(DevicePowerDetectorConfig config, IDeviceQueries queries)
    {
        _config = config;
        _queries = queries;
        // A later instance keeps the tier already stored until its own Initialize runs.
        if (!s_isDetected)
            DetectDevicePower();
    }

    public static event Action<EDevicePower>? Detected;

    public static EDevicePower DevicePower => s_devicePower;

    public static bool IsDetected => s_isDetected;

    /// <summary>
    /// Static state can outlive a host within one process, so the tier, the flag and old
    /// subscribers are all dropped here.
    /// </summary>
    [ResetOnHostStart]
    private static void Reset()
    {
        s_devicePower = EDevicePower.NONE;
        s_isDetected = false;
        Detected = null;
    }

    public void Initialize() => DetectDevicePower();

    private void DetectDevicePower()
    {
        var tier = ComputeTier();
        s_devicePower = tier;
        Log.Info($"DevicePowerDetector->DetectDevicePower->s_devicePower=[{tier}]");
        // Set before the event, so a handler that reads IsDetected or DevicePower sees the
        // finished result.
        s_isDetected = true;
        Detected?.Invoke(tier);
    }

    private EDevicePower ComputeTier()
    {
        if (Runtime.Current.Application.IsEditor)
            return _config.EditorDevicePower;
        // Highest tier first, and LOW needs no thresholds. With the default sets, 3000 MB and
        // shader level 35 fail HIGH's 3500 MB but pass MEDIUM's 2500 and 30.
        if (Passes(EDevicePower.HIGH))
            return EDevicePower.HIGH;
        return Passes(EDevicePower.MEDIUM) ? EDevicePower.MEDIUM : EDevicePower.LOW;
    }

    private bool Passes(EDevicePower tier)
    {
        // A tier with no set in the config is never granted.
        if (!_config.TryGetIndicators(tier, out var indicators))
            return false;
        if (_queries.SystemMemoryMegabytes < indicators.SystemMemory)
            return false;
        if (_queries.ShaderLevel < indicators.ShaderLevel)
            return false;
        if (!IsAvailableByLowPowerMode(indicators))
            return false;
        if (!IsSupportedTextureFormats(indicators))
            return false;
        var sdkLevel = GetSDKLevel();
        // A level of 0 or below, including the -1 of a failed query, skips this test. Level 28
        // against a required 30 fails.
        if (sdkLevel > 0 && sdkLevel < indicators.AndroidSdkLevel)
        {
            Log.Info(
                $"DevicePowerDetector->IsAvailableBySdkLevel->sdkLevel=[{sdkLevel}] required=[{indicators.AndroidSdkLevel}]"
            );
            return false;
        }
        return true;
    }

    private bool IsAvailableByLowPowerMode(DevicePowerDetectorConfig.Indicators indicators)
    {
        // Power-save mode is queried only when the tier disallows it. Both default sets do, so a
        // machine saving power ends up LOW.
        if (indicators.AvailableInLowBatteryMode || !IsLowPowerModeEnabled())
            return true;
        Log.Info("DevicePowerDetector->IsAvailableByLowPowerMode->lowPowerModeEnabled=[True]");
        return false;
    }

    private bool IsSupportedTextureFormats(DevicePowerDetectorConfig.Indicators indicators)
    {
        // Every listed format is required; an empty list passes.
        foreach (var format in indicators.SupportedTextureFormats)
        {
            if (_queries.SupportsTextureFormat(format))
                continue;
            Log.Info(
                $"DevicePowerDetector->IsSupportedTextureFormats->Not Supported textureFormat=[{format}]"
            );
            return false;
        }
        return true;
    }

    // A failed query counts as power-save off, so a broken query never lowers the tier.
    private bool IsLowPowerModeEnabled()
    {
        try
        {
            return _queries.IsPowerSaveMode();
        }
        catch (Exception exception)
        {
            Log.Error("DevicePowerDetector->IsLowPowerModeEnabled");
            Log.Exception(exception, "DevicePowerDetector->IsLowPowerModeEnabled");
            return false;
        }
    }

    private int GetSDKLevel()
    {
        try
        {
            return _queries.GetSdkLevel();
        }
        catch (Exception exception)
        {
            Log.Error("DevicePowerDetector->GetSDKLevel");
            Log.Exception(exception, "DevicePowerDetector->GetSDKLevel");
            return -1;
        }
    }
}
