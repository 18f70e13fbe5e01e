/*
 * Defines three popups and registers them by name. Register passes on the building methods, not
 * finished views. Reward builds straight onto the view it is given, while IapError and Wait return
 * a card that the Popup helper places at a given size. All of them collect the pieces they need in
 * locals or closures and attach a controller component to the view's owner, which can happen only
 * once those pieces exist.
 */
using _project.Economy.Money;
using _project.UI.Popups;
using Cordon.Engine.Localization;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;
using Tarvibase.UI.Popups;
using static Cordon.Content.Views.Buttons;
using static Cordon.Content.Views.Labels;
using static Cordon.Content.Views.Layouts;
using static Cordon.Content.Views.Screens;

namespace Cordon.Content.Views;

/// <summary>The foundation's popups: a reward just granted, a failed purchase, and the wait while one runs.</summary>
public static class MenuPopups
{
    /// <summary>
    /// May be called again on the same UIPopups, since Add passes over names that are already
    /// there.
    /// </summary>
    public static void Register(UIPopups popups)
    {
        // Uses a PopupDefinition directly, because Reward returns no card: it sizes its own 760 by
        // 620 card and also places a money panel outside it. Motion and dimmer are therefore set
        // here.
        Add(
            popups,
            new PopupDefinition(UIRewardPopup.PopupName, Reward)
            {
                Motion = Motions.Pop,
                Dimmer = Palette.Shade.WithAlpha(0.7f),
            }
        );
        Add(popups, Popup(UIIapErrorPopup.PopupName, 760, 520, IapError));
        Add(popups, Popup(UILoadingPopup.PopupName, 640, 360, Wait));
    }

    /// <summary>
    /// The first definition under a name wins; a later one with the same name is dropped silently,
    /// so a replacement must be registered before this runs.
    /// </summary>
    private static void Add(UIPopups popups, PopupDefinition definition)
    {
        if (!popups.Has(definition.Name))
            popups.Register(definition);
    }

    private static void Reward(UIView view)
    {
        // These locals are assigned inside the callbacks below as the two Build calls run. A piece
        // taken out of the layout leaves its local null, and the compiler will not warn, because
        // the component at the end takes nearly all of them with a null-forgiving mark.
        UIMoneyPanel? money = null;
        CanvasGroup? closeGroup = null;
        Button? close = null;
        RectTransform? softIcon = null;
        RectTransform? noAdsIcon = null;
        Image? softImage = null;
        Text? amount = null;
        RectTransform? soft = null;
        RectTransform? noAds = null;
        // Built on the view and not in the card, at the same corner and offset as the panel of
        // MoneyView, so the balance stands in the same place in both.
        Safe(MoneyView.Panel(p => money = p).At(TopRight, -56, -48)).Build(view.RectTransform);
        Surfaces
            .Card(
                Stack(
                    Round(Icon.Cross, null, 68)
                        .At(TopRight, 14, 14)
                        .Then(r =>
                        {
                            // The cross gets a canvas group of its own, so its alpha can change
                            // without touching the rest of the card. The button itself goes to
                            // UIRewardPopup.
                            close = ButtonOf(r);
                            closeGroup = r.Owner.Add(new CanvasGroup());
                        }),
                    Column(
                            14,
                            Alignment.UpperCenter,
                            Term("popup.reward.kicker", TypeScale.Kicker, Alignment.MiddleCenter),
                            Stack(
                                    new Piece(
                                        "soft",
                                        r =>
                                        {
                                            // The "soft" and "noads" faces both fill the same 330
                                            // high stack and are both built active. They would lie
                                            // over each other if shown together, so UIRewardPopup
                                            // receives the two containers separately.
                                            soft = r;
                                            Term(
                                                    "popup.reward.title",
                                                    TypeScale.Title,
                                                    Alignment.MiddleCenter
                                                )
                                                .Size(680, 72)
                                                .At(Top)
                                                .Build(r);
                                            // The title takes the top 72 of 330 and the amount the
                                            // bottom 72, which leaves 186. A glow of 180 set 2
                                            // below the middle keeps 5 clear above and 1 below, so
                                            // a larger glow or taller text would overlap.
                                            new Piece(
                                                "glow",
                                                g =>
                                                    Surfaces
                                                        .Image(
                                                            g,
                                                            UISprites.Circle,
                                                            Palette.Amber.WithAlpha(0.1f)
                                                        )
                                                        .RaycastTarget = false
                                            )
                                                // Clear of the title above and the amount below.
                                                .Size(180)
                                                .At(Centre, 0, -2)
                                                .Build(r);
                                            // Two results come out of this one statement: the
                                            // built transform goes to softIcon, and the image
                                            // inside it goes to softImage from within the
                                            // callback. It shares the glow's centre and offset, so
                                            // the two must be moved together.
                                            softIcon = new Piece(
                                                "icon",
                                                g =>
                                                    softImage = Surfaces.Image(
                                                        g,
                                                        Icons.Of(Icon.Coin),
                                                        Palette.Amber
                                                    )
                                            )
                                                .Size(110)
                                                .At(Centre, 0, -2)
                                                .Build(r);
                                            // Has to follow Build, which is what assigns
                                            // softImage.
                                            softImage!.RaycastTarget = false;
                                            Label(
                                                    "+0",
                                                    TypeScale.Title.In(Palette.Amber) with
                                                    {
                                                        Size = 60,
                                                    },
                                                    Alignment.MiddleCenter
                                                )
                                                .Size(400, 72)
                                                .At(Bottom, 0, 0)
                                                .Then(t => amount = t.Owner.GetComponent<Text>())
                                                .Build(r);
                                        }
                                    ).Fill(),
                                    new Piece(
                                        "noads",
                                        r =>
                                        {
                                            noAds = r;
                                            // Same size and place as the title of the other face,
                                            // so the heading does not shift between the two kinds
                                            // of reward.
                                            Term(
                                                    "popup.reward.noads",
                                                    TypeScale.Title,
                                                    Alignment.MiddleCenter
                                                )
                                                .Size(680, 72)
                                                .At(Top)
                                                .Build(r);
                                            // This face has no amount line, so the check may be
                                            // larger than the coin and sit lower, 30 below the
                                            // middle.
                                            noAdsIcon = Indicators
                                                .Glyph(Icon.Check, 140, Palette.Good)
                                                .At(Centre, 0, -30)
                                                .Build(r);
                                        }
                                    ).Fill()
                                )
                                .Size(0, 330),
                            Gap(),
                            Stack(
                                    Primary("common.claim", Press.Close(view), Icon.Check)
                                        .Size(360, 100)
                                        .At(Centre)
                                )
                                .Size(0, 100)
                        )
                        .Fill(0, 0, 0, 8)
                )
            )
            .Size(760, 620)
            .At(Centre)
            .Build(view.RectTransform);
        // Added last, when both builds have filled the locals. The format puts a plus sign before
        // the number and groups its digits without decimals: 1500 gives "+1,500" in an English
        // culture.
        view.Owner.Add(
            new UIRewardPopup
            {
                View = view,
                MoneyPanel = money,
                CloseButtonCanvasGroup = closeGroup!,
                CloseButton = close!,
                NoAdsContainer = noAds!.Owner,
                NoAdsIconContainer = noAdsIcon!,
                SoftContainer = soft!.Owner,
                SoftAmountText = amount!,
                SoftAmountFormat = "+{0:N0}",
                SoftIconContainer = softIcon!,
                SoftIcon = softImage!,
            }
        );
    }

    /// <summary>
    /// Returns a piece that is not built yet, so title, body and ok are still null when this method
    /// ends.
    /// </summary>
    private static Piece IapError(UIView view)
    {
        LocalizedText? title = null;
        LocalizedText? body = null;
        Button? ok = null;
        var card = Card(
            Column(
                18,
                Alignment.UpperCenter,
                // In a stack of its own, so the column does not stretch the cross to its width.
                Stack(Indicators.Glyph(Icon.Cross, 64, Palette.Danger).At(Centre)).Size(0, 64),
                Term("iap.error.title", TypeScale.Title, Alignment.MiddleCenter)
                    .Then(r => title = r.Owner.GetComponent<LocalizedText>()),
                Paragraph("iap.error.body", TypeScale.Body, 96)
                    .Size(620, 96)
                    .Then(r =>
                    {
                        // The popup takes the LocalizedText components, not the plain Text as the
                        // reward's amount does. The alignment is set on the Text afterwards
                        // because the call to Paragraph passes none.
                        body = r.Owner.GetComponent<LocalizedText>();
                        r.Owner.GetComponent<Text>()!.Alignment = Alignment.UpperCenter;
                    }),
                Gap(),
                Stack(Primary("common.ok").At(Centre).Then(r => ok = ButtonOf(r))).Size(0, 104)
            )
        );
        // Runs after the card's content is built, when the three locals are set. Adding the
        // component directly in the method body would hand it nulls.
        return card.Then(_ =>
            view.Owner.Add(
                new UIIapErrorPopup
                {
                    View = view,
                    CloseButton = ok!,
                    TitleText = title!,
                    MessageText = body!,
                }
            )
        );
    }

    /// <summary>
    /// The card carries no button and the view gets no back action, so nothing laid out here lets
    /// the player dismiss the wait. Whoever opens this popup must see that it is closed, on failure
    /// as well as on success.
    /// </summary>
    private static Piece Wait(UIView view)
    {
        // Set on the view itself at once, without waiting for the card to be built. Back presses
        // are held here, and with Back null they have no action to run.
        view.BlocksBack = true;
        view.Back = null;
        return Card(
                Column(
                    16,
                    Alignment.MiddleCenter,
                    Indicators.Glyph(Icon.Coin, 72, Palette.Amber),
                    Term("popup.wait.title", TypeScale.Title, Alignment.MiddleCenter),
                    Term("popup.wait.body", TypeScale.Caption, Alignment.MiddleCenter)
                )
            )
            .Then(_ => view.Owner.Add(new UILoadingPopup()));
    }

    /// <summary>
    /// Spares the builders the class name, since Surfaces is not among the static imports here.
    /// </summary>
    private static Piece Card(Piece content) => Surfaces.Card(content);
}
