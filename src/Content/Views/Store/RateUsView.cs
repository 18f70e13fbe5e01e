/*
 * Builds the rating window and hands its parts to UIRateUsView, which receives the stars, both
 * faces of the rate button, the slider and the way out. Build works in a fixed order:
 * Screens.Screen runs the pieces' callbacks, these fill the locals and the two star arrays, and
 * only then are the component and the closing paths wired from them. Template runs Build for each
 * object it makes, so windows share no buttons or arrays.
 */
using _project.Game.Hud;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;
using Tarvik.RateUs;
using static Cordon.Content.Views.Buttons;
using static Cordon.Content.Views.Labels;
using static Cordon.Content.Views.Layouts;

namespace Cordon.Content.Views;

/// <summary>The rating window: five stars to tap, a rate button that wakes at the first star, and a way out.</summary>
public static class RateUsView
{
    public const string Name = "RateUs";

    public static string Category => UIGameplayView.FlowKeys.CATEGORY_COMMON;

    public static Template Template { get; } = new($"{Category}/{Name}", () => Build().Owner);

    public static UIView Build()
    {
        // These locals are filled by the Then callbacks while Screen builds the tree, and the uses
        // below count on that. Taking a piece out of the card means taking out its use as well: a
        // null cross or later would throw at the closing lines.
        Button? rate = null;
        SceneObject? dim = null;
        Button? later = null;
        Button? cross = null;
        // The length of this array drives the loop in Stars and the slider's maximum. The images
        // array is filled by the same index, so it must be just as long; a sixth star means
        // changing both sizes.
        var stars = new Button[5];
        var images = new Graphic[5];
        var view = Screens.Screen(
            Category,
            Name,
            new Piece(
                "rateus",
                rect =>
                {
                    new Piece(
                        "dim",
                        r => Surfaces.Image(r, UISprites.White, Palette.Shade.WithAlpha(0.6f))
                    )
                        .Fill()
                        .Build(rect);
                    PopupCards
                        .Card(
                            16,
                            b => cross = b,
                            PopupCards.Kicker("rateus.kicker"),
                            PopupCards.Title("rateus.title"),
                            PopupCards.Body("rateus.body"),
                            Row(12, Alignment.MiddleCenter, [.. Stars(stars, images)]).Size(0, 110),
                            Gap(),
                            Stack(
                                    Primary("rateus.rate", null, Icon.Star)
                                        .At(Centre)
                                        .Then(r =>
                                        {
                                            // The button is built with no press of its own;
                                            // UIRateUsView is handed it below as RateButtonActive.
                                            r.Owner.Name = PopupCards.ActionName;
                                            rate = ButtonOf(r);
                                        }),
                                    // The rate button asleep: its own outline, faint, so the hint
                                    // reads as the button it wakes into, not a line lost in space.
                                    new Piece(
                                        "pick",
                                        r =>
                                        {
                                            // Takes no raycasts, so the sleeping outline does not
                                            // catch taps. It is centred in the same Stack as the
                                            // rate button, and the component gets the two as its
                                            // inactive and active faces.
                                            Surfaces
                                                .Capsule(r, Palette.Cream.WithAlpha(0.07f))
                                                .RaycastTarget = false;
                                            Term(
                                                    "rateus.pick",
                                                    TypeScale.Label.In(Palette.Muted),
                                                    Alignment.MiddleCenter
                                                )
                                                .Fill(24, 0, 24, 0)
                                                .Build(r);
                                        }
                                    )
                                        .Size(360, 104)
                                        .At(Centre)
                                        .Then(r => dim = r.Owner)
                                )
                                .Size(0, 104),
                            Stack(
                                    Small("rateus.later")
                                        .Size(240, 60)
                                        .At(Centre)
                                        .Then(r =>
                                        {
                                            r.Owner.Name = PopupCards.SecondName;
                                            later = ButtonOf(r);
                                        })
                                )
                                .Size(0, 60)
                        )
                        .Size(780, 610)
                        .At(Centre)
                        .Build(rect);
                }
            ).Fill(),
            layer: UISortLayers.Popups + 1,
            motion: Motions.Pop
        );
        // Runs from 0 to 5, one unit for each star, with 0 left for a window where none is picked.
        // It is not interactable, so the player cannot drag it and its value changes only from
        // code.
        var slider = view.Owner.Add(
            new Slider
            {
                MinValue = 0,
                MaxValue = stars.Length,
                Interactable = false,
            }
        );
        var window = view.Owner.Add(
            new UIRateUsView
            {
                View = view,
                RateButtonActive = rate!,
                RateButtonInactive = dim!,
                CloseButton = later!,
                RateSlider = slider,
                StarButtons = stars,
                StarImages = images,
                LitStar = Palette.Amber,
                DimStar = Palette.Cream.WithAlpha(0.22f),
            }
        );
        // The component is given one close button, so the cross and Back both go through the later
        // button's Click, and whatever listens there runs for all three ways out. Both lines need
        // later to be set already, since they bind to that very button.
        cross!.Clicked += later!.Click;
        view.Back = later.Click;
        return view;
    }

    /// <summary>
    /// Lazy in two steps: the spread in Build enumerates this to get five pieces, but a slot in the
    /// arrays is filled only when its piece is built. Until Screen returns, the arrays may still
    /// hold nulls.
    /// </summary>
    private static IEnumerable<Piece> Stars(Button[] buttons, Graphic[] images)
    {
        for (var i = 0; i < buttons.Length; i++)
        {
            // A copy for each turn, because the callback runs after the loop has moved on. A
            // captured i would by then be 5, past the end of both arrays.
            var index = i;
            yield return new Piece(
                "star",
                rect =>
                {
                    // Built in the lit colour; the component receives the images along with
                    // LitStar and DimStar to recolour them.
                    images[index] = Surfaces.Image(rect, Icons.Of(Icon.Star), Palette.Amber);
                    buttons[index] = rect.Owner.Add(
                        new Button { TargetGraphic = images[index], Transition = Looks.Quiet }
                    );
                }
            ).Size(100);
        }
    }
}
