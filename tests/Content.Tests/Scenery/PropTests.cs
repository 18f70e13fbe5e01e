using Cordon.Content.Scenery;
using Cordon.Engine.Loop;
using Cordon.Engine.Physics;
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
}
