/*
 * Cuts each boss into a body without head and right arm, a loose head and a loose arm, and takes
 * one picture of each. Cut makes the three meshes before the window opens; the stage callback
 * turns them into figures, and each shot's closure shows one of them through Only. Figures are
 * found by position alone, three in a row for each boss, so the order Cut returns, the order they
 * are added and the indices in the closures must change together.
 */
using System.Numerics;
using Cordon.Content.Characters;
using Cordon.Content.Modelling;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering.Cameras;
using static Cordon.Content.Characters.RigBones;

namespace Cordon.Workbench.Shots;

/// <summary>
/// Each boss at rest with its head and right arm cut off, close on the neck and shoulder, and the
/// head and arm themselves seen into their cuts: a stump that lies as a flat plate, or a hole
/// left open where a spike's rim crosses a cut, shows here first.
/// </summary>
public static class BossStumpsShot
{
    public static void Run(string folder, TextWriter report)
    {
        var models = BossBodies.All.Select(kind => new BodyModel(kind)).ToArray();
        var cuts = models.Select(Cut).ToArray();
        var figures = new List<SceneObject>();
        SceneObject? eye = null;
        var shots = new List<(string File, Action Setup)>();
        for (var i = 0; i < models.Length; i++)
        {
            var index = i;
            var name = models[i].Kind.Name;
            var skeleton = models[i].Rig.Skeleton;
            // Rest-pose positions from the skeleton are enough to aim by, since these figures are
            // built without a stance and are not moved afterwards.
            var neck = skeleton.Bones[Neck].Head;
            var shoulder = skeleton.Bones[RightUpperArm].Head;
            // Runs from the shoulder to the far end of the upper arm bone; its direction is used
            // to place the camera for the loose arm.
            var arm = skeleton.Bones[RightUpperArm].Tail - shoulder;
            var size = models[i].Kind.Build.Height;
            shots.Add(
                (
                    Path.Combine(folder, $"stumps-{name}.png"),
                    () =>
                    {
                        // A boss's figures start at three times its index: for index 2 the body is
                        // 6, the head 7 and the arm 8.
                        Only(figures, 3 * index);
                        var at = (neck + shoulder) * 0.5f;
                        CharacterShots.Look(
                            eye!,
                            at + new Vector3(0.25f, 0.55f, 0.75f) * size,
                            at,
                            34f
                        );
                    }
                )
            );
            shots.Add(
                (
                    Path.Combine(folder, $"head-{name}.png"),
                    () =>
                    {
                        Only(figures, 3 * index + 1);
                        CharacterShots.Look(
                            eye!,
                            neck + new Vector3(0.15f, -0.45f, 0.35f) * size,
                            neck,
                            26f
                        );
                    }
                )
            );
            shots.Add(
                (
                    Path.Combine(folder, $"arm-{name}.png"),
                    () =>
                    {
                        Only(figures, 3 * index + 2);
                        // Steps back from the shoulder, against the arm's direction, by 0.6 of the
                        // body's height. From there the camera looks down the arm into its cut
                        // end.
                        var from = shoulder - Vector3.Normalize(arm) * 0.6f * size;
                        CharacterShots.Look(
                            eye!,
                            from + new Vector3(0f, 0.1f, 0.25f) * size,
                            shoulder,
                            34f
                        );
                    }
                )
            );
        }
        ShotWindow.Captures(
            runtime =>
            {
                CharacterShots.Stage(runtime);
                // Added boss by boss, and within a boss in the order of Cut's array, which is what
                // the indices in the closures count on.
                for (var i = 0; i < models.Length; i++)
                    foreach (var mesh in cuts[i])
                        figures.Add(BodyFigure.Build(models[i], mesh));
                eye = new SceneObject("Camera");
                eye.Add(new Camera { FieldOfView = 34f });
            },
            shots,
            report
        );
    }

    /// <summary>The body without its head and right arm, the head, and the whole arm.</summary>
    private static MeshData[] Cut(BodyModel model)
    {
        var whole = model.Whole.Result;
        var skeleton = model.Rig.Skeleton;
        var headless = Severing.Sever(whole, skeleton, Neck, BodyMaterials.Stump);
        // The second cut starts from the body the first one left, so the result lacks both head
        // and arm. The loose arm below is cut from the whole body instead.
        var armless = Severing.Sever(headless.Body, skeleton, RightUpperArm, BodyMaterials.Stump);
        var arm = Severing.Sever(whole, skeleton, RightUpperArm, BodyMaterials.Stump);
        return [armless.Body, headless.Limb, arm.Limb];
    }

    /// <summary>
    /// Sets every figure on each call, so a shot does not depend on which one was shown before it.
    /// </summary>
    private static void Only(List<SceneObject> figures, int shown)
    {
        for (var i = 0; i < figures.Count; i++)
            figures[i].SetActive(i == shown);
    }
}
