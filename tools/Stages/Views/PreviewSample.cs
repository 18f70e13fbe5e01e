using System.Numerics;
using _project.Effects;
using Cordon.Content.Views;
using Cordon.Engine.Loop;
using Cordon.Engine.Mannequin;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering.Lighting;
using Cordon.Engine.UI;
using static Cordon.Content.Views.Labels;
using static Cordon.Content.Views.Layouts;
using static Cordon.Content.Views.ModelPreview;
using static Cordon.Content.Views.Screens;
using static Cordon.Content.Views.Surfaces;

namespace Cordon.Stages.Views;

/// <summary>A panel over the menu backdrop with the mannequin turning in it, the way a character screen shows a figure.</summary>
public static class PreviewSample
{
    /// <summary>The layer the previewed figure stands on, which a game camera would leave out.</summary>
    public const int PreviewLayer = 30;

    public static void Create()
    {
        var runtime = Runtime.Current;
        runtime.Layers.Name(PreviewLayer, "Preview");
        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = Rotation.Euler(50, -35, 0);
        sun.Add(new Light { Kind = LightKind.Directional, Intensity = 1.1f });

        // The preview looks at the stand's origin, so it holds the figure by its middle.
        var stand = new SceneObject("Stand") { Layer = PreviewLayer };
        stand.Transform.Position = new Vector3(0, 0, 200);
        var figure = MannequinFigure.Build();
        figure.Layer = PreviewLayer;
        figure.Transform.SetParent(stand.Transform, worldPositionStays: false);
        figure.Transform.LocalPosition = new Vector3(0, -0.9f, 0);
        // On real time, so a paused menu still shows every side.
        stand.Add(
            new SimpleRotator
            {
                Rotation = new Vector3(0, 35f, 0),
                InWorldSpace = true,
                UseUnscaledDeltaTime = true,
            }
        );
        stand.Transform.Rotate(new Vector3(0, 200, 0));

        Screen(
            "Preview",
            "Figure",
            Stack(
                    Backdrop(),
                    Panel(
                            Column(
                                16,
                                Alignment.UpperCenter,
                                Label("Survivor", TypeScale.Kicker, Alignment.MiddleCenter),
                                Label("The mannequin", TypeScale.Title, Alignment.MiddleCenter),
                                Model(stand.Transform, new Vector3(0, 0.35f, -4.4f)).Size(460, 640),
                                Label(
                                    "Turns on real time",
                                    TypeScale.Caption,
                                    Alignment.MiddleCenter
                                )
                            )
                        )
                        .Size(540, 900)
                        .At(Centre)
                )
                .Fill(),
            startsShown: true
        );
    }
}
