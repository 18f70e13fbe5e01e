using Cordon.Content.Characters;
using Cordon.Engine.Animation;
using Cordon.Engine.Objects;
using static Cordon.Content.Characters.RigBones;

namespace Cordon.Content.Tests.Characters;

/// <summary>A bare rig playing one clip on its own, or a whole machine, for the clip tests to watch its bones.</summary>
internal static class ClipFigure
{
    /// <param name="rootMotion">Whether the hips' travel carries the figure over the ground.</param>
    public static (SceneObject Root, Transform[] Bones) Of(
        BodyRig rig,
        AnimationClip clip,
        bool rootMotion
    ) =>
        Of(
            rig,
            new AnimatorController(clip.Name)
            {
                Layers =
                [
                    new AnimatorLayer("Base")
                    {
                        States = [new AnimatorState("Play") { Clip = clip }],
                    },
                ],
            },
            rootMotion
        );

    public static (SceneObject Root, Transform[] Bones) Of(
        BodyRig rig,
        IAnimatorController controller,
        bool rootMotion
    )
    {
        var root = new SceneObject("figure");
        var bones = rig.StandBones(root.Transform);
        root.Add(
            new Animator
            {
                Controller = controller,
                RootMotionBone = rootMotion ? PathOf(Hips) : null,
                ApplyRootMotion = rootMotion,
            }
        );
        return (root, bones);
    }
}
