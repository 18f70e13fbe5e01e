/*
 * Registers and builds the popup that offers cash to a player who is short of it. Register hands
 * the popup system the Build method, which lays out a given view in two steps, the money panel and
 * then the card. Callbacks collect the parts in local variables during those steps. Build then
 * adds the components from the inside out: the pack group and the ad group, the group that joins
 * them, and last the popup component that holds them with the buttons.
 */
using _project.Economy.Money;
using _project.Store;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;
using static Cordon.Content.Views.Buttons;
using static Cordon.Content.Views.Labels;
using static Cordon.Content.Views.Layouts;

namespace Cordon.Content.Views;

/// <summary>The popup for a player short of cash: the balance, two packs and free cash, and the way to the raid.</summary>
public static class StorePopupView
{
    /// <summary>
    /// Both the pack group and the ad group carry this placement. It differs from the store
    /// screen's, which keeps the two places apart.
    /// </summary>
    public const string Placement = "store_popup";

    /// <summary>
    /// May be called again for the same popups: the name is looked up first, and an existing
    /// definition is left as it is.
    /// </summary>
    public static void Register(UIPopups popups)
    {
        if (!popups.Has(UIStorePopup.PopupName))
            popups.Register(
                new PopupDefinition(UIStorePopup.PopupName, Build)
                {
                    Motion = Motions.Pop,
                    Dimmer = Palette.Shade.WithAlpha(0.7f),
                }
            );
    }

    /// <summary>
    /// The view comes from the caller, and everything is built under its rect. Nothing is returned;
    /// the result is the component added to the view's object at the end.
    /// </summary>
    private static void Build(UIView view)
    {
        // The variables from here on are filled by callbacks while the pieces are built, and are
        // null until then.
        UIMoneyPanel? money = null;
        Button? close = null;
        Button? raid = null;
        RectTransform? raidRow = null;
        // Each pack's callback writes to its own index, so the length must match the number of
        // packs in the row. A spare slot would stay null and reach the group that way.
        var packs = new UIBaseIapProduct[2];
        UIAdExtraCashItem? free = null;
        RectTransform? iapGroup = null;
        RectTransform? adGroup = null;
        RectTransform? extra = null;
        // The panel is built straight on the view, outside the card, so it keeps its corner of the
        // safe area whatever the card's size.
        Screens
            .Safe(MoneyView.Panel(p => money = p).At(TopRight, -56, -48))
            .Build(view.RectTransform);
        // The packs take 2 * 300 + 20 = 620 units; with the gap of 20 and the free card's 300 the
        // row needs 940 of the card's 1120. A third pack would bring it to 1260 and no longer fit.
        Surfaces
            .Card(
                Stack(
                    Round(Icon.Cross, null, 68).At(TopRight, 14, 14).Then(r => close = ButtonOf(r)),
                    Column(
                            12,
                            Alignment.UpperCenter,
                            Term("store.short.kicker", TypeScale.Kicker, Alignment.MiddleCenter),
                            Term("store.short.title", TypeScale.Title, Alignment.MiddleCenter),
                            Row(
                                    20,
                                    Alignment.MiddleCenter,
                                    Row(
                                            20,
                                            Alignment.MiddleCenter,
                                            StoreCards.Pack(
                                                "store.pack.small",
                                                Store.StoreCatalog.CashSmall,
                                                90,
                                                p => packs[0] = p
                                            ),
                                            StoreCards.Pack(
                                                "store.pack.medium",
                                                Store.StoreCatalog.CashMedium,
                                                116,
                                                p => packs[1] = p
                                            )
                                        )
                                        .Size(2 * StoreCards.Width + 20, StoreCards.Height)
                                        .Then(r => iapGroup = r),
                                    Stack(
                                            StoreCards
                                                .FreeCash(StoreView.FreeCashAmount, f => free = f)
                                                .At(Centre)
                                        )
                                        .Size(StoreCards.Width, StoreCards.Height)
                                        .Then(r => adGroup = r)
                                )
                                .Size(0, StoreCards.Height)
                                .Then(r => extra = r),
                            Stack(
                                    Secondary("store.short.raid", null, Icon.Skull)
                                        .Size(400, 80)
                                        .At(Centre)
                                        .Then(r => raid = ButtonOf(r))
                                )
                                .Size(0, 92)
                                .Then(r => raidRow = r)
                        )
                        .Fill(0, 0, 0, 8)
                )
            )
            .Size(1120, 800)
            .At(Centre, 0, -20)
            .Build(view.RectTransform);
        // Added only now, because the rect and both array slots are set by the card's Build above.
        var iap = iapGroup!.Owner.Add(
            new UIIapStoreGroupView { IapItems = packs, IapPlacement = Placement }
        );
        // The ad group sits on its own object beside the packs, so each can be handled apart from
        // the other.
        var ad = adGroup!.Owner.Add(
            new UIAdStoreGroupView { AdItems = [free!], AdPlacement = Placement }
        );
        // Sits on the row around both groups and needs them as finished components, so it has to
        // follow them.
        var group = extra!.Owner.Add(
            new UIExtraCashStoreGroupView { IapGroupView = iap, AdGroupView = ad }
        );
        // The raid button goes in together with the whole row around it, so the component can
        // treat the row as one object and the button as another.
        view.Owner.Add(
            new UIStorePopup
            {
                View = view,
                ExtraCashStoreGroup = group,
                MoneyPanel = money!,
                CloseButton = close!,
                RaidContainer = raidRow!.Owner,
                RaidButton = raid!,
            }
        );
    }
}
