/*
 * Checks what ProjectMonoInstaller sets up when a project context is created with it.
 * DeviceInstaller binds a fake device of a chosen memory size, the detector module turns that into
 * a tier through Tiers, and the tier picks an entry of Settings. The outcome is read from the
 * host's render quality, or from the project container for the bound services.
 */
using _project.Context;
using Cordon.Engine.Hosting;
using Cordon.Engine.Injection;
using Cordon.Engine.Rendering;
using Cordon.Engine.UI;
using Tarvik.DevicePower;
using Tarvik.Vibrations;

namespace Cordon.Game.Tests.Foundation.Context;

public sealed class ProjectMonoInstallerTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each test and each data row, so every run has
    /// its own host, closed by Dispose.
    /// </summary>
    private readonly HeadlessHost host = new(
        new HeadlessHostOptions { Assemblies = [typeof(_project.GameAssembly).Assembly] }
    );

    public void Dispose() => host.Dispose();

    private sealed class Machine(int memory) : IDeviceQueries
    {
        public int SystemMemoryMegabytes => memory;

        public int ShaderLevel => 45;

        public bool SupportsTextureFormat(string format) => true;

        public bool IsPowerSaveMode() => false;

        public int GetSdkLevel() => 0;
    }

    private sealed class Haptics : IHaptics
    {
        public bool HapticsEnabled => true;

        public void Play(HapticPreset preset) { }

        public void Vibrate() { }
    }

    /// <summary>
    /// Binds ready-made fakes, so memory is the only device answer that differs between rows.
    /// </summary>
    private sealed class DeviceInstaller(int memory) : IInstaller
    {
        public void Install(Container container)
        {
            container.Bind<IDeviceQueries>().FromInstance(new Machine(memory)).AsSingle();
            container.Bind<IHaptics>().FromInstance(new Haptics()).AsSingle();
        }
    }

    /// <summary>
    /// Only memory differs between the sets: 8000 reaches HIGH, 3000 misses 4000 but reaches
    /// MEDIUM, and 1000 meets neither and falls to LOW.
    /// </summary>
    private static readonly DevicePowerDetectorConfig Tiers = new()
    {
        IndicatorSets =
        [
            new() { DevicePower = EDevicePower.HIGH, SystemMemory = 4000 },
            new() { DevicePower = EDevicePower.MEDIUM, SystemMemory = 2000 },
        ],
    };

    /// <summary>
    /// HIGH is listed twice, so a frame rate of 50, not 20, proves that the first entry wins.
    /// MEDIUM has no entry.
    /// </summary>
    private static readonly ProjectConfig Settings = new()
    {
        Quality =
        [
            new(EDevicePower.LOW, TargetFrameRate: 30, QualityLevel: 0),
            new(EDevicePower.HIGH, TargetFrameRate: 50, QualityLevel: 2),
            new(EDevicePower.HIGH, TargetFrameRate: 20, QualityLevel: 1),
        ],
    };

    /// <summary>
    /// The 3000 row detects MEDIUM, which Settings lacks, so its 60 comes from no entry above: it
    /// is what an unlisted tier ends up with.
    /// </summary>
    [Theory]
    [InlineData(8000, 50, QualityLevel.HIGH)]
    [InlineData(1000, 30, QualityLevel.LOW)]
    [InlineData(3000, 60, QualityLevel.HIGH)]
    public void Frame_rate_and_quality_follow_the_detected_tier_the_first_entry_winning(
        int memory,
        int frameRate,
        QualityLevel level
    )
    {
        ProjectContext.Create([
            new ProjectMonoInstaller(
                Settings,
                projectModules:
                [
                    new DeviceInstaller(memory),
                    new DevicePowerDetectorMonoInstaller(Tiers),
                ]
            ),
        ]);

        var quality = RenderWorld.Of(host.Runtime).Quality;
        Assert.Equal(frameRate, quality.TargetFrameRate);
        Assert.Equal(level, quality.Level);
    }

    [Fact]
    public void Vibrations_and_the_ui_system_are_bound_project_wide()
    {
        var project = ProjectContext.Create([
            new ProjectMonoInstaller(Settings, projectModules: [new DeviceInstaller(8000)])
            {
                VibrationsConfig = new() { IsVibrationEnabledByDefault = false },
            },
        ]);

        Assert.NotNull(project.Container.Resolve<VibrationsController>());
        // Must be the very UISystem the host already has; a second one made by the container would
        // fail here.
        Assert.Same(UISystem.Of(host.Runtime), project.Container.Resolve<UISystem>());
    }
}
