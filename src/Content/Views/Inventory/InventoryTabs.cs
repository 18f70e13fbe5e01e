/*
 * Builds the row of tabs that choose which guns the strip shows. Row makes one tab for each look,
 * puts them all in a shared toggle group and adds them to the caller's list, which InventoryScreen
 * then passes to its tabs view. Each look carries the text, icon, catalogue and game types that
 * set one tab apart, so the building code is the same for both.
 */
using _project.Economy.Inventory;
using _project.Game;
using Cordon.Engine.Localization;
using Cordon.Engine.UI;
using Tarvibase.UI.Widgets;
using static Cordon.Content.Views.Layouts;

namespace Cordon.Content.Views;

/// <summary>The inventory's tabs: a capsule each, lit amber while chosen, padlocked while its modes are shut.</summary>
public static class InventoryTabs
{
    /// <summary>
    /// Term serves twice, as the localisation key of the title and as the name of the tab's object.
    /// </summary>
    public sealed record TabLook(string Term, Icon Icon, string CatalogId, EGameType[] GameTypes);

    /// <summary>
    /// One tab serves two modes, as campaign and raid draw on the same catalogue; the sniper mode
    /// has its own.
    /// </summary>
    public static TabLook Guns { get; } =
        new("inventory.tab.guns", Icon.Gun, "Weapons", [EGameType.Campaign, EGameType.Raid]);

    public static TabLook Snipers { get; } =
        new("inventory.tab.sniper", Icon.Scope, "Weapons_Sniper", [EGameType.Sniper]);

    /// <summary>
    /// Two tabs of 290 and a gap of 14 take 594 of the 600, so a third tab needs a wider piece.
    /// </summary>
    public static Piece Row(List<UIWeaponInventoryTabView> made) =>
        new Piece(
            "tabs",
            rect =>
            {
                rect.Owner.Add(new HorizontalLayoutGroup { Spacing = 14 });
                // Shared by the whole row, so that choosing one tab releases the other.
                var group = new ToggleGroup();
                foreach (var look in new[] { Guns, Snipers })
                    made.Add(Tab(rect, group, look));
            }
        ).Size(600, 76);

    private static UIWeaponInventoryTabView Tab(RectTransform row, ToggleGroup group, TabLook look)
    {
        var cell = (RectTransform)RectTransform.Create(look.Term, row).Transform;
        cell.Owner.Add(new LayoutElement { PreferredWidth = 290, PreferredHeight = 76 });
        // A solid face: the map shows through the armoury, and a faint wash over its streets left
        // an unchosen tab reading as loose words rather than a button.
        var back = Surfaces.Capsule(cell, Palette.Raised.WithAlpha(0.92f));
        var lit = new Piece("lit", r => Surfaces.Capsule(r, Palette.Amber).RaycastTarget = false)
            .Fill()
            .Build(cell);
        var icon = Indicators.Glyph(look.Icon, 34, Palette.Cream).At(Left, 26, 0).Build(cell);
        // The title runs from 70 to 238 across the cell of 290, and the padlock from 242 to 268,
        // which leaves 4 between them.
        var title = Labels
            .Term(
                look.Term,
                new TextStyle(24, FontWeight.Bold, Palette.Cream, Upper: true),
                Alignment.MiddleLeft
            )
            // Ends short of the padlock's place at the cell's right.
            .Size(168, 40)
            .At(Left, 70, 0)
            .Build(cell)
            .Owner.GetComponent<Text>()!;
        // Longer words in other languages shrink to stay clear of the padlock.
        title.AutoSize = true;
        title.MaxSize = 24;
        title.MinSize = 14;
        // An empty holder for the padlock glyph, so the lock notifier can show or hide it as one
        // object.
        var padlock = new Piece("locked", _ => { }).Fill().Build(cell);
        Indicators.Glyph(Icon.Lock, 26, Palette.Cream).At(Right, -22, 0).Build(padlock);
        LocalizedText? opens = null;
        // Hangs below the tab: 26 high and 30 down, it leaves a gap of 4. LEVEL_NUMBER starts at 1
        // until the tab view sets the real level through the captured text.
        var tooltip = Labels
            .Term(
                "inventory.tab.opens",
                new TextStyle(18, FontWeight.SemiBold, Palette.Amber.WithAlpha(0.85f)),
                Alignment.MiddleCenter,
                ("LEVEL_NUMBER", 1)
            )
            .Size(290, 26)
            .At(Bottom, 0, -30)
            .Then(r => opens = r.Owner.GetComponent<LocalizedText>())
            .Build(cell);
        // An invisible sheet over the whole cell, built last so that it lies above the title and
        // icons and meets the touch first.
        var catcher = new Piece("touch", r => r.Owner.Add(new Image { Color = Color.Clear }))
            .Fill()
            .Build(cell);
        var toggle = cell.Owner.Add(
            new Toggle
            {
                OnGraphic = lit.Owner.GetComponent<Image>(),
                TargetGraphic = back,
                Transition = Looks.Quiet,
            }
        );
        // Switched off silently and before it joins the group, so building a tab neither announces
        // a choice nor disturbs the other tab.
        toggle.SetWithoutNotify(false);
        toggle.Group = group;
        // The chosen tab's text turns to dark ink because the amber capsule is then lit behind it;
        // cream is for the dark face.
        return cell.Owner.Add(
            new UIWeaponInventoryTabView
            {
                ItemTemplate = InventoryItemView.Template,
                SkinsCatalogId = look.CatalogId,
                GameTypes = look.GameTypes,
                Tab = toggle,
                NonDrawingGraphic = catcher.Owner,
                TitleText = title,
                TitleIcon = icon.Owner.GetComponent<Image>()!,
                LockNotifier = padlock.Owner.Add(new UILockNotifier { Container = padlock.Owner }),
                ToolTipUnlockAtLevel = tooltip.Owner,
                ToolTipUnlockAtLevelParams = opens!,
                SelectedColor = Palette.Ink,
                NormalColor = Palette.Cream,
                LockedColor = Palette.Cream.WithAlpha(0.35f),
            }
        );
    }
}
