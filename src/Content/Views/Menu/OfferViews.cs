/*
 * Builds the timed offer's menu interface in code: a panel with a column for offer buttons, the
 * button itself and the view behind it. Each template pairs a path with a factory, and the factory
 * lays out pieces, then adds the component that runs them. Controls are caught in locals by Then
 * callbacks, which have run by the time Build or Screen returns, so the component has to be added
 * after the layout. The button holds no reference to the view: it sends a signal made of the
 * constants here.
 */
using _project.Offers;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;
using static Cordon.Content.Views.Buttons;
using static Cordon.Content.Views.Labels;
using static Cordon.Content.Views.Layouts;

namespace Cordon.Content.Views;

/// <summary>The timed offers: the small button on the menu and the view it opens.</summary>
public static class OfferViews
{
    /// <summary>
    /// Used twice: as the key of the column in the panel and as the name in the signal the button
    /// sends. Whatever matches on either must use the same text.
    /// </summary>
    public const string SoftType = "soft";
    public const string SignalCategory = "offers";
    public const string SoftViewName = "SoftOffer";

    /// <summary>
    /// The same value as the prefix of the SoftView path, so the category given to Screen and the
    /// template's path agree.
    /// </summary>
    public static string Category => MenuViewNames.Menu;

    public static Template SoftButton { get; } =
        new("Offers/SoftButton", () => BuildSoftButton().Owner);

    public static Template SoftView { get; } =
        new($"{MenuViewNames.Menu}/{SoftViewName}", () => BuildSoftView().Owner);

    /// <summary>The menu's places for offer buttons, down its left side.</summary>
    public static Template ButtonsPanel { get; } = new("Offers/Panel", () => BuildPanel().Owner);

    private static UIOfferButtonsView BuildPanel()
    {
        var root = RectTransform.Create("offers");
        var rect = (RectTransform)root.Transform;
        rect.Stretch();
        RectTransform? column = null;
        // The column is 260 wide for buttons of 240. Three buttons of 84 with two gaps of 12 come
        // to 276, which fits the height of 300; a fourth would need 372.
        Column(12, Alignment.UpperLeft)
            .Size(260, 300)
            .At(Left, 36, 40)
            .Then(r => column = r)
            .Build(rect);
        // Pairs an offer type with its column; column is set by now because Build above has run
        // the callback.
        return root.Add(new UIOfferButtonsView { ButtonsContainers = [(SoftType, column!)] });
    }

    /// <summary>
    /// Two objects are nested here: a root of fixed size that carries the UIOfferButton, and inside
    /// it the body that is animated. Moving or hiding the body thus leaves the root's place and its
    /// component as they are.
    /// </summary>
    private static UIOfferButton BuildSoftButton()
    {
        var root = RectTransform.Create("soft-offer");
        var rect = (RectTransform)root.Transform;
        rect.SizeDelta = new(240, 84);
        Button? button = null;
        SceneObject? body = null;
        Stack(
                Secondary("offer.soft.button", null, Icon.Coin)
                    .Size(240, 84)
                    .At(Centre)
                    .Then(r =>
                    {
                        button = ButtonOf(r);
                        body = r.Owner;
                    })
            )
            .Fill()
            .Build(rect);
        // Looks for a CanvasGroup first and adds one only if there is none, so the body does not
        // end up with two. With a delay of 0.3 and a duration of 0.6 the entrance ends after 0.9
        // seconds; OutBack runs slightly past the end value before it settles.
        body!.Add(
            new UIOfferButtonAnimation
            {
                Container = (RectTransform)body.Transform,
                CanvasGroup = body.GetComponent<CanvasGroup>() ?? body.Add(new CanvasGroup()),
                EnterAnimationDelay = 0.3f,
                EnterAnimationDuration = 0.6f,
                EnterAnimationEase = Ease.OutBack,
            }
        );
        return root.Add(
            new UIOfferButton
            {
                Button = button!,
                Container = body!,
                Opens = _ => UISignals.Current.Send(SignalCategory, SoftType),
            }
        );
    }

    private static UIView BuildSoftView()
    {
        Button? watch = null;
        Button? cross = null;
        Text? reward = null;
        var view = Screens.Screen(
            Category,
            SoftViewName,
            new Piece(
                "soft-offer",
                rect =>
                    Surfaces
                        .Card(
                            Stack(
                                Round(Icon.Cross, null, 68)
                                    .At(TopRight, 14, 14)
                                    .Then(r => cross = ButtonOf(r)),
                                Column(
                                        16,
                                        Alignment.UpperCenter,
                                        Stack(
                                                Indicators
                                                    .Glyph(Icon.Coin, 96, Palette.Amber)
                                                    .At(Centre)
                                            )
                                            .Size(0, 96),
                                        Term(
                                                "offer.soft.kicker",
                                                TypeScale.Kicker,
                                                Alignment.MiddleCenter
                                            )
                                            .Size(640, 30),
                                        Term(
                                                "offer.soft.title",
                                                TypeScale.Title,
                                                Alignment.MiddleCenter
                                            )
                                            .Size(660, 70)
                                            .Then(r => TextFit.Shrink(r, 34)),
                                        Label(
                                                "",
                                                TypeScale.Title.In(Palette.Amber),
                                                Alignment.MiddleCenter
                                            )
                                            .Size(400, 70)
                                            .Then(r => reward = r.Owner.GetComponent<Text>()),
                                        Gap(),
                                        Stack(
                                                Primary("offer.soft.watch", null, Icon.Play)
                                                    .Size(440, 100)
                                                    .At(Centre)
                                                    .Then(r => watch = ButtonOf(r))
                                            )
                                            .Size(0, 100)
                                    )
                                    .Fill(0, 0, 0, 8)
                            )
                        )
                        .Size(760, 560)
                        .At(Centre)
                        .Build(rect)
            ).Fill(),
            motion: Motions.Pop
        );
        // cross, watch and reward are null until Screen has built the piece, so the component can
        // only be made here; the ! marks rely on that order.
        var offer = view.Owner.Add(
            new UISoftOfferView
            {
                View = view,
                CloseButtons = [cross!],
                AdButton = watch!,
                RewardText = reward!,
            }
        );
        // Going back runs the component's CloseView, so this can be set only once the component
        // exists.
        view.Back = offer.CloseView;
        return view;
    }
}
