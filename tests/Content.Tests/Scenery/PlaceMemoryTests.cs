using System.Runtime.CompilerServices;
using Cordon.Content.Scenery;
using Cordon.Content.Tests.Enemies;

namespace Cordon.Content.Tests.Scenery;

// A host start clears the places' caches, so no other test's host may start beside this one.
[Collection(CountedCollection.Name)]
public class PlaceMemoryTests
{
    [Fact]
    public async Task Moving_on_lets_go_of_the_places_left_behind_and_makes_them_alike_on_return()
    {
        var street = new GeneratedBlock(SceneryBlocks.Of(Places.Street)[0]);
        var platform = new GeneratedBlock(SceneryBlocks.Of(Places.Station)[0]);
        var (left, triangles, look) = Made(street);
        var kept = await platform.Model;

        PlaceMemory.KeepOnly(Places.Station);

        // The place a level stands in keeps what it made; the one behind holds on to nothing.
        Assert.True(platform.IsStarted);
        Assert.Same(kept, await platform.Model);
        Assert.Same(kept.Look, PlaceLook.Of(Places.Station));
        Assert.False(street.IsStarted);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(left.IsAlive, "the street's block is still held");

        // Back on the street: made again, the same street, in pictures of its own painting.
        var again = await street.Model;
        Assert.Equal(triangles, again.TriangleCount);
        Assert.NotSame(look, again.Look);
        Assert.Same(again.Look, PlaceLook.Of(Places.Street));
        Assert.Same(again, await new GeneratedBlock(street.Plan).Model);
    }

    // Out of line, so no local of this frame keeps the first street alive.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (WeakReference Model, int Triangles, PlaceLook Look) Made(GeneratedBlock block)
    {
        var model = block.Model.Result;
        return (new WeakReference(model), model.TriangleCount, model.Look);
    }
}
