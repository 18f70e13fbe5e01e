using _project.Game.Intro;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;
using static Cordon.Content.Views.Labels;
using static Cordon.Content.Views.Layouts;
using static Cordon.Content.Views.Screens;
using static Cordon.Content.Views.Surfaces;

namespace Cordon.Content.Views;

/// <summary>
/// The intro's screen over the flight: letterbox bars, a line of story, a quiet skip button, and
/// the loading picture that takes over once the flight is done.
/// </summary>
public static class IntroScreen
{
    public const string Category = "App";
    public const string Name = "UICutSceneView";
    private const float BarHeight = 132;

    public static Template Template { get; } = new(Name, () => Build().Transform.Root.Owner);

    public static UICutSceneView Build()
    {
        // The intro plays in the loading scene, before the menus have brought their texts.
        MenuTexts.Load(Runtime.Current);
        CanvasGroup? group = null;
        Button? skip = null;
        SceneObject? loading = null;
        var view = Screen(
            Category,
            Name,
            new Piece(
                "intro",
                rect =>
                {
                    new Piece(
                        "clip",
                        r =>
                        {
                            group = r.Owner.Add(new CanvasGroup());
                            Bar().At(Top).Build(r);
                            Bar().At(Bottom).Build(r);
                            // Both lines stand on the moving street, over fires and lit signs:
                            // a dark rim keeps them readable whatever passes behind.
                            Term("intro.kicker", TypeScale.Kicker, Alignment.MiddleLeft)
                                .Size(900, 40)
                                .At(TopLeft, 96, -BarHeight - 48)
                                .Then(Rimmed)
                                .Build(r);
                            Term("intro.line", TypeScale.Heading)
                                .Size(1100, 56)
                                .At(BottomLeft, 96, BarHeight + 40)
                                .Then(Rimmed)
                                .Build(r);
                            // Wide enough for the German word at the button's own size.
                            skip = Buttons.ButtonOf(
                                Buttons
                                    .Small("intro.skip")
                                    .Size(260, 64)
                                    .At(BottomRight, -72, 34)
                                    .Build(r)
                            );
                        }
                    ).Fill().Build(rect);
                    loading = new Piece(
                        "loading picture",
                        r =>
                        {
                            Backdrop().Build(r);
                            Label("Cordon", TypeScale.Display, Alignment.MiddleCenter)
                                .Size(1400, 140)
                                .At(Centre, 0, 150)
                                .Build(r);
                            Label("Loading", TypeScale.Caption, Alignment.MiddleCenter)
                                .Size(400, 32)
                                .At(Bottom, 0, 140)
                                .Build(r);
                        }
                    ).Fill().Build(rect).Owner;
                }
            ).Fill(),
            // Over the loading view, which waits beneath it for the end of the loading.
            layer: UISortLayers.Loading + 10,
            motion: Motions.Fade
        );
        view.BlocksBack = true;
        return view.Owner.Add(
            new UICutSceneView
            {
                View = view,
                SkipButton = skip!,
                CutSceneCanvasGroup = group!,
                LoadingImage = loading!,
            }
        );
    }

    private static Piece Bar() =>
        new Piece("bar", r => Image(r, UISprites.White, Palette.Ink).RaycastTarget = false).Size(
            1920,
            BarHeight
        );

    private static void Rimmed(RectTransform rect)
    {
        var text = rect.Owner.GetComponent<Text>()!;
        text.OutlineColor = Palette.Shade.WithAlpha(0.75f);
        text.OutlineWidth = 3f;
    }
}
