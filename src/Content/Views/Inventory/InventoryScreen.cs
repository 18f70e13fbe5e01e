/*
 * Builds the weapons screen and wires its controllers together. Build makes the 3D stage first,
 * then the screen's layout, whose callbacks fill in the tabs, mode icons, strip and gun card as
 * each piece is built. Only then are the controllers added to the view's object, since they take
 * those captured parts as references. The tabs view is the link between them: it holds the tabs
 * and the strip, is given to the power display, and is what Build returns.
 */
using System.Numerics;
using _project.Economy.Inventory;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using static Cordon.Content.Views.Buttons;
using static Cordon.Content.Views.Labels;
using static Cordon.Content.Views.Layouts;
using static Cordon.Content.Views.Screens;

namespace Cordon.Content.Views;

/// <summary>
/// The weapons inventory: the tabs and the chosen gun turning on its stage at the left, its card at
/// the right, and the strip of every gun of the tab along the bottom, above the menu's bar.
/// </summary>
public static class InventoryScreen
{
    /// <summary>Far below the streets, where no game camera looks.</summary>
    public static readonly Vector3 StagePosition = new(0, -600, 0);

    /// <summary>The width of the strip of guns and the gap between two; how many show unscrolled follows.</summary>
    public const float StripWidth = 1840;
    /// <summary>
    /// A card of 250 and this gap make a step of 266. The viewport is 1820 wide, the strip less 10
    /// at each side, and 12 of padding comes first, so six cards show whole with 212 of a seventh,
    /// a hint that the strip scrolls.
    /// </summary>
    public const float StripSpacing = 16;

    /// <summary>
    /// The tabs view sits on the screen's own object, so its Owner is the root the template has to
    /// give.
    /// </summary>
    public static Template Template { get; } =
        new(InventoryViewNames.Inventory, () => Build().Owner);

    public static UIWeaponsInventoryTabsView Build()
    {
        // Made before the layout because the preview piece needs its transform, and its renderer
        // is fetched from it again further down. It has no parent, so it is not part of the
        // screen's own tree.
        var stage = Stage();
        var tabs = new List<UIWeaponInventoryTabView>();
        UIWeaponsInventoryTabGameModes? modes = null;
        UIInventoryItemsController? strip = null;
        GunPanelView.Made? card = null;
        // The round button's lambda reads this variable when pressed, not when built, so it may
        // stay null until the component is added after the screen.
        UIInventoryBackButton? back = null;
        // The pieces' callbacks run while the screen is being built; modes, strip and card are
        // null before this statement and must not be read earlier.
        var view = Screen(
            InventoryViewNames.Category,
            InventoryViewNames.Inventory,
            Safe(
                Round(Icon.Back, new Press(() => back!.Back()), 80).At(TopLeft, 56, -44),
                Column(
                        0,
                        Term("inventory.kicker", TypeScale.Kicker).Size(500, 30),
                        Term("inventory.title", TypeScale.Title).Size(500, 70)
                    )
                    .Size(500, 100)
                    .At(TopLeft, 160, -34),
                InventoryTabs.Row(tabs).At(TopLeft, 64, -170),
                Modes(m => modes = m).At(TopLeft, 690, -184),
                Preview(stage).Size(GunPreviewFit.Box.X, GunPreviewFit.Box.Y).At(TopLeft, 40, -262),
                GunPanelView.Card(m => card = m).At(TopRight, -56, -134),
                Strip(s => strip = s).Size(StripWidth, 196).At(Bottom, 0, 182)
            ),
            motion: Motions.Rise
        );
        back = view.Owner.Add(new UIInventoryBackButton());
        // The view's own back action and the round button go through the same component, so both
        // leave the screen in the same way.
        view.Back = () => back.Back();
        var renderer = stage.Owner.GetComponent<InventoryPreviewRenderer>()!;
        view.Owner.Add(new UIInventoryRendererPreviewer { InventoryPreviewRenderer = renderer });
        view.Owner.Add(new UIWeaponConfigInventoryView { UpgradeInfoView = card!.Actions });
        // Gets the same list that InventoryTabs.Row filled during the layout, in the order the
        // tabs stand in the row.
        var screen = view.Owner.Add(
            new UIWeaponsInventoryTabsView
            {
                View = view,
                Tabs = tabs,
                ItemsController = strip!,
                TabGameModes = modes!,
            }
        );
        // Comes last because it needs the tabs view just created as well as the slider and labels
        // of the gun's card.
        view.Owner.Add(
            new UIWeaponPowerStats
            {
                View = view,
                InventoryTabsView = screen,
                PowerLevelSlider = card.Slider,
                PowerAmount = card.Amount,
                PowerLevelInfo = card.Level,
            }
        );
        return screen;
    }

    /// <summary>The stage the preview looks at: a turning holder for the gun, far from the level.</summary>
    private static Transform Stage()
    {
        // The stage, its lights and the turntable all use the preview layer; a new object here
        // needs it too, to belong with the rest.
        var stage = new SceneObject("InventoryStage") { Layer = GunPictures.PreviewLayer };
        stage.Transform.Position = StagePosition;
        ArmouryStage.Light(stage.Transform, GunPictures.PreviewLayer);
        // The gun's holder is separate from the stage that carries the lights, so the gun can turn
        // while the light on it stays still.
        var holder = new SceneObject("Turntable", stage.Transform)
        {
            Layer = GunPictures.PreviewLayer,
        };
        stage.Add(
            new InventoryPreviewRenderer
            {
                Container = holder.Transform,
                TurnSpeed = 32f,
                PreviewTemplate = gun => new(GunPictures.PreviewKey(gun.GunId)),
            }
        );
        return stage.Transform;
    }

    /// <summary>
    /// The backdrop is built first so that the model is drawn over it. Camera offset, field of view
    /// and the box's size on screen all come from GunPreviewFit; change them together or the gun
    /// may no longer fit its frame.
    /// </summary>
    private static Piece Preview(Transform stage) =>
        new Piece(
            "preview",
            rect =>
            {
                ArmouryStage.Backdrop(rect);
                ModelPreview
                    .Model(stage, GunPreviewFit.CameraOffset, GunPreviewFit.FieldOfView)
                    .Fill()
                    .Build(rect);
            }
        );

    /// <summary>
    /// Three icons of 40 at steps of 52 end at 144, inside the piece's 160. A fourth would need a
    /// wider piece, and the gun's card and tabs leave limited room beside it.
    /// </summary>
    private static Piece Modes(Action<UIWeaponsInventoryTabGameModes> made) =>
        new Piece(
            "modes",
            rect =>
            {
                var campaign = Indicators
                    .Glyph(Icon.Play, 40, Palette.Muted)
                    .At(Left, 0, 0)
                    .Build(rect);
                var raid = Indicators
                    .Glyph(Icon.Skull, 40, Palette.Muted)
                    .At(Left, 52, 0)
                    .Build(rect);
                var sniper = Indicators
                    .Glyph(Icon.Scope, 40, Palette.Muted)
                    .At(Left, 104, 0)
                    .Build(rect);
                // Runs as the piece is built, which is how the component reaches Build's local
                // before the tabs view asks for it.
                made(
                    rect.Owner.Add(
                        new UIWeaponsInventoryTabGameModes
                        {
                            CampaignIcon = campaign.Owner,
                            RaidIcon = raid.Owner,
                            SniperIcon = sniper.Owner,
                        }
                    )
                );
            }
        ).Size(160, 48);

    private static Piece Strip(Action<UIInventoryItemsController> made) =>
        new Piece(
            "strip",
            rect =>
            {
                // The panel takes touches, so a tap between two cards does not fall through to
                // whatever lies behind the strip.
                Surfaces.Rounded(rect, Palette.Panel, 0.8f).RaycastTarget = true;
                // Cuts off cards that scroll past the edge. The strip's 196 less 10 above and
                // below leaves 176, the height of a card.
                var viewport = new Piece("viewport", r => r.Owner.Add(new RectMask()))
                    .Fill(10)
                    .Build(rect);
                // Anchored to the viewport's left edge over its full height, with the pivot at the
                // left, so the row starts at the left and grows to the right as cards are added.
                var content = (RectTransform)RectTransform.Create("items", viewport).Transform;
                content.AnchorMin = new(0, 0);
                content.AnchorMax = new(0, 1);
                content.Pivot = new(0, 0.5f);
                content.AnchoredPosition = Vector2.Zero;
                content.SizeDelta = new(0, 0);
                content.Owner.Add(
                    new HorizontalLayoutGroup
                    {
                        Padding = new Padding(12),
                        Spacing = StripSpacing,
                        ChildAlignment = Alignment.MiddleLeft,
                    }
                );
                // Sets the width that the zero SizeDelta leaves open. Three cards give 12 + 3 ×
                // 250 + 2 × 16 + 12 = 806. The height is not fitted and follows the anchors.
                content.Owner.Add(new ContentSizeFitter { HorizontalFit = FitMode.PreferredSize });
                var scroll = viewport.Owner.Add(
                    new ScrollView
                    {
                        Content = content,
                        Viewport = viewport,
                        Horizontal = true,
                        Vertical = false,
                    }
                );
                // Grid and container are both the scrolled content, so cards put in either move
                // with the scroll and are clipped by the viewport.
                made(
                    rect.Owner.Add(
                        new UIInventoryItemsController
                        {
                            ItemsGrid = content,
                            ScrollRect = scroll,
                            ItemsContainer = content,
                        }
                    )
                );
            }
        );
}
