using System.Numerics;
using Cordon.Content.Scenery;
using Cordon.Engine.Loop;
using Cordon.Engine.Physics;
using Cordon.Engine.Rendering.Meshes;
using Cordon.Engine.Rendering.Renderers;

namespace Cordon.Content.Tests.Scenery;

public class PropTests
{
    [Theory]
    [InlineData(PropKind.Barrel, SurfaceKind.Metal)]
    [InlineData(PropKind.ExplosiveBarrel, SurfaceKind.Metal)]
    [InlineData(PropKind.Crate, SurfaceKind.Wood)]
    [InlineData(PropKind.Glass, SurfaceKind.Metal)]
    public void A_prop_stands_whole_with_its_debris_held_back_on_still_bodies(
        PropKind kind,
        SurfaceKind surface
    )
    {
        using var runtime = new Runtime();

        var prop = PropTemplates.Build(kind, PlaceLook.Of(Places.Street));

        var intact = prop.Transform.Find("Intact")!.Owner;
        var damaged = prop.Transform.Find("Damaged")!.Owner;
        Assert.True(intact.ActiveInHierarchy);
        Assert.False(damaged.ActiveSelf);
        Assert.Equal(surface, intact.GetComponent<SurfaceTag>()!.Kind);
        var pieces = damaged.GetComponentsInChildren<Rigidbody>(includeInactive: true);
        Assert.True(pieces.Count >= 4, $"{pieces.Count} pieces");
        Assert.All(pieces, body => Assert.True(body.IsKinematic));
        Assert.All(
            damaged.GetComponentsInChildren<MeshRenderer>(includeInactive: true),
            r => Assert.True(r.SharedMesh.TriangleCount > 0)
        );
    }

    [Theory]
    [InlineData(PropKind.Barrel)]
    [InlineData(PropKind.ExplosiveBarrel)]
    public void A_barrel_is_drawn_plainer_from_afar_within_its_near_outline(PropKind kind)
    {
        using var runtime = new Runtime();

        var drum = StreetDrum(kind);
        var near = drum.SharedMesh;
        Assert.Same(near, drum.MeshAt(PropPiece.FarFrom - 0.5f));
        var far = drum.MeshAt(PropPiece.FarFrom);
        Assert.NotSame(near, far);
        Assert.InRange(far!.TriangleCount, 1, near.TriangleCount / 2);
        Assert.Equal(near.SubMeshCount, far.SubMeshCount);
        // Culled by the near drum's bounds, so it must not stick out of them; and it must fill
        // them, a hoop's chord aside, or the barrel shrinks as it passes the switch.
        var room = near.Bounds.Expand(0.001f);
        Assert.True(room.Contains(far.Bounds.Min) && room.Contains(far.Bounds.Max));
        Assert.Equal(near.Bounds.Extents.Y, far.Bounds.Extents.Y, 0.001f);
        Assert.Equal(near.Bounds.Extents.X, far.Bounds.Extents.X, 0.02f);
    }

    [Theory]
    [InlineData(PropKind.Barrel)]
    [InlineData(PropKind.ExplosiveBarrel)]
    public void A_barrels_wall_is_grimed_at_the_foot_and_alike_near_and_far(PropKind kind)
    {
        using var runtime = new Runtime();

        var drum = StreetDrum(kind);
        var near = Grime(drum.SharedMesh);
        var far = Grime(drum.MeshAt(PropPiece.FarFrom)!);
        Assert.InRange(near.Foot, 0.3f, 0.7f);
        Assert.True(near.Third > near.Foot + 0.15f, $"{near.Third} over a foot of {near.Foot}");
        // Graded over the same height: a far drum with no rings between lid and foot would be
        // grimed from the lid down, and darken as the barrel passes the switch.
        Assert.Equal(near.Foot, far.Foot, 0.1f);
        Assert.Equal(near.Third, far.Third, 0.1f);
    }

    [Theory]
    [InlineData(PropKind.Barrel)]
    [InlineData(PropKind.ExplosiveBarrel)]
    public void A_drums_hoops_stand_proud_of_its_wall_and_catch_more_light_than_it(PropKind kind)
    {
        // Sunk into the wall or painted darker than it, the hoops read as grooves across a tub.
        using var runtime = new Runtime();

        var mesh = StreetDrum(kind).SharedMesh;
        var outside = Enumerable
            .Range(0, mesh.VertexCount)
            .Where(v => MathF.Abs(mesh.Normals![v].Y) < 0.5f)
            .Select(v =>
                (
                    Y: mesh.Positions[v].Y,
                    Out: new Vector2(mesh.Positions[v].X, mesh.Positions[v].Z).Length(),
                    Light: mesh.Colors![v].R + mesh.Colors[v].G + mesh.Colors[v].B
                )
            )
            .ToList();
        var wall = outside.Where(p => p.Out is > 0.295f and < 0.305f).ToList();
        var proud = outside.Where(p => p.Out > 0.31f).ToList();
        // Two hoops and the two chimes, each a ring of its own height.
        var rings = proud.Select(p => MathF.Round(p.Y, 2)).Distinct().Count();
        Assert.True(rings >= 4, $"{rings} rings stand out of the wall");
        Assert.True(
            proud.Average(p => p.Light) > wall.Average(p => p.Light) * 1.15f,
            "the hoops are no lighter than the wall"
        );
        // The lid lies below the top chime's lip, not level with it.
        var lid = Enumerable
            .Range(0, mesh.VertexCount)
            .Where(v => mesh.Normals![v].Y > 0.99f && mesh.Positions[v] is { X: 0f, Z: 0f })
            .Min(v => mesh.Positions[v].Y);
        Assert.True(lid < mesh.Bounds.Max.Y - 0.01f, $"the lid stands at {lid}");
    }

    /// <summary>
    /// How light the wall's own paint is at its foot and a third of the way up, against how light
    /// it is under the lid; the hoops, lid and bung aside.
    /// </summary>
    private static (float Foot, float Third) Grime(Mesh mesh)
    {
        var wall = Enumerable
            .Range(0, mesh.VertexCount)
            .Where(v =>
                MathF.Abs(mesh.Normals![v].Y) < 0.1f
                && new Vector2(mesh.Positions[v].X, mesh.Positions[v].Z).Length()
                    is > 0.29f
                        and < 0.305f
            )
            .ToList();
        var bottom = wall.Min(v => mesh.Positions[v].Y);
        var height = wall.Max(v => mesh.Positions[v].Y) - bottom;
        float At(float up) =>
            wall.Where(v => MathF.Abs(mesh.Positions[v].Y - bottom - up * height) < 0.01f)
                .Average(v => mesh.Colors![v].R + mesh.Colors[v].G + mesh.Colors[v].B);
        var top = At(1f);
        return (At(0f) / top, At(1f / 3f) / top);
    }

    /// <summary>The intact drum of a barrel built for the street.</summary>
    private static MeshRenderer StreetDrum(PropKind kind) =>
        PropTemplates
            .Build(kind, PlaceLook.Of(Places.Street))
            .Transform.Find("Intact")!
            .Owner.GetComponent<MeshRenderer>()!;
}
