/*
 * Builds the two views that end a level, win and lose, from one shared layout. BuildWin and
 * BuildLose each make a fresh Parts, pass it to Build with their own words, colour and mark, and
 * then add their component to the finished view. The piece callbacks inside Build fill Parts as
 * they run, so its fields may be read only after Build returns. Reward and AdOffer add their own
 * components on the way, and Glare gives the offer its moving light.
 */
using _project.Economy.Money;
using _project.Game.Menus.Results;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;
using Tarvibase.UI.Widgets;
using static Cordon.Content.Views.Buttons;
using static Cordon.Content.Views.Labels;
using static Cordon.Content.Views.Layouts;
using static Cordon.Content.Views.Screens;

namespace Cordon.Content.Views;

/// <summary>
/// The win and lose views: a card over the darkened level with the verdict, the cash the level
/// paid, an amber offer to multiply it by an ad, and the way back to the menu.
/// </summary>
public static class ResultViews
{
    public static Template WinTemplate { get; } =
        new(MenuViewNames.LevelWin, () => BuildWin().Owner);

    public static Template LoseTemplate { get; } =
        new(MenuViewNames.LevelLose, () => BuildLose().Owner);

    /// <summary>
    /// Carries controls out of the nested callbacks, where a return value cannot reach the caller.
    /// One instance serves one view; sharing it between two would overwrite the first view's
    /// controls.
    /// </summary>
    private sealed class Parts
    {
        public Button? Continue;
        public Button? Next;
        public Button? Ad;
        public Text? AdAmount;
        public UILevelMoneyRewardView? Reward;
    }

    public static UILevelWinView BuildWin()
    {
        var parts = new Parts();
        var view = Build(
            MenuViewNames.LevelWin,
            "result.win.kicker",
            "result.win.title",
            Palette.Amber,
            Icon.Check,
            parts
        );
        // All five parts are set by now, which the ! marks rely on. N0 groups the digits and drops
        // decimals, so 1500 reads as +1,500 where the culture groups with a comma.
        return view.Owner.Add(
            new UILevelWinView
            {
                View = view,
                ContinueButton = parts.Continue!,
                NextButton = parts.Next!,
                GetMoneyWithAdsButton = parts.Ad!,
                GetMoneyWithAdsAmountText = parts.AdAmount!,
                GetMoneyWithAdsAmountTextFormat = "+{0:N0}",
                LevelMoneyView = parts.Reward!,
            }
        );
    }

    public static UILevelLoseView BuildLose()
    {
        var parts = new Parts();
        var view = Build(
            MenuViewNames.LevelLose,
            "result.lose.kicker",
            "result.lose.title",
            Palette.Danger,
            Icon.Skull,
            parts
        );
        return view.Owner.Add(
            new UILevelLoseView
            {
                View = view,
                ContinueButton = parts.Continue!,
                NextButton = parts.Next!,
                GetMoneyWithAdsButton = parts.Ad!,
                GetMoneyWithAdsAmountText = parts.AdAmount!,
                GetMoneyWithAdsAmountTextFormat = "+{0:N0}",
                LevelMoneyView = parts.Reward!,
            }
        );
    }

    /// <summary>
    /// Fills parts as a side effect and returns the view without a result component, which the
    /// caller must add. accent colours the kicker, the ring and the mark, while the title keeps its
    /// display style.
    /// </summary>
    private static UIView Build(
        string name,
        string kicker,
        string title,
        Color accent,
        Icon mark,
        Parts parts
    )
    {
        var view = Screen(
            MenuViewNames.Gameplay,
            name,
            new Piece(
                "result",
                rect =>
                {
                    // Built before the card, so the card is drawn over it. It fills the whole
                    // screen while the card takes 800 by 900 at the centre.
                    new Piece(
                        "dim",
                        r => Surfaces.Image(r, UISprites.White, Palette.Shade.WithAlpha(0.7f))
                    )
                        .Fill()
                        .Build(rect);
                    // Continue and Next have the same size and the same centre, with Next built
                    // later and so on top. Showing both would hide Continue behind Next; the
                    // choice is left to the component that receives them.
                    Surfaces
                        .Card(
                            Column(
                                    16,
                                    Alignment.UpperCenter,
                                    Emblem(mark, accent),
                                    Term(
                                        kicker,
                                        TypeScale.Kicker.In(accent),
                                        Alignment.MiddleCenter
                                    ),
                                    Term(title, TypeScale.Display, Alignment.MiddleCenter),
                                    Gap(6),
                                    Stack(Reward(parts).At(Centre)).Size(0, 150),
                                    Gap(10),
                                    Stack(AdOffer(parts).At(Top)).Size(0, 146),
                                    Gap(),
                                    Stack(
                                            Secondary("common.continue")
                                                .Size(420, 96)
                                                .At(Centre)
                                                .Then(r => parts.Continue = Appearing(r)),
                                            Primary("common.continue", null, Icon.Check)
                                                .Size(420, 96)
                                                .At(Centre)
                                                .Then(r => parts.Next = Appearing(r))
                                        )
                                        .Size(0, 100)
                                )
                                .Fill(0, 0, 0, 0)
                        )
                        .Size(800, 900)
                        .At(Centre)
                        .Build(rect);
                }
            ).Fill(),
            // Over the level's own overlays: a kill badge or damage number still playing out as the
            // level ends sits under the dim, not across the verdict.
            layer: UISortLayers.Hud + 10,
            motion: Motions.Pop
        );
        view.BlocksBack = true;
        return view;
    }

    // The way on fades in each time it shows and takes no press until it stands whole, so a tap
    // meant for the level's last zombie does not skip the reward; the developer panel can turn it off.
    private static Button Appearing(RectTransform rect)
    {
        var button = ButtonOf(rect);
        // The CanvasGroup sits on the button's own object, so capsule, icon and words fade as one
        // over 0.45 seconds. UIAnimatedButton then ties button and animator together, which is why
        // both are made first.
        var animator = rect
            .Owner.Add(new UIAnimator { Duration = 0.45f })
            .AddFade(rect.Owner.Add(new CanvasGroup()));
        rect.Owner.Add(new UIAnimatedButton { Button = button, Animator = animator });
        return button;
    }

    /// <summary>
    /// The mark is half as wide as the ring, 56 against 112, which leaves 28 on each side when both
    /// are centred.
    /// </summary>
    private static Piece Emblem(Icon mark, Color accent) =>
        Stack(
                new Piece(
                    "ring",
                    r => Surfaces.Image(r, UISprites.Ring, accent).RaycastTarget = false
                )
                    .Size(112)
                    .At(Centre),
                Indicators.Glyph(mark, 56, accent).At(Centre)
            )
            .Size(0, 112);

    /// <summary>
    /// Calling this only describes the piece; parts.Reward is set later, when the enclosing card is
    /// built.
    /// </summary>
    private static Piece Reward(Parts parts) =>
        new Piece(
            "reward",
            rect =>
            {
                Surfaces.Rounded(rect, Palette.Cream.WithAlpha(0.06f), 0.9f).RaycastTarget = false;
                Text? amount = null;
                var row = Row(
                        16,
                        Alignment.MiddleCenter,
                        Indicators.Glyph(Icon.Coin, 64, Palette.Amber),
                        Label("0", TypeScale.Title.In(Palette.Amber) with { Size = 64 })
                            .Then(r => amount = r.Owner.GetComponent<Text>())
                    )
                    .Fill(0, 0, 0, 30)
                    .Build(rect);
                Term("result.reward", TypeScale.Caption, Alignment.MiddleCenter)
                    .Size(400, 28)
                    .At(Top, 0, -14)
                    .Build(rect);
                // Root is the row with the coin and the figure, so the backing and the caption lie
                // outside what the component is given to control.
                parts.Reward = rect.Owner.Add(
                    new UILevelMoneyRewardView { Root = row.Owner, RewardsText = amount! }
                );
            }
        ).Size(560, 150);

    /// <summary>
    /// A light that brightens the offer and sweeps across it now and again, under its figures. The
    /// sweep runs in a lane clear of the rounded ends, so it never shows past the capsule.
    /// </summary>
    private static void Glare(RectTransform offer)
    {
        var shine = Surfaces.Capsule(
            new Piece("shine", _ => { }).Fill().Build(offer),
            Palette.Cream.WithAlpha(0.3f)
        );
        shine.RaycastTarget = false;
        // The inset of 52 is half the offer's height of 104, the radius of its round ends, so a
        // straight lane of 316 remains out of 420. Changing the offer's size means changing this
        // inset too. The mask cuts the band off at the lane's edges.
        var lane = new Piece("glare lane", _ => { }).Fill(52, 0, 52, 0).Build(offer);
        lane.Owner.Add(new RectMask());
        var sweep = (RectTransform)RectTransform.Create("glare", lane).Transform;
        var band = (RectTransform)RectTransform.Create("band", sweep).Transform;
        // Anchored to the middle of the sweep's width and to its full height: the band is 56 wide
        // and as tall as its parent, whatever the parent's size.
        band.AnchorMin = new(0.5f, 0);
        band.AnchorMax = new(0.5f, 1);
        band.SizeDelta = new(56, 0);
        var glare = Surfaces.Image(band, UISprites.White, Palette.Cream.WithAlpha(0.55f));
        glare.RaycastTarget = false;
        offer.Owner.Add(
            new UIHighLightAnimation
            {
                HighLightImage = shine,
                GlareContainer = sweep,
                GlareImage = glare,
                Delay = 0.6f,
                Interval = 1.6f,
            }
        );
    }

    private static Piece AdOffer(Parts parts) =>
        new Piece(
            "ad",
            rect =>
            {
                // The order sets the layers: capsule, then glare, then the row, so the light
                // passes under the figures. The capsule is not taken out of raycasts, as the shine
                // and the band are, so it can catch the press.
                var back = Surfaces.Capsule(rect, Palette.Amber);
                Glare(rect);
                Text? amount = null;
                Row(
                        14,
                        Alignment.MiddleCenter,
                        Indicators.Glyph(Icon.Play, 40, Palette.Ink),
                        Indicators.Glyph(Icon.Coin, 40, Palette.Ink),
                        Label("+0", TypeScale.Button with { Size = 40 })
                            .Then(r => amount = r.Owner.GetComponent<Text>())
                    )
                    .Fill(24, 0, 24, 0)
                    .Build(rect);
                // Under the offer and part of it, so it goes when the offer has been taken.
                Term("result.bonus", TypeScale.Caption, Alignment.MiddleCenter)
                    .Size(560, 32)
                    .At(Bottom, 0, -42)
                    .Build(rect);
                parts.AdAmount = amount;
                // The offer is 104 high and the caption's lower edge lies 42 below it, which adds
                // up to the slot of 146 that Build reserves. The button sits on the offer's own
                // rect, so a press scales figures and caption with it.
                parts.Ad = rect.Owner.Add(
                    new Button
                    {
                        TargetGraphic = back,
                        ScaleTarget = rect,
                        Transition = Looks.Button,
                    }
                );
            }
        ).Size(420, 104);
}
