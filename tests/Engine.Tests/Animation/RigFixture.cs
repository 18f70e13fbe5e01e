/*
 * Gives the animation tests a runtime of their own, a small rig and short ways to build clips and
 * controllers. xUnit makes a new instance for each test and disposes it afterwards, so bones, logs
 * and runtime are not shared between tests. A test usually builds states from the clip helpers,
 * wraps them in a one-layer controller, attaches that to Body and then advances time, either by
 * stepping the runtime or by calling the animator directly.
 */
using System.Numerics;
using Cordon.Engine.Animation;
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Loop;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;

namespace Cordon.Engine.Tests.Animation;

/// <summary>A figure of three bones (Body, Hips, Head) with an animator, and clips that hold a bone at a mark.</summary>
public abstract class RigFixture : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the runtime exists before the first
    /// scene object is made.
    /// </summary>
    protected readonly Runtime Runtime = new();
    protected readonly List<LogEntry> Logs = [];
    protected readonly SceneObject Body;
    protected readonly Transform Hips;
    protected readonly Transform Head;

    protected RigFixture()
    {
        // Hooked up before the rig is built, so that messages logged during the building are
        // caught too.
        Runtime.Logger.AddSink(Logs.Add);
        Body = new SceneObject("Body");
        Hips = new SceneObject("Hips", Body.Transform).Transform;
        Head = new SceneObject("Head", Hips).Transform;
        // The look-at tests rely on this height: their target also lies at y = 1, which keeps the
        // turn level.
        Head.LocalPosition = new Vector3(0, 1, 0);
    }

    public void Dispose() => Runtime.Dispose();

    /// <summary>
    /// The query runs anew on each enumeration, so it reflects the log at the moment of the check.
    /// </summary>
    protected IEnumerable<string> Errors =>
        Logs.Where(e => e.Level == LogLevel.Error).Select(e => e.Message);

    /// <summary>Holds <paramref name="path"/> at x = <paramref name="x"/> for the whole clip.</summary>
    protected static AnimationClip Hold(
        string name,
        float x,
        string path = "Hips",
        float length = 1f,
        bool loop = false
    ) =>
        new AnimationClip(name, length) { Loop = loop }.Position(
            path,
            Curve.Constant(0f, 1f, x),
            Curve.Constant(0f, 1f, 0),
            Curve.Constant(0f, 1f, 0)
        );

    /// <summary>Walks <paramref name="path"/> along z from 0 to <paramref name="distance"/> over the clip.</summary>
    protected static AnimationClip Stride(
        string name,
        float distance,
        float length = 1f,
        string path = "Hips"
    ) =>
        new AnimationClip(name, length) { Loop = true }.Position(
            path,
            Curve.Constant(0f, 1f, 0),
            Curve.Constant(0f, 1f, 0),
            Curve.Linear(0, 0, length, distance)
        );

    /// <summary>
    /// Clip paths start below Body, the object that carries the animator: "Hips", then "Hips/Head".
    /// </summary>
    protected Animator Animate(IAnimatorController controller, string? rootMotionBone = null) =>
        Body.Add(new Animator { Controller = controller, RootMotionBone = rootMotionBone });

    protected static AnimatorController OneLayer(
        IReadOnlyList<AnimatorState> states,
        params AnimatorParameter[] parameters
    ) =>
        new("Rig")
        {
            Parameters = parameters,
            Layers = [new AnimatorLayer("Base") { States = states }],
        };

    /// <summary>
    /// Steps the whole runtime, so constraints run as well as animators; at the default length 25
    /// frames make half a second.
    /// </summary>
    protected void Frames(int count, double seconds = 0.02)
    {
        for (var i = 0; i < count; i++)
            Runtime.Step(seconds);
    }
}
