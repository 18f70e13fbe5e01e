/*
 * Defines the template from which the start screen's power panel is created. Its factory builds
 * the parts straight onto the root, from left to right: picture, title over status line, power
 * column, reward column. Unlike a popup's card, each piece is built at once, so its controls can
 * be read on the following statements. The last step hands them to UIWeaponPowerStartPanel,
 * together with the colours and titles it chooses from.
 */
using _project.Economy.Inventory;
using _project.Economy.Money;
using _project.Game;
using Cordon.Engine.Localization;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using static Cordon.Content.Views.Labels;
using static Cordon.Content.Views.Layouts;

namespace Cordon.Content.Views;

/// <summary>
/// A slim panel over the start screen's play button: what comes next, the gun's power against
/// what it needs (green when ready, red when not), and the win's reward.
/// </summary>
public static class WeaponPowerStartPanelView
{
    /// <summary>
    /// The property is initialised once, but the factory creates a new object tree each time it is
    /// run, so nothing built inside it may be kept in a static field.
    /// </summary>
    public static Template Template { get; } =
        new(
            "UIWeaponPowerStartPanel",
            () =>
            {
                // The root is made by hand, not as a Piece, because the factory has to return its
                // owner and the parts below need it as their parent.
                var root = (RectTransform)RectTransform.Create("UIWeaponPowerStartPanel").Transform;
                // Wide enough that the longest German title stands clear of the power column.
                root.Anchor(Bottom, new(0, 372), new(980, 112));
                // The background does not take touches, so the panel's surface does not block
                // controls lying beneath it.
                Surfaces.Rounded(root, Palette.Panel, 0.6f).RaycastTarget = false;
                // The next level's picture, framed at the panel's left; blank until the panel is filled.
                var frame = new Piece("picture", _ => { })
                    .Size(LevelPictures.Width, LevelPictures.Height)
                    .At(Left, 8, 0)
                    .Build(root);
                // White is a neutral start: the sprite is replaced later through the panel's
                // Picture, and PreserveAspect keeps a picture of other proportions from being
                // stretched to the frame.
                var picture = Surfaces.Image(frame, UISprites.White, Color.White);
                picture.RaycastTarget = false;
                picture.PreserveAspect = true;
                LocalizedText? title = null;
                // The texts start at 216 and are 370 wide, so they end at 586, while the power
                // column begins at 980 - 190 - 180 = 610. Shrink takes the label's present size as
                // its upper limit, so it must run after the type scale is applied. The campaign
                // term is the starting title until the panel picks another.
                Term("start.campaign", TypeScale.Kicker, Alignment.MiddleLeft)
                    .Size(370, 30)
                    .At(TopLeft, 216, -14)
                    .Then(r => TextFit.Shrink(r, 18))
                    .Then(r => title = r.Owner.GetComponent<LocalizedText>())
                    .Build(root);
                // This line and the next one take the same rectangle, so they are alternatives:
                // the panel gets both owners and has to show one at a time.
                var ready = Term(
                        "start.ready",
                        TypeScale.Label.In(Palette.Good),
                        Alignment.MiddleLeft
                    )
                    .Size(370, 40)
                    .At(BottomLeft, 216, 14)
                    .Then(r => TextFit.Shrink(r, 20))
                    .Build(root);
                var weak = Term(
                        "start.weak",
                        TypeScale.Label.In(Palette.Danger),
                        Alignment.MiddleLeft
                    )
                    .Size(370, 40)
                    .At(BottomLeft, 216, 14)
                    .Then(r => TextFit.Shrink(r, 20))
                    .Build(root);
                // An empty holder, 180 wide, that lets the numbers be placed relative to its own
                // middle. Moving the column means changing this one offset.
                var power = new Piece("power", _ => { })
                    .Size(180, 90)
                    .At(Right, -190, 0)
                    .Build(root);
                Term("start.power", TypeScale.Caption, Alignment.MiddleCenter)
                    .Size(180, 26)
                    .At(Top)
                    .Build(power);
                // Aligned right, with the required value aligned left on the other side, so both
                // numbers stay close to the slash whether they have one digit or three.
                var current = Label("0", TypeScale.Number, Alignment.MiddleRight)
                    .Size(84, 50)
                    .At(Bottom, -48, 4)
                    .Build(power)
                    .Owner.GetComponent<Text>()!;
                Label("/", TypeScale.Label.In(Palette.Muted), Alignment.MiddleCenter)
                    .Size(20, 50)
                    .At(Bottom, 0, 4)
                    .Build(power);
                var required = Label("0", TypeScale.Label.In(Palette.Muted), Alignment.MiddleLeft)
                    .Size(84, 50)
                    .At(Bottom, 48, 4)
                    .Build(power)
                    .Owner.GetComponent<Text>()!;
                // Kept as one object so that the reward view can address caption, coin and amount
                // together through its Root.
                var reward = new Piece("reward", _ => { })
                    .Size(160, 90)
                    .At(Right, -20, 0)
                    .Build(root);
                Term("start.reward", TypeScale.Caption, Alignment.MiddleCenter)
                    .Size(160, 26)
                    .At(Top)
                    .Build(reward);
                Indicators.Glyph(Icon.Coin, 34, Palette.Amber).At(Bottom, -46, 12).Build(reward);
                // Centred 30 to the right with a width of 100, the box spans -20 to 80 and so ends
                // at the edge of the 160 wide column, clear of the coin, which reaches to -29.
                var amount = Label("0", TypeScale.Label.In(Palette.Amber), Alignment.MiddleLeft)
                    .Size(100, 50)
                    .At(Bottom, 30, 4)
                    .Build(reward)
                    .Owner.GetComponent<Text>()!;
                // Has to be added before the panel component, whose initializer refers to it.
                var rewardView = reward.Owner.Add(
                    new UILevelMoneyRewardView { Root = reward.Owner, RewardsText = amount }
                );
                // Comes last because it collects the controls built above. The title is non-null
                // here since the callback that sets it ran during Build.
                root.Owner.Add(
                    new UIWeaponPowerStartPanel
                    {
                        Picture = picture,
                        LocalizeTitle = title!,
                        LocalizedTitles =
                        [
                            new(EGameType.Campaign, "start.campaign"),
                            new(EGameType.Raid, "start.raid"),
                            new(EGameType.Sniper, "start.sniper"),
                        ],
                        LevelRewardView = rewardView,
                        CurrentPower = current,
                        RequiredPower = required,
                        ReadyPowerValueColor = Palette.Good,
                        ReadyInfoTitle = ready.Owner,
                        NotReadyPowerValueColor = Palette.Danger,
                        NotReadyInfoTitle = weak.Owner,
                    }
                );
                return root.Owner;
            }
        );
}
