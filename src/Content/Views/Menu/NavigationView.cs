/*
 * Builds the bottom tab bar. Five static TabLook records describe the tabs; Bar turns them into
 * cells in order, and Build assigns the results by position to the named fields of
 * UINavigationMenuView. In each cell Tab layers a lit plate, an open face, a shut face and a touch
 * catcher, then wires a toggle, its colours, its signal and its lock rule. All toggles share one
 * group, and the map tab starts on.
 */
using _project.Game.Menus.StartScreen;
using _project.Game.Menus.Tabs;
using Cordon.Engine.Localization;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;
using Tarvibase.Tutorials;
using static Cordon.Content.Views.Layouts;
using static Cordon.Content.Views.Screens;

namespace Cordon.Content.Views;

/// <summary>
/// The bottom bar of five tabs. The open tab is lit amber; a locked one is dimmed behind a padlock
/// and says from which level it opens. Switching a tab on sends its signal to the flow, and the
/// same signal sent from elsewhere lights the tab.
/// </summary>
public static class NavigationView
{
    /// <summary>
    /// Paired with a look's Signal to form the full signal, for example "menu" and "map". Whatever
    /// sends or listens for a tab's signal must use the same pair.
    /// </summary>
    public const string SignalCategory = "menu";

    /// <summary>A tab's look and the rule that locks it.</summary>
    public sealed record TabLook(string Signal, Icon Icon, string Term, TabLockStateData Lock);

    public static TabLook Store { get; } =
        new("store", Icon.Coin, "tab.store", new() { LockMode = ETabLockMode.UNLOCKED });

    // No screen of heroes exists, so that tab and the last stay shut.
    public static TabLook Heroes { get; } =
        new("heroes", Icon.Star, "tab.heroes", new() { LockMode = ETabLockMode.LOCK_PERMANENT });

    public static TabLook Map { get; } =
        new("map", Icon.Play, "tab.map", new() { LockMode = ETabLockMode.UNLOCKED });

    /// <summary>
    /// UnlockLevel counts from zero while the player's text counts from one, so 1 here reads as
    /// level 2 on the tab.
    /// </summary>
    public static TabLook Guns { get; } =
        new(
            "guns",
            Icon.Gun,
            "tab.guns",
            new() { LockMode = ETabLockMode.LOCK_BY_LEVEL, UnlockLevel = 1 }
        );

    public static TabLook Events { get; } =
        new("events", Icon.Skull, "tab.events", new() { LockMode = ETabLockMode.LOCK_PERMANENT });

    public static Template Template { get; } = new(MenuViewNames.Navigation, () => Build().Owner);

    public static UINavigationMenuView Build()
    {
        // Filled by Bar while Screen builds the view, so the entries are null until Screen
        // returns. The length must match the number of looks in Bar.
        var tabs = new UINavigationMenuTab[5];
        RectTransform? bar = null;
        var view = Screen(
            MenuViewNames.Menu,
            MenuViewNames.Navigation,
            Safe(Bar(tabs).At(Bottom, 0, 36).Then(r => bar = r)),
            layer: UISortLayers.Hud,
            motion: Motions.FromBottom
        );
        // A player who lost the first level meets a menu of one button: the bar comes with the first win.
        view.Owner.Add(new UIOnboardingHiddenElement { Views = [bar!.Owner] });
        // The indexes follow the order of looks in Bar; reordering there without changing this
        // would wire tabs to the wrong fields. LockTab receives the Events tab.
        return view.Owner.Add(
            new UINavigationMenuView
            {
                StoreTab = tabs[0],
                HeroesTab = tabs[1],
                MapTab = tabs[2],
                GunsTab = tabs[3],
                LockTab = tabs[4],
            }
        );
    }

    private static Piece Bar(UINavigationMenuTab[] made) =>
        new Piece(
            "nav",
            rect =>
            {
                Surfaces.Rounded(rect, Palette.Panel, 1.2f).RaycastTarget = false;
                // Padding takes 20 of the 1000 and four gaps take 32, which leaves 948. Shared
                // evenly that is about 189 a tab, just enough for the labels of 180; a sixth tab
                // would not fit them.
                rect.Owner.Add(
                    new HorizontalLayoutGroup
                    {
                        Padding = new Padding(10),
                        Spacing = 8,
                        ChildForceExpandWidth = true,
                        ChildForceExpandHeight = true,
                    }
                );
                // One group for the whole bar, so that switching one tab on switches the others
                // off.
                var group = new ToggleGroup();
                TabLook[] looks = [Store, Heroes, Map, Guns, Events];
                // Records compare by value, and the signals all differ, so only the Map look
                // matches and starts on.
                for (var i = 0; i < looks.Length; i++)
                    made[i] = Tab(rect, group, looks[i], on: looks[i] == Map);
            }
        ).Size(1000, 128);

    private static UINavigationMenuTab Tab(
        RectTransform bar,
        ToggleGroup group,
        TabLook look,
        bool on
    )
    {
        var cell = (RectTransform)RectTransform.Create(look.Term, bar).Transform;
        // Draws nothing, but gives the toggle a target graphic over the whole cell.
        var hit = cell.Owner.Add(new Image { Color = Color.Clear });
        // Made before the two faces, so it lies beneath their icons and words. The toggle uses its
        // image as the graphic for the on state.
        var lit = new Piece(
            "lit",
            r => Surfaces.Rounded(r, Palette.Amber, 0.9f).RaycastTarget = false
        )
            .Fill()
            .Build(cell);
        // The open and shut faces both fill the cell, and the tab component receives them as its
        // active and inactive objects. Only the icon and label on this one are recoloured by
        // Paint.
        var open = new Piece("open", _ => { }).Fill().Build(cell);
        var icon = Indicators.Glyph(look.Icon, 46, Palette.Cream).At(Top, 0, -14).Build(open);
        var label = Labels
            .Term(
                look.Term,
                new TextStyle(20, FontWeight.Bold, Palette.Cream, Upper: true),
                Alignment.MiddleCenter
            )
            .Size(180, 28)
            .At(Bottom, 0, 14)
            .Build(open)
            .Owner.GetComponent<Text>()!;
        // Its label sits at 30, higher than the 14 of the open face, to leave room for the "opens"
        // line, which takes 8 to 28.
        var shut = new Piece("shut", _ => { }).Fill().Build(cell);
        Indicators.Glyph(Icon.Lock, 40, Palette.Cream.WithAlpha(0.4f)).At(Top, 0, -16).Build(shut);
        Labels
            .Term(
                look.Term,
                new TextStyle(18, FontWeight.Bold, Palette.Cream.WithAlpha(0.4f), Upper: true),
                Alignment.MiddleCenter
            )
            .Size(180, 24)
            .At(Bottom, 0, 30)
            .Build(shut);
        // Stays null for tabs that are unlocked or shut for good, so TooltipText is null on all
        // but those locked by level.
        LocalizedText? opens = null;
        if (look.Lock.LockMode == ETabLockMode.LOCK_BY_LEVEL)
            opens = Labels
                .Term(
                    "tab.opens",
                    new TextStyle(16, FontWeight.SemiBold, Palette.Amber.WithAlpha(0.8f)),
                    Alignment.MiddleCenter,
                    ("LEVEL_NUMBER", look.Lock.UnlockLevel + 1)
                )
                .Size(180, 20)
                .At(Bottom, 0, 8)
                .Build(shut)
                .Owner.GetComponent<LocalizedText>();
        // Built after the faces, so it lies over them across the whole cell.
        var catcher = new Piece("touch", r => r.Owner.Add(new Image { Color = Color.Clear }))
            .Fill()
            .Build(cell);
        var toggle = cell.Owner.Add(
            new Toggle
            {
                OnGraphic = lit.Owner.GetComponent<Image>(),
                TargetGraphic = hit,
                Transition = Looks.Quiet,
            }
        );
        // Dark ink reads on the amber plate, pale cream on the dark bar. It captures this cell's
        // label and icon, so each toggle repaints its own tab.
        void Paint(bool isOn)
        {
            var ink = isOn ? Palette.Ink : Palette.Cream.WithAlpha(0.8f);
            label.Color = ink;
            icon.Owner.GetComponent<Image>()!.Color = ink;
        }
        toggle.ValueChanged += Paint;
        // Sets the state without raising ValueChanged, so no listener takes the first state for a
        // press. Paint is therefore not called by it either, and has to be called by hand below.
        toggle.SetWithoutNotify(on);
        toggle.Group = group;
        Paint(on);
        // Off on the tab that starts lit, on for the other four. Paint does not touch it, so later
        // changes must come through the tab component, which holds the reference.
        catcher.Owner.SetActive(!on);
        // Comes after the faces, toggle and catcher because it takes them all, and before
        // UpdateLockState, which needs the lock rule set here.
        var tab = cell.Owner.Add(
            new UINavigationMenuTab
            {
                ActiveTab = open.Owner,
                InactiveTab = shut.Owner,
                UiTab = toggle,
                NonDrawingGraphic = catcher.Owner,
                TooltipText = opens,
                LockStateData = look.Lock,
                Signal = new UISignal(SignalCategory, look.Signal),
            }
        );
        // The bar lies at the bottom, so the finger reaches in from above.
        TutorialButtons.Mark(cell, "tab." + look.Signal, finger: ETutorialFingerPosition.UP_RIGHT);
        // The look of a player who has not played yet, until the progression says otherwise.
        tab.UpdateLockState(0);
        return tab;
    }
}
