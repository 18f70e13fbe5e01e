using _project.Game.Menus.StartScreen;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;
using static Cordon.Content.Views.Labels;
using static Cordon.Content.Views.Layouts;
using static Cordon.Content.Views.Screens;

namespace Cordon.Content.Views;

/// <summary>
/// The start screen: the game's name over the street and one large amber button whose word swells
/// every few seconds, above the tab bar.
/// </summary>
public static class GameMenuView
{
    private const float StartSize = 54;

    public static Template Template { get; } = new(MenuViewNames.GameMenu, () => Build().Owner);

    public static UIGameMenu Build()
    {
        Button? start = null;
        Text? label = null;
        var view = Screen(
            MenuViewNames.Menu,
            MenuViewNames.GameMenu,
            Safe(
                Column(
                        4,
                        Alignment.UpperLeft,
                        Label("Cordon", TypeScale.Display with { Size = 88 }),
                        Term("menu.tagline", TypeScale.Kicker)
                    )
                    .Size(700, 150)
                    .At(TopLeft, 56, -44),
                StartButton(b => start = b, t => label = t).Size(600, 150).At(Bottom, 0, 200)
            ),
            layer: UISortLayers.Screens
        );
        view.BlocksBack = true;
        view.Owner.Add(
            new UIStartButtonAnimation
            {
                Text = label!,
                StartFontSize = StartSize,
                BumpFontSize = StartSize + 5,
                BumpHalfDuration = 0.25f,
                RepeatIntervalDuration = 2.5f,
            }
        );
        return view.Owner.Add(
            new UIGameMenu
            {
                View = view,
                CanvasGroup = view.Group,
                StartButton = start!,
            }
        );
    }

    // Its own capsule: the label's size is animated, so it must not fit itself to the button.
    private static Piece StartButton(Action<Button> button, Action<Text> label) =>
        new(
            "start",
            rect =>
            {
                var back = Surfaces.Capsule(rect, Palette.Amber);
                Row(
                        18,
                        Alignment.MiddleCenter,
                        Indicators.Glyph(Icon.Play, 58, Palette.Ink),
                        Term("common.play", TypeScale.Button with { Size = StartSize })
                            .Size(0, 90)
                            .Then(r => label(r.Owner.GetComponent<Text>()!))
                    )
                    .Fill()
                    .Build(rect);
                button(
                    rect.Owner.Add(
                        new Button
                        {
                            TargetGraphic = back,
                            ScaleTarget = rect,
                            Transition = Looks.Button,
                        }
                    )
                );
            }
        );
}
