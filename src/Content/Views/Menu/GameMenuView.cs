/*
 * Builds the start screen in code and hands it out as a template whose factory runs Build. Build
 * lays out the title and the play button, then attaches two components to the view's owner: one
 * that animates the button's word and one that drives the menu. Both need objects that come into
 * being only while the layout is built, so StartButton passes them out through callbacks into
 * locals of Build. TapHint adds a hidden touch mark to the button.
 */
using System.Numerics;
using _project.Game.Menus.StartScreen;
using _project.Tutorials;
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
        // Filled by the callbacks given to StartButton. They must have run by the time Screen
        // returns, because the components added below take both values with a null-forgiving mark.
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
        // The word swells from 54 to 59. StartFontSize must equal the size the label is built
        // with, so both come from StartSize.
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
                // The capsule is made first because the button below needs its graphic as the
                // target.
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
                // TapHint runs after the row is built, so the hint becomes a later child than the
                // glyph and the word. The animator holds the reference through which the hint can
                // be switched on.
                rect.Owner.Add(new UIPlayButtonAnimator { TutorialContainer = TapHint(rect) });
                TutorialButtons.Mark(rect, TutorialButtons.Play);
            }
        );

    // A touch that breathes over the button's end, where a thumb would press it; it takes no
    // pointer, so the press lands on the button under it.
    private static SceneObject TapHint(RectTransform button)
    {
        // Ring and dot are both children of this holder, so switching it on or off shows or hides
        // them together.
        var hint = RectTransform.Create("TapHint", button);
        ((RectTransform)hint.Transform).Anchor(Right, new Vector2(-80, -22), new Vector2(100));
        var ring = RectTransform.Create("Ring", hint.Transform);
        ((RectTransform)ring.Transform).Stretch();
        ring.Add(
            new Image
            {
                Sprite = UISprites.Ring,
                Color = Palette.Cream,
                RaycastTarget = false,
            }
        );
        ring.Add(new Pulse());
        var dot = RectTransform.Create("Dot", hint.Transform);
        ((RectTransform)dot.Transform).Anchor(Centre, Vector2.Zero, new Vector2(40));
        dot.Add(
            new Image
            {
                Sprite = UISprites.Circle,
                Color = Palette.Cream,
                RaycastTarget = false,
            }
        );
        // Starts hidden, so nothing shows until something activates the object returned here.
        hint.SetActive(false);
        return hint;
    }
}
