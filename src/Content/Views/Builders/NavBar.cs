/*
 * Builds a bar of tabs that act as toggles in one group. Bar returns a Piece, so nothing exists
 * until that is built; then Item makes one cell per tab, left to right in array order. A tab
 * switched on reports its array index through the callback, so reordering the tabs changes what
 * callers receive.
 */
using Cordon.Engine.UI;

namespace Cordon.Content.Views;

/// <summary>The menu's bottom bar: an icon and a word a tab, the open one lit amber, with an optional count.</summary>
public static class NavBar
{
    public sealed record Tab(Icon Icon, string Term, int Count = 0, bool Locked = false);

    /// <summary>
    /// A selected index outside the array lights no tab at the start.
    /// </summary>
    public static Piece Bar(int selected, Action<int>? changed, params Tab[] tabs) =>
        new Piece(
            "nav",
            rect =>
            {
                Surfaces.Rounded(rect, Palette.Panel, 1.2f).RaycastTarget = false;
                rect.Owner.Add(
                    new HorizontalLayoutGroup
                    {
                        Padding = new Padding(10),
                        Spacing = 8,
                        ChildForceExpandWidth = true,
                        ChildForceExpandHeight = true,
                    }
                );
                var group = new ToggleGroup();
                for (var i = 0; i < tabs.Length; i++)
                    Item(rect, group, tabs[i], i, i == selected, changed);
            }
        ).Size(760, 124);

    private static void Item(
        RectTransform bar,
        ToggleGroup group,
        Tab tab,
        int index,
        bool on,
        Action<int>? changed
    )
    {
        var cell = (RectTransform)RectTransform.Create(tab.Term, bar).Transform;
        // Transparent, but it takes the clicks for the whole cell, since the graphics drawn over
        // it have RaycastTarget off.
        var hit = cell.Owner.Add(new Image { Color = Color.Clear });
        var lit = new Piece(
            "lit",
            r => Surfaces.Rounded(r, Palette.Amber, 0.9f).RaycastTarget = false
        )
            .Fill()
            .Build(cell);
        // The open state wins over the lock: a selected locked tab gets dark ink, though still the
        // lock icon.
        var ink =
            on ? Palette.Ink
            : tab.Locked ? Palette.Cream.WithAlpha(0.35f)
            : Palette.Cream.WithAlpha(0.8f);
        var icon = Indicators
            .Glyph(tab.Locked ? Icon.Lock : tab.Icon, 44, ink)
            .At(Layouts.Top, 0, -14)
            .Build(cell);
        // The cell is 104 high (124 less 10 of padding twice): 14 above the icon, 44 of icon, a
        // gap of 6, 28 of label and 12 below.
        var label = Labels
            .Term(
                tab.Term,
                new TextStyle(20, FontWeight.Bold, ink, Upper: true),
                Alignment.MiddleCenter
            )
            .Size(170, 28)
            .At(Layouts.Bottom, 0, 12)
            .Build(cell)
            .Owner.GetComponent<Text>()!;
        if (tab.Count > 0)
            Indicators.Count(tab.Count).At(Layouts.TopRight, -22, -8).Build(cell);
        var toggle = cell.Owner.Add(
            new Toggle
            {
                OnGraphic = lit.Owner.GetComponent<Image>(),
                TargetGraphic = hit,
                Transition = Looks.Quiet,
                Interactable = !tab.Locked,
            }
        );
        // Both the tab going off and the one coming on recolour here, but only the latter calls
        // back.
        toggle.ValueChanged += isOn =>
        {
            var color = isOn ? Palette.Ink : Palette.Cream.WithAlpha(0.8f);
            label.Color = color;
            icon.Owner.GetComponent<Image>()!.Color = color;
            if (isOn)
                changed?.Invoke(index);
        };
        // Set without notifying, so building the bar does not report the initial tab as a choice;
        // ink already matches this state.
        toggle.SetWithoutNotify(on);
        toggle.Group = group;
    }
}
