/*
 * Checks that clones of one bullet hole template share a single material instance, with a texture
 * set, while the concrete, metal and wood templates each bring a different texture. Both tests
 * turn a surface name into a template, instantiate it inside a live runtime and compare by its
 * only decal.
 */
using Cordon.Content.Effects;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering.Decals;

namespace Cordon.Content.Tests.Effects;

public sealed class BulletHolesTests
{
    private static readonly string[] surfaces = ["concrete", "metal", "wood"];

    public static TheoryData<string> Surfaces => [.. surfaces];

    /// <summary>
    /// Any name without an arm of its own falls through to wood, so a surface added to the list
    /// needs an arm here too.
    /// </summary>
    private static Template Of(string surface) =>
        surface switch
        {
            "concrete" => BulletHoles.Concrete,
            "metal" => BulletHoles.Metal,
            _ => BulletHoles.Wood,
        };

    private static Decal Clone(Template template) =>
        template.Instantiate().GetComponentsInChildren<Decal>().Single();

    // A pool's holes go out as one draw only while they share a look; each painting its own also
    // cost a level's first frame.
    [Theory]
    [MemberData(nameof(Surfaces))]
    public void Holes_in_one_surface_share_one_look(string surface)
    {
        using var runtime = new Runtime();
        var first = Clone(Of(surface));
        var second = Clone(Of(surface));

        Assert.Same(first.Material, second.Material);
        Assert.NotNull(first.Material.MainTexture);
    }

    [Fact]
    public void Each_surface_has_a_hole_of_its_own()
    {
        using var runtime = new Runtime();
        var looks = surfaces.Select(surface => Clone(Of(surface)).Material.MainTexture);

        Assert.Equal(3, looks.Distinct().Count());
    }
}
