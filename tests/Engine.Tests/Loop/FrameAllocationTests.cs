/*
 * Checks that a settled frame allocates no managed memory on the thread that runs it. The scene
 * holds fifty components with frame callbacks, each running routines that wait in different ways,
 * while input arrives every frame. A warm-up comes first, so that one-time costs are paid before
 * the allocated bytes are read, and a second run is then measured against that reading.
 */
using System.Collections;
using System.Numerics;
using Cordon.Engine.Assets;
using Cordon.Engine.Input;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;
using Cordon.Engine.Routines;

namespace Cordon.Engine.Tests.Loop;

public sealed class FrameAllocationTests : IDisposable
{
    private readonly Runtime runtime = new();

    public void Dispose() => runtime.Dispose();

    private sealed class Busy : Component, IUpdate, IFixedUpdate, ILateUpdate, IApplicationListener
    {
        public void OnUpdate() => Transform.Rotate(new Vector3(0, 1, 0));

        public void OnFixedUpdate() => Transform.LocalPosition += Vector3.UnitX * Time.DeltaTime;

        public void OnLateUpdate() => _ = Transform.Position;
    }

    private sealed class Never : CustomWait
    {
        /// <summary>
        /// Holds the routine on even frames and releases it on odd ones.
        /// </summary>
        public override bool KeepWaiting => Time.FrameCount % 2 == 0;
    }

    /// <summary>
    /// Yields the same wait object each time, so the test adds no allocation of its own.
    /// </summary>
    private static IEnumerator Forever(object? wait)
    {
        while (true)
            yield return wait;
    }

    [Fact]
    public void A_steady_frame_of_callbacks_routines_input_and_idle_systems_allocates_nothing()
    {
        var input = InputState.Of(runtime);
        AssetCatalogue.Of(runtime);
        // The lambdas are static and capture nothing. The task is never completed, so its routine
        // stays waiting throughout.
        object?[] waits =
        [
            null,
            new WaitSeconds(0.1f),
            new WaitRealSeconds(0.1f),
            new WaitUntil(static () => Time.FrameCount % 3 == 0),
            new WaitWhile(static () => Time.FrameCount % 3 != 0),
            WaitPhysicsStep.Instance,
            WaitEndOfFrame.Instance,
            new Never(),
            new TaskCompletionSource().Task,
        ];
        for (var i = 0; i < 50; i++)
        {
            var parent = new SceneObject($"parent {i}");
            var busy = new SceneObject("busy", parent.Transform).Add(new Busy());
            // Nine waits are shared out over fifty objects by index: object 10 gets 10 % 9 = 1,
            // the WaitSeconds.
            busy.StartRoutine(Forever(waits[i % waits.Length]));
            // Objects 0, 10, 20, 30 and 40 also run a routine nested in another.
            if (i % 10 == 0)
                busy.StartRoutine(Forever(Forever(null)));
        }

        void Frames(int count)
        {
            for (var i = 0; i < count; i++)
            {
                input.PointerMove(0, new Vector2(i, i));
                input.KeyDown(Key.R);
                runtime.Step(1.0 / 60);
            }
        }

        // Five seconds of frames let buffers grow and code get compiled before counting starts.
        Frames(300);
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Two seconds, long enough for the 0.1 s waits to end and restart many times.
        Frames(120);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
