/*
 * Checks where the data folder lies: by default under the local data home on Linux, or wherever
 * the runtime's options put it.
 */
using Cordon.Engine.Loop;
using Cordon.Engine.Storage;

namespace Cordon.Engine.Tests.Storage;

public sealed class DataFolderTests
{
    [Fact]
    public void The_default_folder_follows_the_local_data_home_on_linux()
    {
        // On other systems the test passes without checking anything.
        if (!OperatingSystem.IsLinux())
            return;
        using var home = new TemporaryFolder();
        var before = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", home.Path);
            Assert.Equal(Path.Combine(home.Path, "Cordon"), DataFolder.Default.Root);
        }
        finally
        {
            // The variable belongs to the whole process, so it is put back even after a failure. A
            // null value removes it again.
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", before);
        }
    }

    [Fact]
    public void A_runtime_uses_the_folder_its_host_named()
    {
        using var folder = new TemporaryFolder();
        using var runtime = new Runtime(new RuntimeOptions { DataFolder = folder.Path });

        Assert.Equal(folder.Data, DataFolder.Of(runtime));
        Assert.Equal(Path.Combine(folder.Path, "persistent"), DataFolder.Of(runtime).Persistent);
    }
}
