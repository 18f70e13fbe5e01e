using Cordon.Desktop.Hosting;

namespace Cordon.Desktop.Tests.Hosting;

public sealed class NativeHeapTests
{
    // A wrong library or entry name fails quietly and the frames pay the page faults again.
    [Fact]
    public void On_linux_the_c_heap_takes_the_settings()
    {
        Assert.Equal(OperatingSystem.IsLinux(), NativeHeap.KeepFreedPages());
    }
}
