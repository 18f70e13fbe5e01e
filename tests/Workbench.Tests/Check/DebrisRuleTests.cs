/*
 * Tests the rule that debris left by a breakable prop must load and carry a DynamicPart. One test
 * gives it a made-up config with known faults and compares the whole list of problems in order;
 * the other runs it over the game's own places and expects none.
 */
using _project.Levels.Destructibles;
using _project.Levels.DynamicParts;
using Cordon.Engine.Assets;
using Cordon.Engine.Hosting;
using Cordon.Engine.Objects;
using Cordon.Workbench.Check;
using Cordon.Workbench.Launch;
using Cordon.Workbench.Tests.Autoplay;

namespace Cordon.Workbench.Tests.Check;

// Its rules start a game of their own, and a starting game resets the statics of any other.
[Collection(OneGameAtATime.Name)]
public sealed class DebrisRuleTests
{
    [Fact]
    public void Debris_in_hand_or_by_reference_without_its_part_or_that_does_not_load_is_named()
    {
        using var host = new HeadlessHost(
            new HeadlessHostOptions { Assemblies = GameAssemblies.All }
        );
        // Announces the log entry that the path registered nowhere is expected to cause.
        host.Logged.Expect("Nowhere");
        var good = new Template("Plank", () => Piece(withPart: true));
        var bare = new Template("Stone", () => Piece(withPart: false));
        var catalogue = AssetCatalogue.Of(host.Runtime);
        // The bare template is met twice, in hand as Stone and by reference as Props/Stave, and
        // each problem goes by the name it was met under.
        catalogue.Register("Props/Stave", () => bare);
        var config = new PropsBreakConfig
        {
            Templates = [good, bare],
            AssetReferences = [new("Props/Stave"), new("Props/Nowhere")],
        };

        var problems = DebrisHasItsDynamicPart.Problems("Crate", config, host).ToList();

        Assert.Equal(
            [
                "Crate: its debris 'Stone' has no DynamicPart",
                "Crate: its debris 'Props/Stave' has no DynamicPart",
                "Crate: its debris 'Props/Nowhere' does not load",
            ],
            problems
        );
    }

    [Fact]
    public void Every_prop_of_every_place_leaves_debris_that_goes_back_to_its_pool()
    {
        Assert.Empty(new DebrisHasItsDynamicPart().Problems(null!));
    }

    /// <summary>
    /// The TemporaryDynamicPart is enough to satisfy the rule, which is why Plank is missing from
    /// the expected problems.
    /// </summary>
    private static SceneObject Piece(bool withPart)
    {
        var root = new SceneObject("Piece");
        if (withPart)
            root.Add(new TemporaryDynamicPart());
        return root;
    }
}
