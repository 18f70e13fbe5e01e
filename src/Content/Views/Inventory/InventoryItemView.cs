/*
 * Assembles one gun's card as a tree of scene objects and hands the pieces to the components that
 * drive it. Build makes the parts from back to front, because later siblings draw over earlier
 * ones. Callbacks inside the parts store the created image and texts in locals, which are set once
 * that part's Build has run. UIWeaponInventoryItem is added near the end, when everything it
 * refers to exists, and the badge's notifier and the tutorial button follow because they need that
 * item.
 */
using _project.Economy.Inventory;
using _project.Tutorials;
using Cordon.Engine.Localization;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using static Cordon.Content.Views.Layouts;

namespace Cordon.Content.Views;

/// <summary>
/// A gun's card in the inventory's strip: its icon on a dark card, its level at the bottom, a check
/// while equipped and a "new" badge while it is worth a look. A gun of a later zone is greyed
/// behind a padlock and names its zone; the chosen card is ringed in amber.
/// </summary>
public static class InventoryItemView
{
    public const float Width = 250;
    public const float Height = 176;

    /// <summary>
    /// InventoryTabs gives this to both tabs as their ItemTemplate, so a change in Build reaches
    /// the cards of either tab.
    /// </summary>
    public static Template Template { get; } = new("UIWeaponInventoryItem", Build);

    private static SceneObject Build()
    {
        var root = (RectTransform)RectTransform.Create("UIWeaponInventoryItem").Transform;
        root.SizeDelta = new(Width, Height);
        // The strip's content takes its width from preferred sizes, so the card states its size
        // here as well as in SizeDelta. Both read the same constants and must stay equal, or the
        // cards would be spaced by one size and drawn at another.
        root.Owner.Add(new LayoutElement { PreferredWidth = Width, PreferredHeight = Height });
        // The root only takes the touch; the ring lies under the card's face, so only its edge shows.
        var back = root.Owner.Add(new Image { Color = Color.Clear });
        // Filling by -6 reaches 6 past the card on each side, making 262 by 188. The strip's gap
        // of 16 leaves room for that edge without touching the next card.
        var selected = Part(
                root,
                "selected",
                r => Surfaces.Rounded(r, Palette.Amber, 0.5f).RaycastTarget = false
            )
            .Fill(-6)
            .Build(root);
        Part(root, "face", r => Surfaces.Rounded(r, Palette.Raised, 0.5f).RaycastTarget = false)
            .Fill()
            .Build(root);
        // Comes after the face and before the icon, so the half-strength shade darkens the face
        // only. The icon is dimmed separately, through LockedIconColor below.
        var lockedBack = Part(
                root,
                "locked back",
                r => Surfaces.Rounded(r, Palette.Shade.WithAlpha(0.5f), 0.5f).RaycastTarget = false
            )
            .Fill()
            .Build(root);
        // Filled in by the part's callback, which runs during Build(root), so it may be used only
        // after that statement.
        Image? icon = null;
        // Until its picture is drawn a gun shows only the loading mark.
        Part(root, "icon", r => icon = Surfaces.Image(r, GunPictures.Pending, Color.White))
            .Size(220, 82)
            .At(Centre, 0, 12)
            .Build(root);
        // Pictures of differing proportions fit inside the 220 by 82 box without being stretched.
        icon!.PreserveAspect = true;
        icon.RaycastTarget = false;
        var loading = Indicators
            .Glyph(Icon.Reload, 24, Palette.Muted)
            .At(BottomRight, -14, 14)
            .Build(root);

        // Draws nothing itself. It groups the three corner marks so that MarkerPanel can show or
        // hide them together, while each mark also has its own switch. They share the top left
        // corner and would overlap if shown at once.
        var markers = Part(root, "markers", _ => { }).Fill().Build(root);
        var current = Part(
                markers,
                "current",
                r =>
                {
                    Surfaces.Image(r, UISprites.Circle, Palette.Good).RaycastTarget = false;
                    Indicators.Glyph(Icon.Check, 22, Palette.Ink).At(Centre).Build(r);
                }
            )
            .Size(34)
            .At(TopLeft, 10, -10)
            .Build(markers);
        // Eight smaller than the check's disc and set 4 further in, so both circles have the same
        // centre.
        var unlocked = Part(
                markers,
                "owned",
                r => Surfaces.Image(r, UISprites.Ring, Palette.Muted).RaycastTarget = false
            )
            .Size(26)
            .At(TopLeft, 14, -14)
            .Build(markers);
        var lockedMark = Indicators
            .Glyph(Icon.Lock, 26, Palette.Muted)
            .At(TopLeft, 14, -12)
            .Build(markers);

        // Starts with IND at 1 so the term has a value from the start; the item holds this text as
        // PowerLevelParams to put in the gun's own level.
        LocalizedText? power = null;
        var powerPanel = Part(
                root,
                "power",
                r =>
                    power = Labels
                        .Term(
                            "inventory.item.power",
                            new TextStyle(22, FontWeight.Bold, Palette.Amber, Upper: true),
                            Alignment.MiddleLeft,
                            ("IND", 1)
                        )
                        .Fill(16, 0, 0, 0)
                        .Build(r)
                        .Owner.GetComponent<LocalizedText>()
            )
            .Size(Width, 36)
            .At(Bottom, 0, 8)
            .Build(root);

        // Built after the icon, so the large padlock lies over the dimmed gun.
        var lockPanel = Indicators
            .Glyph(Icon.Lock, 54, Palette.Cream.WithAlpha(0.85f))
            .At(Centre, 0, 14)
            .Build(root);
        Text? zone = null;
        // Takes the very place of the power panel, 36 high at the bottom, so the two must not be
        // visible together. Its text starts empty; the item gets both the text and the
        // "inventory.zone" key to fill it from.
        var zonePanel = Part(
                root,
                "zone",
                r =>
                    zone = Labels
                        .Label(
                            "",
                            new TextStyle(22, FontWeight.Bold, Palette.Cream, Upper: true),
                            Alignment.MiddleCenter
                        )
                        .Fill()
                        .Build(r)
                        .Owner.GetComponent<Text>()
            )
            .Size(Width, 36)
            .At(Bottom, 0, 8)
            .Build(root);

        // An empty holder that carries the notifier, with the visible face as its child. The
        // notifier's Container is that child, so hiding the badge does not switch off the object
        // the notifier lives on.
        var badge = Part(root, "badge", _ => { }).Size(80, 36).At(TopRight, -8, -8).Build(root);
        // The pill first and the word over it: a parent draws before its children.
        var badgeFace = Part(
                badge,
                "face",
                r =>
                {
                    Surfaces.Capsule(r, Palette.Danger).RaycastTarget = false;
                    Labels
                        .Term(
                            "inventory.new",
                            new TextStyle(18, FontWeight.Bold, Palette.Cream, Upper: true),
                            Alignment.MiddleCenter
                        )
                        .Fill()
                        .Build(r);
                }
            )
            .Fill()
            .Build(badge);

        // The clear backing image is the button's graphic, which is why the decorations above it
        // turn RaycastTarget off. ScaleTarget is the root, so the ring and badge scale along with
        // the face.
        var button = root.Owner.Add(
            new Button
            {
                TargetGraphic = back,
                ScaleTarget = root,
                Transition = Looks.Quiet,
            }
        );
        // Needs every part above already built: the null-forgiving marks on zone and power rely on
        // their callbacks having run.
        var item = root.Owner.Add(
            new UIWeaponInventoryItem
            {
                Icon = icon,
                Loading = loading.Owner,
                MarkerPanel = markers.Owner,
                LockedMark = lockedMark.Owner,
                UnlockedMark = unlocked.Owner,
                CurrentMark = current.Owner,
                SelectedBackPanel = selected.Owner,
                LockedBackPanel = lockedBack.Owner,
                LockPanel = lockPanel.Owner,
                ZonePanel = zonePanel.Owner,
                ZoneText = zone!,
                ZoneLocalizedString = "inventory.zone",
                PowerLevelPanel = powerPanel.Owner,
                PowerLevelParams = power!,
                Button = button,
                NormalIconColor = Palette.Cream,
                LockedIconColor = Palette.Cream.WithAlpha(0.18f),
            }
        );
        badge.Owner.Add(new UIInventoryItemSkinNotifier { Item = item, Container = badgeFace });
        root.Owner.Add(
            new UIInventoryItemTutorialButton
            {
                Id = TutorialButtons.InventoryItem,
                HighlightData = Tarvibase.Tutorials.HighlightData.Over(root),
                InventoryItem = item,
            }
        );
        return root.Owner;
    }

    /// <summary>
    /// The first argument is discarded, so it does not choose the parent; only the rectangle passed
    /// to Build does. A part meant for the markers or the badge must name it there.
    /// </summary>
    private static Piece Part(RectTransform _, string name, Action<RectTransform> make) =>
        new(name, make);
}
