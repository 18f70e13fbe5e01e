/*
 * Makes the panel that shows the soft balance, in two uses: Build wraps it in a menu screen of its
 * own, and Panel alone gives a piece that other views can place. Panel hands its UIMoneyPanel to
 * the caller through a callback when the piece is built, so the caller must build the piece before
 * using the result.
 */
using _project.Economy.Money;
using _project.Game.Menus.StartScreen;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;
using static Cordon.Content.Views.Labels;
using static Cordon.Content.Views.Layouts;
using static Cordon.Content.Views.Screens;

namespace Cordon.Content.Views;

/// <summary>The soft balance at the top right: a coin and the amount on a capsule, the change floating beneath.</summary>
public static class MoneyView
{
    public static Template Template { get; } = new(MenuViewNames.Money, () => Build().Owner);

    public static UIMoneyView Build()
    {
        UIMoneyPanel? panel = null;
        // Two layers above the start screen, which sits on Screens itself.
        var view = Screen(
            MenuViewNames.Menu,
            MenuViewNames.Money,
            Safe(Panel(p => panel = p).At(TopRight, -56, -48)),
            layer: UISortLayers.Screens + 2,
            motion: Motions.FromTop
        );
        // Lists the panel's object, not the view's, so the object that carries this component is
        // not the one it names.
        view.Owner.Add(new UIOnboardingHiddenElement { Views = [panel!.Owner] });
        return view.Owner.Add(new UIMoneyView { View = view, MoneyPanel = panel! });
    }

    /// <summary>A balance that follows the soft currency; popups that show a reward carry one too.</summary>
    public static Piece Panel(Action<UIMoneyPanel> made) =>
        new Piece(
            "money",
            rect =>
            {
                // The capsule takes no pointer, so it does not catch presses meant for what lies
                // under it.
                Surfaces.Capsule(rect, Palette.Panel).RaycastTarget = false;
                Text? amount = null;
                Row(
                        12,
                        Alignment.MiddleLeft,
                        Indicators.Glyph(Icon.Coin, 46, Palette.Amber),
                        Label("0", TypeScale.Number with { Size = 34 })
                            .Grow()
                            .Then(r => amount = r.Owner.GetComponent<Text>())
                    )
                    .Fill(18, 0, 28, 0)
                    .Build(rect);
                Text? change = null;
                // A box 44 high whose lower edge is 50 below the capsule's, so its top stays 6
                // clear of the balance.
                var floating = new Piece(
                    "change",
                    r =>
                        Label(
                                "+0",
                                TypeScale.Heading.In(Palette.Amber) with
                                {
                                    Size = 30,
                                },
                                Alignment.MiddleRight
                            )
                            .Fill()
                            .Then(t => change = t.Owner.GetComponent<Text>())
                            .Build(r)
                )
                    .Size(240, 44)
                    .At(BottomRight, -24, -50)
                    .Build(rect);
                // Transparent from the start but active, so raising the alpha is enough to show
                // the change.
                var group = floating.Owner.Add(
                    new CanvasGroup { Alpha = 0, BlocksRaycasts = false }
                );
                // Called last, when both texts and the group exist; the caller gets a fully wired
                // panel.
                made(
                    rect.Owner.Add(
                        new UIMoneyPanel
                        {
                            AmountText = amount!,
                            ChangeAmountPanel = floating.Owner,
                            ChangeAmountCanvasGroup = group,
                            ChangeAmountText = change!,
                        }
                    )
                );
            }
        ).Size(300, 76);
}
