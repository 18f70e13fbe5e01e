/*
 * Photographs the armpits of the boss bodies, four pictures to a boss: two arms, each from two
 * camera offsets. Models and meshes are finished before the window opens, and the shot list is
 * filled with closures that do nothing until they are called. The closures read figures and eye,
 * which the stage callback fills, so that callback has to run before the first setup.
 */
using System.Numerics;
using Cordon.Content.Characters;
using Cordon.Engine.Animation;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering.Cameras;
using Cordon.Engine.Rendering.Renderers;
using static Cordon.Content.Characters.RigBones;

namespace Cordon.Workbench.Shots;

/// <summary>
/// Each boss in its stance, close under each arm from the front and from the side: skin webbed
/// from an arm to the side, or torn into shards between them, shows here.
/// </summary>
public static class BossArmpitsShot
{
    public static void Run(string folder, TextWriter report)
    {
        var models = BossBodies.All.Select(kind => new BodyModel(kind)).ToArray();
        var meshes = models.Select(model => model.Whole.Result).ToArray();
        var figures = new List<SceneObject>();
        SceneObject? eye = null;
        var shots = new List<(string File, Action Setup)>();
        for (var i = 0; i < models.Length; i++)
        {
            // A for loop shares one i between its turns, and by the time a setup runs it would
            // equal models.Length. The copy keeps this boss's own place in figures.
            var index = i;
            // Camera offsets are multiplied by the body's height, so a tall boss fills the picture
            // like a short one: at height 2 the front view stands 2.4 back instead of 1.2.
            var size = models[i].Kind.Build.Height;
            foreach (var (arm, name) in new[] { (LeftUpperArm, "left"), (RightUpperArm, "right") })
            foreach (
                var (away, view) in new[]
                {
                    (new Vector3(0.1f, -0.15f, -1.2f), "front"),
                    (new Vector3(arm == LeftUpperArm ? -1.1f : 1.1f, -0.2f, -0.4f), "side"),
                }
            )
                shots.Add(
                    (
                        Path.Combine(folder, $"armpit-{models[i].Kind.Name}-{name}-{view}.png"),
                        () =>
                        {
                            for (var other = 0; other < figures.Count; other++)
                                figures[other].SetActive(other == index);
                            // The arm is found on the posed skeleton when the picture is set up,
                            // because the stance has moved it from its rest position.
                            var bones = figures[index].GetComponent<SkinnedMeshRenderer>()!.Bones;
                            var at = bones[arm].Position;
                            eye!.Transform.Position = at + away * size;
                            eye.Transform.Forward = Vector3.Normalize(at - eye.Transform.Position);
                        }
                    )
                );
        }
        ShotWindow.Captures(
            runtime =>
            {
                CharacterShots.Stage(runtime);
                for (var i = 0; i < models.Length; i++)
                {
                    var figure = CharacterShots.Standing(models[i], meshes[i]);
                    figure.Transform.Rotation = Rotation.Euler(0, 180f, 0);
                    figures.Add(figure);
                }
                eye = new SceneObject("Camera");
                eye.Add(new Camera { FieldOfView = 40f });
            },
            shots,
            report
        );
    }
}
