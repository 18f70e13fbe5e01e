/*
 * Builds the store's three kinds of card as pieces of a fixed size: cash packs, free cash for an
 * ad, and the removal of ads. A method here only describes its card; the work happens when the
 * piece is built. The card then draws its face, builds a column whose callbacks put texts, buttons
 * and rects into local variables, and adds store components that hold those references. Last, the
 * finished component goes to the caller through the made callback, so callers can use it only
 * after they have built the piece.
 */
using _project.Store;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Tarvik.IAP;
using static Cordon.Content.Views.Labels;
using static Cordon.Content.Views.Layouts;

namespace Cordon.Content.Views;

/// <summary>The store's product cards: a face of what it pays, and one amber capsule with the price that buys it.</summary>
public static class StoreCards
{
    /// <summary>
    /// The store screen and the popup work out the widths and heights of their groups from these
    /// two numbers, so a change here moves both layouts. The column's side margins of 22 leave 300
    /// - 44 = 256 units for the contents of a card.
    /// </summary>
    public const float Width = 300;
    public const float Height = 470;

    /// <summary>A cash pack: its name, the coin and the amount, perhaps the full price crossed out, and the price.</summary>
    public static Piece Pack(
        string term,
        string productId,
        float coinSize,
        Action<UIBaseIapProduct> made,
        string? fullPriceProductId = null
    ) =>
        new Piece(
            productId,
            rect =>
            {
                // The face goes in before the column, so that the contents lie over it. A pack
                // with a full price gets the amber rim and the badge, one without gets the faint
                // rim.
                Face(rect, fullPriceProductId is not null);
                // These start as null and are filled by the callbacks in the column below. They
                // can be read only once its Build has returned, which is why the components are
                // added after it and why the null checks are waived there.
                Text? amount = null;
                Text? price = null;
                Text? oldPrice = null;
                Text? discount = null;
                Button? buy = null;
                // The row of the old price and the discount just fits the 256 units: the label
                // takes 10 to 140 and the badge 146 to 246, which leaves 6 between them. Widening
                // either needs room from the other or from the margins.
                Column(
                        10,
                        Alignment.UpperCenter,
                        Term(term, TypeScale.Kicker, Alignment.MiddleCenter),
                        Stack(Indicators.Glyph(Icon.Coin, coinSize, Palette.Amber).At(Centre))
                            .Size(0, 150),
                        Label("0", TypeScale.Number with { Size = 52 }, Alignment.MiddleCenter)
                            .Then(r => amount = r.Owner.GetComponent<Text>()),
                        Stack(
                                Label("", TypeScale.Caption, Alignment.MiddleRight)
                                    .Size(130, 36)
                                    .At(Left, 10, 0)
                                    .Then(r =>
                                    {
                                        // The label starts empty and is only remembered here. Its
                                        // text component goes to the discount widget, and only
                                        // when the pack has a full price.
                                        oldPrice = r.Owner.GetComponent<Text>();
                                        // The line is built as a child of the label, at its right
                                        // edge, where the text is aligned too. It covers 110 of
                                        // the label's 130 units, a fixed length that isn't
                                        // measured from the text.
                                        StrikeThrough(r);
                                    }),
                                Indicators
                                    .Badge("-00%", Palette.Danger, Palette.Cream)
                                    .Size(100, 36)
                                    .At(Right, -10, 0)
                                    .Then(r => discount = r.Owner.GetComponentInChildren<Text>())
                            )
                            .Size(0, 40)
                            // Every pack keeps the row, so the prices stand in one line.
                            .Then(r =>
                            {
                                // Only the children are switched, never the row itself. Without a
                                // full price both the label and the badge go dark while the row
                                // keeps its height of 40; switching off the row would risk moving
                                // what follows it.
                                foreach (var child in r.Children)
                                    child.Owner.SetActive(fullPriceProductId is not null);
                            }),
                        Gap(),
                        PriceButton(t => price = t, b => buy = b)
                    )
                    .Fill(22, 26, 22, 26)
                    .Build(rect);
                // The price capsule was built with an empty label, and no price is written here.
                // The widget gets the label's text, and the product below gets the widget.
                var info = rect.Owner.Add(new UIInfoIapItemWidget { PriceText = price });
                // Names what the pack pays and the text that shows it. The format is a .NET one
                // with thousands separated and no decimals, so 1500 becomes 1,500 in an English
                // culture; the "0" in the label is only its starting text.
                var quantity = rect.Owner.Add(
                    new UIQuantityRewardPayoutItem
                    {
                        PayoutType = EProductPayoutType.CURRENCY,
                        Subtype = "Soft",
                        RewardsAmountText = amount!,
                        RewardsFormat = "{0:N0}",
                    }
                );
                // The quantity item has to exist first, since it is handed over as the single
                // entry of this list. The product then takes this widget as its payouts, apart
                // from the price widget.
                var payouts = rect.Owner.Add(
                    new UIRewardsPayoutsWidget { RewardsItems = [quantity] }
                );
                // The full price's id decides which component runs the card. The test is for null
                // alone, the same one that chose the rim and the row, so the look and the
                // component agree.
                if (fullPriceProductId is null)
                {
                    // The plain product gets the price and the payouts but no discount widget,
                    // since its old price and badge are switched off.
                    made(
                        rect.Owner.Add(
                            new UIIAPProduct
                            {
                                InitialProductId = productId,
                                InitialProductType = "soft_pack",
                                Button = buy!,
                                Widgets = [info],
                                PayoutsWidgets = [payouts],
                            }
                        )
                    );
                    // Leaving here keeps the card to one product component and one call of made.
                    // Going on would add the discounted product as well, with a null id for its
                    // full price.
                    return;
                }
                // Despite its name, DiscountPriceText receives the crossed-out label, not the one
                // on the button. The button's label already belongs to the info widget.
                var discountWidget = rect.Owner.Add(
                    new UIDiscountIapItemWidget
                    {
                        DiscountPriceText = oldPrice,
                        DiscountSizeText = discount,
                    }
                );
                // Two ids go in: the one the card sells, and the full-price one for comparison.
                // The caller receives the discounted product through the same callback as a plain
                // one, so it needn't know which kind was built.
                made(
                    rect.Owner.Add(
                        new UIIAPDiscountedProduct
                        {
                            InitialProductId = productId,
                            InitialProductType = "soft_pack",
                            InitialDiscountedProductId = fullPriceProductId,
                            Button = buy!,
                            Widgets = [info],
                            PayoutsWidgets = [payouts],
                            DiscountedWidgets = [discountWidget],
                        }
                    )
                );
            }
        ).Size(Width, Height);

    /// <summary>Cash for a rewarded ad: lit and pressable while an ad is ready, dimmed while none is.</summary>
    public static Piece FreeCash(int amount, Action<UIAdExtraCashItem> made) =>
        new Piece(
            "free cash",
            rect =>
            {
                // Free cash has no full price to compare with, so it takes the faint rim and no
                // badge.
                Face(rect, lit: false);
                Text? readyAmount = null;
                Text? waitingAmount = null;
                Button? watch = null;
                RectTransform? ready = null;
                RectTransform? waiting = null;
                // The last row stacks two pieces of the same size, an amber capsule with a button
                // and a faint one without. Each stores its own rect when built, so the component
                // can be given both as separate objects.
                Column(
                        10,
                        Alignment.UpperCenter,
                        Term("store.free", TypeScale.Kicker, Alignment.MiddleCenter),
                        Stack(Indicators.Glyph(Icon.Play, 110, Palette.Cream).At(Centre))
                            .Size(0, 150),
                        Label("+0", TypeScale.Number with { Size = 52 }, Alignment.MiddleCenter)
                            .Then(r => readyAmount = r.Owner.GetComponent<Text>()),
                        Term("store.free.body", TypeScale.Caption, Alignment.MiddleCenter),
                        Gap(),
                        Stack(
                                new Piece("ready", r => ready = r)
                                    .Fill()
                                    .Then(r =>
                                        Capsule(
                                            r,
                                            Palette.Amber,
                                            "store.free.ready",
                                            TypeScale.Button,
                                            b => watch = b
                                        )
                                    ),
                                new Piece("waiting", r => waiting = r)
                                    .Fill()
                                    .Then(r =>
                                    {
                                        // The waiting capsule takes no pointer hits and gets no
                                        // button, so there is nothing to press in that state.
                                        Surfaces.Capsule(r, Palette.Faint).RaycastTarget = false;
                                        // Clear of the capsule's round ends, where German ran.
                                        Term(
                                                "store.free.waiting",
                                                TypeScale.Label.In(Palette.Muted),
                                                Alignment.MiddleCenter
                                            )
                                            .Fill(34, 0, 34, 0)
                                            .Then(t => waitingAmount = null)
                                            .Build(r);
                                    })
                            )
                            .Size(0, 92)
                    )
                    .Fill(22, 26, 22, 26)
                    .Build(rect);
                // Both states are handed over here and neither is switched off by this method;
                // that is left to the component. The amount shows with a plus, so 150 becomes
                // +150. The item id is fixed, so the cards in the store and in the popup share it.
                made(
                    rect.Owner.Add(
                        new UIAdExtraCashItem
                        {
                            ItemId = "extra_currency",
                            PayoutSoftAmount = amount,
                            RewardsFormat = "+{0:N0}",
                            ActiveRewardsAmountText = readyAmount,
                            InactiveRewardsAmountText = waitingAmount,
                            Button = watch!,
                            ActiveItem = ready!.Owner,
                            InactiveItem = waiting!.Owner,
                        }
                    )
                );
            }
        ).Size(Width, Height);

    /// <summary>The removal of ads: a crossed-out ad, a line of what it does, and the price.</summary>
    public static Piece NoAds(string productId, Action<UIIapNoAdsItem, SceneObject> made) =>
        new Piece(
            "no ads",
            rect =>
            {
                // The column's rect is kept as well as the price and the button. The callbacks set
                // them during Build, so they are read only after it.
                Face(rect, lit: false);
                Text? price = null;
                Button? buy = null;
                RectTransform? content = null;
                Column(
                        10,
                        Alignment.UpperCenter,
                        Term("store.noads", TypeScale.Kicker, Alignment.MiddleCenter),
                        Stack(CrossedOutAd().At(Centre)).Size(0, 150),
                        // Room for three lines: the German runs to three on the card's width.
                        Paragraph("store.noads.body", TypeScale.Body, 116)
                            .Size(0, 116)
                            .Then(r =>
                                r.Owner.GetComponent<Text>()!.Alignment = Alignment.UpperCenter
                            ),
                        Gap(),
                        PriceButton(t => price = t, b => buy = b)
                    )
                    .Fill(22, 26, 22, 26)
                    .Then(r => content = r)
                    .Build(rect);
                // The price label starts empty here too, and its text goes to the widget. There is
                // no payouts widget, since this card shows no amount.
                var info = rect.Owner.Add(new UIInfoIapItemWidget { PriceText = price });
                // The second argument is the column without the face and its rim. The store screen
                // passes it on as the object to animate, so it must stay separate from the card's
                // own object.
                made(
                    rect.Owner.Add(
                        new UIIapNoAdsItem
                        {
                            InitialProductId = productId,
                            InitialProductType = "no_ads",
                            Button = buy!,
                            Widgets = [info],
                        }
                    ),
                    content!.Owner
                );
            }
        ).Size(Width, Height);

    // A little ad screen with a red "no" badge on its corner. A cross laid over the play sign
    // hid all but a sliver of it, which read as a drawing gone wrong rather than "no ads".
    private static Piece CrossedOutAd() =>
        new Piece(
            "crossed-out ad",
            rect =>
            {
                // Within the 170 by 140 box the screen spans 5 to 145 across and 12 to 112 up,
                // being shifted left and down from the centre. That leaves room at the top right
                // for the badge.
                new Piece(
                    "screen",
                    r =>
                    {
                        // The rim is the full rect in faint cream, and the dark face inset by 4
                        // leaves it showing around the edge. The play sign is built last to lie on
                        // top.
                        Surfaces.Rounded(r, Palette.Cream.WithAlpha(0.22f), 1f).RaycastTarget =
                            false;
                        new Piece(
                            "face",
                            f => Surfaces.Rounded(f, Palette.Shade, 0.9f).RaycastTarget = false
                        )
                            .Fill(4)
                            .Build(r);
                        Indicators
                            .Glyph(Icon.Play, 52, Palette.Cream.WithAlpha(0.5f))
                            .At(Centre, 4, 0)
                            .Build(r);
                    }
                ).Size(140, 100).At(Centre, -10, -8).Build(rect);
                // The badge is 60 square and sits in the corner, from 110 across and 80 up. It
                // overlaps the screen by 35 by 32 units and so leaves the play sign clear. It is
                // built after the screen to lie over it.
                new Piece(
                    "no",
                    r =>
                    {
                        Surfaces.Capsule(r, Palette.Danger).RaycastTarget = false;
                        Indicators.Glyph(Icon.Cross, 34, Palette.Cream).At(Centre).Build(r);
                    }
                ).Size(60).At(TopRight).Build(rect);
            }
        ).Size(170, 140);

    /// <summary>
    /// Draws the rim by filling the whole card with its colour and laying a popup-coloured face
    /// over it, inset by 4 when lit and by 2 when not. Neither surface takes pointer hits, which
    /// leaves those to the button.
    /// </summary>
    private static void Face(RectTransform rect, bool lit)
    {
        Surfaces
            .Rounded(rect, lit ? Palette.Amber : Palette.Cream.WithAlpha(0.16f), 1.2f)
            .RaycastTarget = false;
        new Piece("face", r => Surfaces.Rounded(r, Palette.Popup, 1.2f).RaycastTarget = false)
            .Fill(lit ? 4 : 2)
            .Build(rect);
        // The badge comes last so that it lies over the face. Its offset of 19 is half its height
        // of 38, so the two must change together.
        if (lit)
            Indicators
                .Badge("", Palette.Amber)
                .Size(170, 38)
                // Centred on the rim, so it clears the pack's name beneath it.
                .At(Top, 0, 19)
                .Then(r =>
                    Term(
                            "store.best",
                            new TextStyle(20, FontWeight.Bold, Palette.Ink, Upper: true),
                            Alignment.MiddleCenter
                        )
                        .Fill()
                        .Build(r)
                )
                .Build(rect);
    }

    /// <summary>
    /// Hands its two parts out through callbacks while it is being built: the empty label's text
    /// first, then the button. The caller fills the label through a widget, unlike the capsule
    /// below, whose words are fixed by a term.
    /// </summary>
    private static Piece PriceButton(Action<Text> price, Action<Button> button) =>
        new Piece(
            "price",
            r =>
            {
                // This surface keeps its pointer hits, unlike the card's other surfaces, because
                // the button uses it as its target graphic.
                var back = Surfaces.Capsule(r, Palette.Amber);
                Label("", TypeScale.Button with { Size = 36 }, Alignment.MiddleCenter)
                    .Fill()
                    .Then(t => price(t.Owner.GetComponent<Text>()!))
                    .Build(r);
                // The button is added to the capsule's own object, with no action attached. The
                // product component that receives it has to do the rest.
                button(Wire(r, back));
            }
        ).Size(0, 92);

    /// <summary>
    /// Draws a button with fixed, localized words, for the free cash card's ready state. The
    /// surface comes before the term so that the words lie over it.
    /// </summary>
    private static void Capsule(
        RectTransform r,
        Color fill,
        string term,
        TextStyle style,
        Action<Button> button
    )
    {
        var back = Surfaces.Capsule(r, fill);
        Term(term, style, Alignment.MiddleCenter).Fill().Build(r);
        button(Wire(r, back));
    }

    /// <summary>
    /// Shared by both kinds of capsule, so they react alike. The scale target is the whole rect
    /// rather than the graphic, so the label built inside it scales along.
    /// </summary>
    private static Button Wire(RectTransform rect, Graphic back) =>
        rect.Owner.Add(
            new Button
            {
                TargetGraphic = back,
                ScaleTarget = rect,
                Transition = Looks.Button,
            }
        );

    // The full price is crossed out by a thin line over the text's middle.
    private static void StrikeThrough(RectTransform text) =>
        new Piece(
            "strike",
            r => Surfaces.Image(r, UISprites.White, Palette.Muted).RaycastTarget = false
        )
            .Size(110, 3)
            .At(Right)
            .Build(text);
}
