using System.Numerics;
using Cordon.Content.Guns;
using Cordon.Content.Modelling;

namespace Cordon.Content.Tests.Guns;

public sealed class ReflexSightTests
{
    public static TheoryData<string> Sighted => ["carbine", "service pistol", "old rifle"];

    [Theory]
    [MemberData(nameof(Sighted))]
    public async Task A_reflex_sight_shows_a_see_through_pane_on_the_sight_line_with_a_red_dot(
        string gun
    )
    {
        var design = gun switch
        {
            "carbine" => GunCatalogue.Carbine,
            "old rifle" => GunCatalogue.Akm,
            _ => GunCatalogue.Service,
        };
        var made = await new GunModel(design).BuildAsync();
        var (mesh, pivot) = made
            .Parts.Select(part => (part.Value, GunObject.Pivot(made.Shapes, part.Key)))
            .Prepend((made.Body, Vector3.Zero))
            .Single(piece => piece.Item1.Submeshes.Length > 2);

        // The pane alone is drawn see-through: the aimed view looks through it at the target.
        var glass = GunMaterials.ForGun(mesh)[2];
        Assert.True(glass.IsTransparent(glass.Opacity));
        var pane = Corners(mesh, 2).Select(v => mesh.Positions[v] + pivot).ToArray();
        // Touching the housing, the bore's long wall triangles took the pane's paint and drew
        // the window's walls see-through from end to end.
        Assert.InRange(pane.Max(p => p.Z) - pane.Min(p => p.Z), 0.002f, 0.009f);
        var middle = pane.Aggregate(Vector3.Zero, (sum, p) => sum + p) / pane.Length;
        var rear = made.Shapes.Points.SightRear;
        Assert.InRange(middle.X, -0.003f, 0.003f);
        Assert.InRange(middle.Y - rear.Y, -0.003f, 0.003f);

        // A dot this small is easily folded away to a sliver by the simplifier. It shares the
        // glowing submesh with any lamp the sight carries, so only the red corners count.
        var dot = Corners(mesh, 1)
            .Where(v => mesh.Colours[v].R > 2 * Math.Max(mesh.Colours[v].G, mesh.Colours[v].B))
            .ToArray();
        Assert.True(dot.Length >= 9, $"{dot.Length / 3} dot triangles");
    }

    private static IEnumerable<int> Corners(MeshData mesh, int submesh) => mesh.Submeshes[submesh];
}
