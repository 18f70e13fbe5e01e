using System.Runtime.CompilerServices;
using Cordon.Engine.Diagnostics;

namespace Cordon.Engine.Tests.Diagnostics;

public sealed class LiveSetTests
{
    [Fact]
    public void Counts_only_what_something_else_still_holds()
    {
        var set = new LiveSet();
        var held = new object();
        set.Add(held);
        AddUnheld(set, 3);
        GC.Collect(2, GCCollectionMode.Forced, blocking: true);
        GC.WaitForPendingFinalizers();

        Assert.Equal(1, set.Count);
        GC.KeepAlive(held);
    }

    // Made in a frame of their own, so no local of the test's keeps them reachable.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void AddUnheld(LiveSet set, int count)
    {
        for (var i = 0; i < count; i++)
            set.Add(new object());
    }
}
