/*
 * Checks how DevicePowerDetector turns a device's answers into a tier. Machine gives fixed answers
 * and Tiers the thresholds for HIGH and MEDIUM. The result is static, read from DevicePower or
 * heard through Detected, so each detector is made inside a ServicesHost. The first detector
 * detects while being constructed; one made after it waits for Initialize.
 */
using Tarvik.DevicePower;

namespace Cordon.Game.Tests.Foundation.DevicePower;

public sealed class DevicePowerTests
{
    private sealed class Machine(int memory, bool powerSave, int sdkLevel = 0) : IDeviceQueries
    {
        public int SystemMemoryMegabytes => memory;

        public int ShaderLevel => 45;

        /// <summary>
        /// Refuses only ASTC, so the default RGBA32 of Tiers is accepted.
        /// </summary>
        public bool SupportsTextureFormat(string format) => format != "ASTC";

        public bool IsPowerSaveMode() => powerSave;

        /// <summary>
        /// A negative level stands for a query that fails, and throws.
        /// </summary>
        public int GetSdkLevel() =>
            sdkLevel < 0 ? throw new InvalidOperationException("no bridge") : sdkLevel;
    }

    /// <summary>
    /// HIGH also demands a texture format and an SDK level, and by default is barred in power save.
    /// MEDIUM sets neither demand, so a device that fails only on those still lands there.
    /// </summary>
    private static DevicePowerDetectorConfig Tiers(
        bool highInPowerSave = false,
        string highFormat = "RGBA32"
    ) =>
        new()
        {
            IndicatorSets =
            [
                new()
                {
                    DevicePower = EDevicePower.HIGH,
                    SystemMemory = 4000,
                    ShaderLevel = 35,
                    AvailableInLowBatteryMode = highInPowerSave,
                    SupportedTextureFormats = [highFormat],
                    AndroidSdkLevel = 30,
                },
                new()
                {
                    DevicePower = EDevicePower.MEDIUM,
                    SystemMemory = 2000,
                    ShaderLevel = 30,
                    AvailableInLowBatteryMode = true,
                },
            ],
        };

    /// <summary>
    /// Power save, 3000 MB or SDK 28 (below 30) each cost a device HIGH, while 1000 MB misses even
    /// MEDIUM's 2000. An SDK level of 0 or a failed query does not count against the device, so
    /// those rows stay HIGH.
    /// </summary>
    [Theory]
    [InlineData(8000, false, 0, EDevicePower.HIGH)]
    [InlineData(8000, true, 0, EDevicePower.MEDIUM)]
    [InlineData(3000, false, 0, EDevicePower.MEDIUM)]
    [InlineData(1000, false, 0, EDevicePower.LOW)]
    [InlineData(8000, false, 28, EDevicePower.MEDIUM)]
    [InlineData(8000, false, -1, EDevicePower.HIGH)]
    public void The_highest_tier_whose_every_threshold_is_met_wins(
        int memory,
        bool powerSave,
        int sdkLevel,
        EDevicePower tier
    )
    {
        using var services = new ServicesHost();
        // Declared before detection and for all rows, though the query throws only in the -1 row.
        services.Host.Logged.Expect("DevicePowerDetector->GetSDKLevel");

        // The instance is dropped because constructing it is enough: the tier is kept statically.
        _ = new DevicePowerDetector(Tiers(), new Machine(memory, powerSave, sdkLevel));

        Assert.Equal(tier, DevicePowerDetector.DevicePower);
    }

    [Fact]
    public void Without_indicator_sets_the_tier_is_low_and_in_the_editor_it_is_the_editor_tier_untested()
    {
        // The block closes the first host before the editor one starts, so the second detector
        // counts as a first one and detects at once.
        using (var game = new ServicesHost())
        {
            _ = new DevicePowerDetector(new() { IndicatorSets = [] }, new Machine(64000, false));
            Assert.Equal(EDevicePower.LOW, DevicePowerDetector.DevicePower);
        }
        using var editor = new ServicesHost(isEditor: true);
        // No memory, power save and no sets would otherwise give LOW; MEDIUM can come only from
        // EditorDevicePower.
        _ = new DevicePowerDetector(
            new() { IndicatorSets = [], EditorDevicePower = EDevicePower.MEDIUM },
            new Machine(0, true)
        );
        Assert.Equal(EDevicePower.MEDIUM, DevicePowerDetector.DevicePower);
    }

    [Fact]
    public void A_detector_made_again_does_not_detect_until_its_initialize_call()
    {
        using var services = new ServicesHost();
        var raised = new List<EDevicePower>();
        // Subscribed before the first detector is made, because its constructor already raises the
        // event.
        DevicePowerDetector.Detected += raised.Add;

        _ = new DevicePowerDetector(Tiers(), new Machine(8000, false));
        var again = new DevicePowerDetector(Tiers(), new Machine(1000, false));
        // The second machine has 1000 MB and would report LOW, so a lone HIGH proves its
        // constructor detected nothing.
        Assert.Equal([EDevicePower.HIGH], raised);

        again.Initialize();
        Assert.Equal([EDevicePower.HIGH, EDevicePower.LOW], raised);
    }
}
