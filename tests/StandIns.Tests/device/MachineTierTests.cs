/*
 * Runs the device power detector with its default tiers on the real machine's figures, so the
 * result depends on the hardware the test runs on.
 */
using Cordon.Engine.Hosting;
using Tarvik.DevicePower;

namespace Cordon.StandIns.Tests.Device;

public sealed class MachineTierTests
{
    [Fact]
    public void This_machine_comes_out_high_with_the_default_tiers()
    {
        using var host = new HeadlessHost(
            new HeadlessHostOptions { Assemblies = [typeof(_project.GameAssembly).Assembly] }
        );
        var services = new StandInServices(host.Runtime, new StandInSettings());

        // The instance is dropped because the constructor does the detection and leaves its result
        // in the static DevicePower.
        _ = new DevicePowerDetector(
            new DevicePowerDetectorConfig(),
            new DeviceQueriesStandIn(services)
        );

        Assert.Equal(EDevicePower.HIGH, DevicePowerDetector.DevicePower);
    }
}
