using System.Numerics;
using Cordon.Content.Characters;
using Cordon.Content.Scenery;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;
using Cordon.Engine.Physics;
using Cordon.Engine.Rendering.Renderers;
using static Cordon.Content.Characters.RigBones;

namespace Cordon.Content.Tests.Characters;

public class TentacleChainsTests(BodiesFixture bodies) : IClassFixture<BodiesFixture>
{
    // Face down its gut's feelers, held stiff on the trunk, went through the road; on its back
    // they would stand up out of it. Dead on a slab (a kerb, a bonnet) above the ground it stood
    // on, they lay through the slab at the height of its feet.
    [Theory]
    [InlineData(90f, 0f)]
    [InlineData(-90f, 0f)]
    [InlineData(90f, 0.4f)]
    [InlineData(-90f, 0.4f)]
    public void A_dead_bosss_tentacles_fall_limp_and_never_through_what_it_lies_on(
        float pitch,
        float floor
    )
    {
        using var runtime = new Runtime();
        if (floor > 0f)
        {
            var slab = new SceneObject("Slab") { Layer = SegmentBlock.SceneryLayerIndex };
            slab.Transform.Position = new Vector3(0f, floor - 0.5f, 0f);
            slab.Add(new BoxCollider { Size = new Vector3(6f, 1f, 6f) });
        }
        var rig = bodies.Fat.Rig;
        var figure = BodyFigure.Build(bodies.Fat, bodies.FatMesh);
        var bones = figure.GetComponent<SkinnedMeshRenderer>()!.Bones;
        for (var frame = 0; frame < 30; frame++)
            runtime.Step(1 / 60.0);

        // Standing, each hangs where it grows, in the curl it was made in.
        for (var t = 0; t < rig.Tentacles; t++)
            Assert.True(Vector3.Distance(Tip(rig, bones, t), rig.TailOf(Last(rig, t))) < 0.02f);

        // Dead: its hips let go and laid along the road, its gut clear of it.
        var hips = bones[Hips];
        hips.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, pitch * MathF.PI / 180f);
        hips.Position = new Vector3(0f, floor + 0.55f, 0f);
        hips.Owner.Add(new Rigidbody { IsKinematic = false, UseGravity = false });
        for (var frame = 0; frame < 180; frame++)
            runtime.Step(1 / 60.0);

        for (var t = 0; t < rig.Tentacles; t++)
        {
            // Past the root, which rides the trunk as the flesh round it does.
            for (var b = rig.ChainOf(t) + 1; b <= Last(rig, t); b++)
                Assert.True(
                    bones[b].Position.Y > floor - 0.01f,
                    $"tentacle {t} bone {b} under what it lies on"
                );
            // Fallen as far as they reach: on the road, or hanging nearly straight down to it.
            var root = bones[rig.ChainOf(t)].Position;
            var length = Enumerable.Range(rig.ChainOf(t), rig.ChainBones).Sum(b => rig.LengthOf(b));
            var tip = Tip(rig, bones, t).Y;
            Assert.True(
                tip < floor + 0.05f || tip < root.Y - 0.85f * length,
                $"tentacle {t} stands {tip:0.00} m up from a root {root.Y:0.00} m up"
            );
        }
    }

    private static int Last(BodyRig rig, int t) => rig.ChainOf(t) + rig.ChainBones - 1;

    private static Vector3 Tip(BodyRig rig, Transform[] bones, int t)
    {
        var last = Last(rig, t);
        return bones[last].TransformPoint(rig.TailOf(last) - rig.HeadOf(last));
    }
}
