/*
 * Loads the game assembly into a headless host, runs three frames and checks that the runtime's
 * time counted them.
 */
using Cordon.Engine.Hosting;

namespace Cordon.Game.Tests;

public sealed class HostSmokeTests
{
    [Fact]
    public void The_game_assembly_loads_into_a_headless_host_and_runs_frames()
    {
        using var host = new HeadlessHost(
            new HeadlessHostOptions { Assemblies = [typeof(_project.GameAssembly).Assembly] }
        );
        host.RunFrames(3);
        Assert.Equal(3, host.Runtime.Time.FrameCount);
    }
}
