/*
 * Checks three separate inspector helpers: identifier counters kept per type, the processor that
 * validates identifiers, and the colour replacement list. The counters are static, so the class
 * joins the collection for tests that touch statics.
 */
using _project.Helpers;
using Tarvik.Inspector;

namespace Cordon.Game.Tests.foundation.inspector_ids;

[Collection(ResetStaticsCollection.Name)]
public sealed class InspectorIdsTests
{
    /// <summary>
    /// Private marker types, so no other test can name them and advance their counters.
    /// </summary>
    private sealed class Shadow;

    private sealed class Target;

    [Fact]
    public void Each_type_counts_its_own_identifiers_from_just_above_the_smallest_integer()
    {
        using var host = FoundationHost.Start();
        Assert.Equal(-2_147_483_647, IdGeneratorByType<Shadow>.GetNextId());
        Assert.Equal(-2_147_483_646, IdGeneratorByType<Shadow>.GetNextId());
        // Shadow has already taken two numbers, yet Target starts at int.MinValue + 1 as well.
        Assert.Equal(-2_147_483_647, IdGeneratorByType<Target>.GetNextId());
    }

    [Fact]
    public void Without_an_editor_only_the_none_identifier_is_valid()
    {
        // The source throws when called, so the identifiers below cannot have come from it.
        var ids = new IdsInspectorHelpersProcessor<string>(_ =>
            throw new InvalidOperationException()
        );
        Assert.Equal(["[NONE]"], ids.GetIds());
        Assert.False(ids.IsInvalidId("[NONE]"));
        Assert.True(ids.HasInvalidIds(["[NONE]", "level_1"]));
        // "[NONE]" is left out and the others keep their order; an empty input still yields the
        // bare prefix.
        Assert.Equal(
            "Invalid ids: level_1, level_2",
            ids.GetInvalidIds(["level_1", "[NONE]", "level_2"])
        );
        Assert.Equal("Invalid ids: ", ids.GetInvalidIds([]));
    }

    [Fact]
    public void A_colour_without_a_gamma_has_no_replacements()
    {
        var list = new ReplacementsList
        {
            Gammas = [new(ReplacementsList.Color.White, [new("a", "b")])],
        };
        Assert.Single(list.GetReplacements(ReplacementsList.Color.White));
        Assert.Empty(list.GetReplacements(ReplacementsList.Color.Green));
    }
}
