/*
 * Spawns the metal hit effect one metre above a box standing in for the street, then steps the
 * runtime for 60 frames of 1/60 s and follows the height of each particle. The run must show no
 * particle more than a millimetre under the surface and at least one rising again from close to
 * it. Two street heights are tried, so a floor assumed at zero would not pass.
 */
using System.Numerics;
using Cordon.Content.Effects;
using Cordon.Content.Scenery;
using Cordon.Engine.Loop;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Engine.Particles;
using Cordon.Engine.Physics;
using Cordon.Engine.Pools;

namespace Cordon.Content.Tests.Effects;

public sealed class SurfaceImpactsTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(0.6f)]
    public void A_metal_hits_heavy_sparks_skip_off_the_street_under_it_and_never_sink_into_it(
        float street
    )
    {
        using var runtime = new Runtime();
        var ground = new SceneObject("street") { Layer = SegmentBlock.SceneryLayerIndex };
        // The box is 1 m thick and placed by its centre, so its top lies at the street height: for
        // 0.6 the centre is 0.1 and the top 0.6.
        ground.Transform.Position = new Vector3(0, street - 0.5f, 0);
        ground.Add(new BoxCollider { Size = new Vector3(20, 1, 20) });
        PhysicsWorld.Of(runtime).SyncTransforms();

        // Off a car's flank a metre over the street, thrown back towards the shooter.
        var hit = ObjectPools
            .Of(runtime)
            .Spawn(
                SurfaceImpacts.Metal,
                new Vector3(0, street + 1f, 0),
                Rotation.LookRotation(-Vector3.UnitZ)
            );
        var sparks = hit!.GetComponent<ParticleSystem>()!;

        var lowest = float.MaxValue;
        var skipped = false;
        // Heights from the frame before, by particle slot. They start at zero, which is no real
        // height, hence no skip is counted on frame 0.
        var last = new float[64];
        for (var frame = 0; frame < 60; frame++)
        {
            runtime.Step(1 / 60.0);
            var at = sparks.Particles.Positions;
            for (var i = 0; i < at.Length; i++)
            {
                // Taken through the system's world transform and measured from the street, so zero
                // is the surface in both cases.
                var height = Vector3.Transform(at[i], sparks.ToWorld).Y - street;
                lowest = MathF.Min(lowest, height);
                // A rise of a step at a time: a slot handed over by a dead spark jumps further.
                skipped |=
                    frame > 0
                    && last[i] < 0.05f
                    && height > last[i] + 1e-3f
                    && height < last[i] + 0.1f;
                last[i] = height;
            }
        }

        Assert.True(lowest > -1e-3f, $"a spark sank {-lowest} m into the street");
        Assert.True(skipped, "no spark skipped back up off the street");
    }
}
