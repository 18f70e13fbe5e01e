using System.Numerics;
using Cordon.Engine.Localization;
using Cordon.Engine.UI;

namespace Cordon.Content.Views;

/// <summary>Small things that tell: icons, bars, badges, tabs and balances.</summary>
public static class Indicators
{
    public static Piece Glyph(Icon icon, float size, Color color) =>
        new Piece(
            icon.ToString(),
            rect => Surfaces.Image(rect, Icons.Of(icon), color).RaycastTarget = false
        ).Size(size);

    /// <summary>A thin rounded bar filled to a share, on a faint track.</summary>
    public static Piece Bar(float value, Color color, float height = 14) =>
        new Piece(
            "bar",
            rect =>
            {
                var track = Surfaces.Rounded(rect, Palette.Cream.WithAlpha(0.14f), height / 64f);
                track.RaycastTarget = false;
                var fill = new Piece(
                    "fill",
                    r =>
                    {
                        var image = Surfaces.Rounded(r, color, height / 64f);
                        image.RaycastTarget = false;
                    }
                ).Fill().Build(rect);
                // The fill narrows by its anchor, so its rounded ends keep their shape at any share.
                fill.AnchorMax = new Vector2(Math.Clamp(value, 0, 1), 1);
            }
        ).Size(0, height);

    /// <summary>A capsule tag: "NEW", "x2", a count.</summary>
    public static Piece Badge(string text, Color fill, Color? ink = null) =>
        new Piece(
            "badge",
            rect =>
            {
                Surfaces.Capsule(rect, fill).RaycastTarget = false;
                var label = Labels
                    .Label(
                        text,
                        new TextStyle(20, FontWeight.Bold, ink ?? Palette.Ink, Upper: true),
                        Alignment.MiddleCenter
                    )
                    .Fill(10, 0, 10, 0)
                    .Build(rect)
                    .Owner.GetComponent<Text>()!;
                // The capsule's width is guessed from the letters; wide ones shrink to fit it.
                label.AutoSize = true;
                label.MaxSize = 20;
                label.MinSize = 13;
            }
        ).Size(Math.Max(44, 24 + text.Length * 14), 36);

    /// <summary>A round count over the corner of a tab or a button.</summary>
    public static Piece Count(int count) =>
        new Piece(
            "count",
            rect =>
            {
                Surfaces.Image(rect, UISprites.Circle, Palette.Danger).RaycastTarget = false;
                Labels
                    .Label(
                        count.ToString(Localizer.Current.Numbers),
                        new TextStyle(20, FontWeight.Bold, Palette.Cream),
                        Alignment.MiddleCenter
                    )
                    .Fill()
                    .Build(rect);
            }
        ).Size(36);

    /// <summary>A balance: the currency's icon and its amount on a capsule.</summary>
    public static Piece Balance(Icon icon, string amount, Color tint) =>
        new Piece(
            "balance",
            rect =>
            {
                Surfaces.Capsule(rect, Palette.Panel).RaycastTarget = false;
                Layouts
                    .Row(
                        12,
                        Alignment.MiddleLeft,
                        Glyph(icon, 46, tint),
                        Labels.Label(amount, TypeScale.Number.In(Palette.Cream) with { Size = 34 })
                    )
                    .Fill(18, 0, 24, 0)
                    .Build(rect);
            }
        ).Size(250, 72);

    /// <summary>
    /// A row of tabs: the one on is an amber capsule with dark text, the rest cream on the track.
    /// Each tab is a toggle of one group; <paramref name="changed"/> hears the index switched on.
    /// </summary>
    public static Piece Tabs(int selected, Action<int>? changed, params string[] terms) =>
        new Piece(
            "tabs",
            rect =>
            {
                Surfaces.Capsule(rect, Palette.Shade.WithAlpha(0.5f)).RaycastTarget = false;
                rect.Owner.Add(
                    new HorizontalLayoutGroup
                    {
                        Padding = new Padding(6),
                        Spacing = 6,
                        ChildForceExpandWidth = true,
                        ChildForceExpandHeight = true,
                    }
                );
                var group = new ToggleGroup();
                for (var i = 0; i < terms.Length; i++)
                {
                    var index = i;
                    var tab = (RectTransform)RectTransform.Create(terms[i], rect).Transform;
                    var hit = tab.Owner.Add(new Image { Color = Color.Clear });
                    var on = new Piece(
                        "on",
                        r => Surfaces.Capsule(r, Palette.Amber).RaycastTarget = false
                    )
                        .Fill()
                        .Build(tab);
                    var label = Labels
                        .Term(
                            terms[i],
                            new TextStyle(
                                24,
                                FontWeight.Bold,
                                Palette.Cream.WithAlpha(0.7f),
                                Upper: true
                            ),
                            Alignment.MiddleCenter
                        )
                        .Fill()
                        .Build(tab)
                        .Owner.GetComponent<Text>()!;
                    var toggle = tab.Owner.Add(
                        new Toggle
                        {
                            OnGraphic = on.Owner.GetComponent<Image>(),
                            TargetGraphic = hit,
                            Transition = Looks.Quiet,
                        }
                    );
                    toggle.ValueChanged += isOn =>
                    {
                        label.Color = isOn ? Palette.Ink : Palette.Cream.WithAlpha(0.7f);
                        if (isOn)
                            changed?.Invoke(index);
                    };
                    toggle.SetWithoutNotify(i == selected);
                    label.Color = i == selected ? Palette.Ink : Palette.Cream.WithAlpha(0.7f);
                    toggle.Group = group;
                }
            }
        ).Size(0, 68);
}
