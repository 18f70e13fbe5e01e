using _project.Levels.Authoring;
using _project.Levels.Destructibles;
using Cordon.Engine.Objects;

namespace Cordon.Game.Tests.Levels.Destructibles;

public sealed class PropsLookupTablesTests
{
    private static readonly PropsExplosionImpactConfig Impacts = new()
    {
        ImpactMultipliers = [new(LayerMask.Of(3, 5), 2f), new(LayerMask.Of(5), 7f)],
    };

    [Theory]
    [InlineData(3, 2f, true)]
    [InlineData(5, 2f, true)]
    [InlineData(4, 1f, false)]
    public void A_blast_multiplier_comes_from_the_first_record_naming_the_layer(
        int layer,
        float multiplier,
        bool has
    )
    {
        Assert.Equal(multiplier, Impacts.GetMultiplier(layer));
        Assert.Equal(has, Impacts.IsLayerHasMultiplier(layer));
    }

    private static readonly Template Lamp = new("Lamp", () => new SceneObject("Lamp"));

    private static readonly SocketsList Sockets = new()
    {
        Placements = [new("", null), new("Top", Lamp), new("TopLeft", null)],
    };

    [Theory]
    [InlineData("SCT_TopLeft", "Top")]
    [InlineData("SCT_Side", null)]
    public void A_socket_takes_the_first_placement_its_name_holds(string socket, string? expected)
    {
        var found = Sockets.GetAnyPlacementName(socket, out var name);

        Assert.Equal(expected is not null, found);
        Assert.Equal(expected, name);
    }

    [Fact]
    public void A_filler_is_found_by_the_exact_placement_name()
    {
        Assert.Same(Lamp, Sockets.GetFiller("Top"));
        Assert.Null(Sockets.GetFiller("TopLeft"));
        Assert.Null(Sockets.GetFiller("Bottom"));
        Assert.Equal("SCT_", Sockets.SocketPrefix);
    }
}
