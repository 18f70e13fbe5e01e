/*
 * Checks that a simulation repeats exactly. The test builds and runs the same box pile twice, each
 * time on a new thread, and compares the final body states as flat arrays of floats. RunPile seeds
 * a runtime, stacks the scene, steps it and reads the bodies, while OnOwnThread hands its result
 * or its exception back to the test.
 */
using System.Numerics;
using Cordon.Engine.Loop;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Engine.Physics;

namespace Cordon.Engine.Tests.Physics;

public sealed class DeterminismTests
{
    [Fact]
    public void The_same_seed_scene_and_pushes_move_bodies_bit_for_bit_the_same_way_twice()
    {
        var first = OnOwnThread(RunPile);
        var second = OnOwnThread(RunPile);

        // The comparison has no tolerance: 48 floats, four from each of 12 bodies, must match one
        // by one.
        Assert.Equal(first, second);
        // The pile must really have moved, or the comparison proves nothing.
        Assert.Contains(first, value => MathF.Abs(value) > 1f);
    }

    private static float[] RunPile()
    {
        // Made before the scene, since neither the scene objects nor the Rng calls below are
        // handed a runtime.
        using var runtime = new Runtime(new RuntimeOptions { Seed = 7 });
        var ground = new SceneObject("Ground");
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.Add(new BoxCollider { Size = new Vector3(40, 1, 40) });
        var boxes = new List<Rigidbody>();
        for (var i = 0; i < 12; i++)
        {
            var box = new SceneObject("Box");
            box.Transform.SetPositionAndRotation(
                new Vector3(Rng.Range(-0.3f, 0.3f), 0.6f + i * 1.05f, Rng.Range(-0.3f, 0.3f)),
                Rng.Rotation
            );
            box.Add(new BoxCollider());
            boxes.Add(box.Add(new Rigidbody()));
        }
        for (var frame = 0; frame < 150; frame++)
        {
            // Frame 40 is 0.8 s in, so the blast hits a pile already in motion.
            if (frame == 40)
                boxes[3].AddExplosionForce(30, new Vector3(0, 1, 0), 6, 1, ForceMode.Impulse);
            runtime.Step(0.02);
        }
        return
        [
            .. boxes.SelectMany(b =>
                new[] { b.Position.X, b.Position.Y, b.Position.Z, b.Rotation.W }
            ),
        ];
    }

    private static T OnOwnThread<T>(Func<T> run)
    {
        T result = default!;
        Exception? failure = null;
        var thread = new Thread(() =>
        {
            // An exception that escaped a raw thread would end the test process, so it is kept and
            // thrown again after Join.
            try
            {
                result = run();
            }
            catch (Exception exception)
            {
                failure = exception;
            }
        });
        thread.Start();
        thread.Join();
        if (failure is not null)
            throw failure;
        return result;
    }
}
