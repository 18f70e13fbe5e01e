using Cordon.Content.Characters;
using Cordon.Engine.Rendering.Materials;

namespace Cordon.Content.Tests.Characters;

public sealed class FigureInkTests
{
    public static TheoryData<string> Kinds => ["boy", "human-mutant", "companion-girl"];

    private static BodyKind Named(string name) =>
        name switch
        {
            "boy" => Zombies.Boy,
            "human-mutant" => Zombies.HumanMutant,
            _ => Companions.Girl,
        };

    // The outline inks wherever the figure's nearness stops: a submesh left out of it gets a ring
    // of ink as if it were a hole, and small glowing eyes and boils read from afar as dark spots.
    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_opaque_surface_of_a_figure_joins_its_outline(string kind)
    {
        var materials = BodyFigure.MaterialsFor(Named(kind));

        Assert.All(
            materials.OfType<Material>().Where(material => material.Blend == Blend.Opaque),
            material => Assert.True(material.Outlined, $"{material.Name} is not outlined")
        );
    }
}
