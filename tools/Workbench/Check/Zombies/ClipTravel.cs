using System.Numerics;
using Cordon.Content.Characters;
using Cordon.Engine.Animation;
using Cordon.Engine.Hosting;
using Cordon.Engine.Objects;
using static Cordon.Content.Characters.RigBones;

namespace Cordon.Workbench.Check;

/// <summary>How far a clip carries a body over the ground by root motion, played on its bare rig.</summary>
public static class ClipTravel
{
    /// <summary>Metres over one pass of the clip, at its own pace.</summary>
    public static float OnePass(BodyRig rig, AnimationClip clip)
    {
        using var host = new HeadlessHost();
        var root = new SceneObject("Rig");
        var bones = rig.StandBones(root.Transform);
        root.Add(
            new Animator
            {
                Controller = new AnimatorController(clip.Name)
                {
                    Layers =
                    [
                        new AnimatorLayer("Base")
                        {
                            States = [new AnimatorState("Play") { Clip = clip }],
                        },
                    ],
                },
                RootMotionBone = PathOf(Hips),
                ApplyRootMotion = true,
            }
        );
        host.RunFrames(1);
        var start = root.Transform.Position;
        host.RunFrames((int)MathF.Round(clip.Length * 60f));
        var moved = root.Transform.Position - start;
        return new Vector2(moved.X, moved.Z).Length();
    }

    public static float Speed(BodyRig rig, AnimationClip clip) => OnePass(rig, clip) / clip.Length;
}
