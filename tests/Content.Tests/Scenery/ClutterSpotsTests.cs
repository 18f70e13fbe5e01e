/*
 * Lays the same built street block ten times and reads which clutter pile each copy shows at each
 * spot. No spot may show more than one pile, and the ten copies together must give at least three
 * different layings.
 */
using System.Numerics;
using _project.Game.Effects;
using Cordon.Content.Scenery;
using Cordon.Engine.Loop;

namespace Cordon.Content.Tests.Scenery;

public sealed class ClutterSpotsTests(BuiltBlocks built) : IClassFixture<BuiltBlocks>
{
    [Fact]
    public void Each_clutter_spot_shows_one_pile_or_none_and_the_street_is_not_laid_alike_every_time()
    {
        var plan = SceneryBlocks.Of(Places.Street)[0];
        using var runtime = new Runtime();
        var template = SegmentBlock.Template(built.Of(Places.Street.Name));
        var layings = new HashSet<string>();
        for (var i = 0; i < 10; i++)
        {
            var block = template.Instantiate(new Vector3(0f, 0f, 100f * i), Quaternion.Identity);
            // The piles are read only after the runtime has stepped with the new block in it.
            runtime.Step(1 / 60.0);
            var spots = block.GetComponentsInChildren<ObjectRandomizer>();
            Assert.Equal(ClutterSpots.Of(plan).Count, spots.Count);
            var laid = "";
            foreach (var spot in spots)
            {
                var shown = spot.ObjectsWithWeights.Where(pile => pile.Object.ActiveSelf).ToList();
                Assert.True(shown.Count <= 1, $"{shown.Count} piles at one spot");
                // One mark a spot, in order: "-" for bare, otherwise the shown pile's index, so
                // "0-2" means first pile, nothing, third pile.
                laid += shown.Count == 0 ? "-" : spot.ObjectsWithWeights.ToList().IndexOf(shown[0]);
            }
            layings.Add(laid);
        }
        Assert.True(layings.Count > 2, string.Join(", ", layings));
    }
}
