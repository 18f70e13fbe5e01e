/*
 * Builds the menu's store screen: a heading, a centred shelf of cards and a caption beneath. The
 * template calls Build for a new view, and Build creates the screen first, while callbacks collect
 * the cards' components and the rects of their groups. It then adds a group component to each of
 * the three rects and finishes with the screen's own component, which holds the groups and the
 * shelf. Going back switches the menu to its map tab, and does nothing if the navigation view
 * isn't found.
 */
using _project.Game.Menus.Tabs;
using _project.Store;
using Cordon.Content.Store;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;
using static Cordon.Content.Views.Labels;
using static Cordon.Content.Views.Layouts;
using static Cordon.Content.Views.Screens;

namespace Cordon.Content.Views;

/// <summary>
/// The menu's store over the street: cash packs, free cash for an ad and the removal of ads side by
/// side, coming in one after another, and a plain line that the purchases are simulated.
/// </summary>
public static class StoreView
{
    /// <summary>
    /// Serves both as the template's name and as the view's name within the menu, so the two can't
    /// drift apart.
    /// </summary>
    public const string Name = "UIStoreView";
    /// <summary>
    /// Shared by the pack, ad and no-ads groups of this screen; the popup has its own.
    /// </summary>
    public const string Placement = "store_view";

    /// <summary>What one rewarded ad in the store pays.</summary>
    public const int FreeCashAmount = 150;

    /// <summary>
    /// The template is created once, but it holds a function, so no view is built until the
    /// template asks for one.
    /// </summary>
    public static Template Template { get; } = new(Name, () => Build().Owner);

    /// <summary>
    /// Returns the screen's component rather than the view; the template takes its owner object
    /// from it. Each call builds a new screen with its own cards and shares nothing with an earlier
    /// one.
    /// </summary>
    public static UIStoreView Build()
    {
        // Sized for the three packs below, which write to indexes 0, 1 and 2. A new pack needs a
        // longer array, its own index and a wider group.
        var packs = new UIBaseIapProduct[3];
        UIAdExtraCashItem? free = null;
        UIIapNoAdsItem? noAds = null;
        SceneObject? noAdsContent = null;
        RectTransform? shelf = null;
        RectTransform? packsGroup = null;
        RectTransform? freeGroup = null;
        RectTransform? noAdsGroup = null;
        // The callbacks run while the screen is built, so the variables above are set once this
        // call returns. The packs take 3 * 300 + 40 = 940 units, where 40 is two gaps of 20. With
        // two more cards of 300 and two gaps of 40 the shelf needs 1620 of its 1760. Only the
        // large pack passes a full-price id, and so only it gets the lit rim, the badge and the
        // crossed-out price.
        var view = Screen(
            MenuViewNames.Menu,
            Name,
            Safe(
                Column(
                        2,
                        Alignment.UpperLeft,
                        Term("store.kicker", TypeScale.Kicker),
                        Term("store.title", TypeScale.Display with { Size = 80 })
                    )
                    .Size(700, 130)
                    .At(TopLeft, 56, -44),
                Row(
                        40,
                        Alignment.MiddleCenter,
                        Row(
                                20,
                                Alignment.MiddleCenter,
                                StoreCards.Pack(
                                    "store.pack.small",
                                    StoreCatalog.CashSmall,
                                    90,
                                    p => packs[0] = p
                                ),
                                StoreCards.Pack(
                                    "store.pack.medium",
                                    StoreCatalog.CashMedium,
                                    116,
                                    p => packs[1] = p
                                ),
                                StoreCards.Pack(
                                    "store.pack.large",
                                    StoreCatalog.CashLarge,
                                    140,
                                    p => packs[2] = p,
                                    StoreCatalog.CashLargeFull
                                )
                            )
                            .Size(3 * StoreCards.Width + 40, StoreCards.Height)
                            .Then(r => packsGroup = r),
                        Stack(StoreCards.FreeCash(FreeCashAmount, f => free = f).At(Centre))
                            .Size(StoreCards.Width, StoreCards.Height)
                            .Then(r => freeGroup = r),
                        Stack(
                                StoreCards
                                    .NoAds(
                                        StoreCatalog.NoAds,
                                        (n, c) => (noAds, noAdsContent) = (n, c)
                                    )
                                    .At(Centre)
                            )
                            .Size(StoreCards.Width, StoreCards.Height)
                            .Then(r => noAdsGroup = r)
                    )
                    .Size(1760, StoreCards.Height)
                    .At(Centre, 0, 30)
                    .Then(r => shelf = r),
                Term("store.simulated", TypeScale.Caption, Alignment.MiddleCenter)
                    .Size(1200, 32)
                    .At(Bottom, 0, 186)
            ),
            layer: UISortLayers.Screens
        );
        // Back is the map tab, as a player would press it: the bar lights it and the flow follows.
        view.Back = () =>
            UIViews
                .Current.Find(MenuViewNames.Menu, MenuViewNames.Navigation)
                ?.Owner.GetComponent<UINavigationMenuView>()
                ?.SetMapTabOn();
        // Listed in the order the groups stand on the shelf, from left to right. Each component
        // goes on the object of its own group, so it can be handled alone. Only the no-ads group
        // also names an object to animate, the card's content without its face.
        UIBaseStoreGroupView[] groups =
        [
            packsGroup!.Owner.Add(
                new UIIapStoreGroupView { IapItems = packs, IapPlacement = Placement }
            ),
            freeGroup!.Owner.Add(
                new UIAdStoreGroupView { AdItems = [free!], AdPlacement = Placement }
            ),
            noAdsGroup!.Owner.Add(
                new UINoAdsStoreGroupView
                {
                    IapItems = [noAds!],
                    IapPlacement = Placement,
                    AnimateItems = [noAdsContent!],
                }
            ),
        ];
        // Comes last, since it needs the finished groups and the shelf's rect. It goes on the
        // view's own object, which lets the template reach that object through the returned
        // component.
        return view.Owner.Add(
            new UIStoreView
            {
                View = view,
                LayoutRoot = shelf!,
                GroupsViews = groups,
            }
        );
    }
}
