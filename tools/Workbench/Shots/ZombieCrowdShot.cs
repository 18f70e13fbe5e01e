using System.Numerics;
using Cordon.Content.Characters;
using Cordon.Desktop.Rendering;
using Cordon.Engine.Animation;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering.Cameras;

namespace Cordon.Workbench.Shots;

/// <summary>
/// Six women of one kind shambling side by side, each dealt its own looks and place in the
/// stride: the picture that shows whether a crowd of one kind reads as twins.
/// </summary>
public static class ZombieCrowdShot
{
    public static void Run(string folder, TextWriter report)
    {
        var model = new BodyModel(Zombies.Girl);
        // Every look of the kind, dealt in turn as the game deals them to its clones.
        var wholes = model.Looks.Select(look => look.Whole).ToList();
        var armour = model.Armour.Select(piece => piece.Model.Mesh.Result).ToList();
        var clips = new BodyClips(model.Rig, model.Kind.Stance);
        var walk = new AnimatorController("Walk")
        {
            Layers =
            [
                new AnimatorLayer("Base")
                {
                    States = [new AnimatorState(clips.Shamble.Name) { Clip = clips.Shamble }],
                },
            ],
        };
        ShotWindow.Captures(
            1280,
            720,
            runtime =>
            {
                CharacterShots.Stage(runtime);
                for (var i = 0; i < 6; i++)
                {
                    var look = model.Looks[i % model.Looks.Count];
                    var figure = BodyFigure.Build(
                        look,
                        wholes[i % wholes.Count].Result,
                        armour,
                        walk
                    );
                    // In place, so the row stays framed while each walks its own stride.
                    figure.Transform.Position = new Vector3(-2.5f + i, 0f, 0.3f * (i % 2));
                    figure.Transform.Rotation = Rotation.Euler(0, 200f, 0);
                    var individual = figure.Add(new Individual { Kind = model.Kind });
                    individual.Become(Individuality.Of(model.Kind, i + 1));
                    figure
                        .GetComponent<Animator>()!
                        .Play(clips.Shamble.Name, 0, individual.Current.CycleOffset);
                }
                var eye = new SceneObject("Camera");
                eye.Add(new Camera { FieldOfView = 38f });
                eye.Transform.Position = new Vector3(0f, 1.4f, -6.5f);
                eye.Transform.Forward = Vector3.Normalize(
                    new Vector3(0f, 1.0f, 0f) - eye.Transform.Position
                );
            },
            (_, index) => index == 0 ? Path.Combine(folder, "zombie-crowd.png") : null
        );
        report.WriteLine("{\"shot\":\"zombie-crowd\"}");
    }
}
