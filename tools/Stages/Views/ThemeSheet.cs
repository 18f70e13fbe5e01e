/*
 * Lays out the theme's colours, type, buttons, bars and icons on one screen for viewing side by
 * side. Create loads the menu texts and builds a single stack of panels at fixed places, each
 * filled by one of the private methods. The button samples need a second step: ButtonStates hands
 * back a list that fills with rects as its pieces are built, and Create then walks it to put each
 * button into its state. That list is the only state shared between the methods, and it is of use
 * only after Screen has returned.
 */
using System.Globalization;
using System.Numerics;
using Cordon.Content.Views;
using Cordon.Engine.Loop;
using Cordon.Engine.UI;
using static Cordon.Content.Views.Buttons;
using static Cordon.Content.Views.Indicators;
using static Cordon.Content.Views.Labels;
using static Cordon.Content.Views.Layouts;
using static Cordon.Content.Views.Screens;
using static Cordon.Content.Views.Surfaces;

namespace Cordon.Stages.Views;

/// <summary>
/// One screen of everything the theme offers, in every state: the palette, the type scale, the
/// buttons at rest, hovered, pressed and off, tabs, bars, badges and the icons.
/// </summary>
public static class ThemeSheet
{
    public static void Create()
    {
        MenuTexts.Load(Runtime.Current);
        // The panels stand in three columns with 20 between neighbours: 56 + 560 + 20 = 636 and
        // 636 + 700 + 20 = 1356. Downwards it is the same, as in 160 + 360 + 20 = 540, and each
        // column ends at 1060. Resizing one panel means moving those below or to the right of it.
        // The screen starts shown, since no flow graph is there to open it.
        var view = Screen(
            "Sheet",
            "Theme",
            Stack(
                    Backdrop(),
                    new Piece(
                        "dim",
                        r =>
                            Image(r, UISprites.White, Palette.Ink.WithAlpha(0.72f)).RaycastTarget =
                                false
                    ).Fill(),
                    Header().Size(1200, 110).At(TopLeft, 56, -36),
                    Section("sheet.palette", Swatches()).Size(560, 360).At(TopLeft, 56, -160),
                    Section("sheet.type", TypeSamples()).Size(560, 520).At(TopLeft, 56, -540),
                    Section("sheet.buttons", ButtonStates(out var posed))
                        .Size(700, 470)
                        .At(TopLeft, 636, -160),
                    Section("sheet.tabs", TabsAndBars()).Size(700, 410).At(TopLeft, 636, -650),
                    Section("sheet.icons", IconGrid()).Size(500, 420).At(TopLeft, 1356, -160),
                    Rounds().Size(500, 100).At(TopLeft, 1356, -600),
                    MiniPopup().Size(500, 340).At(TopLeft, 1356, -720)
                )
                .Fill(),
            startsShown: true
        );
        _ = view;
        // The list was empty when ButtonStates returned it and filled as the pieces were built,
        // four rows of four states making 16 entries. Run before Screen, this loop would find
        // nothing and pose nothing, without any error.
        foreach (var (rect, state) in posed)
        {
            // Off is a real property of the button, so it is set as such; the other three states,
            // the normal one included, are posed through Looks, with no pointer involved.
            var button = ButtonOf(rect);
            if (state == SelectionState.Disabled)
                button.Interactable = false;
            else
                Looks.Pose(button, state);
        }
    }

    private static Piece Header() =>
        Column(
            6,
            Alignment.UpperLeft,
            Term("sheet.title", TypeScale.Title with { Upper = true }),
            Term("sheet.subtitle", TypeScale.Body.In(Palette.Muted))
        );

    /// <summary>
    /// The title is a text key, not the text. Padding takes 56 off each dimension, so a panel 560
    /// wide has 504 for its content.
    /// </summary>
    private static Piece Section(string title, Piece content) =>
        Panel(Column(22, Alignment.UpperLeft, Term(title, TypeScale.Kicker), content), padding: 28);

    /// <summary>
    /// The names are plain text and are not translated. The 65% in the panel's name is typed by
    /// hand, while the alpha printed under the swatch comes from the colour, so a change in the
    /// palette has to be copied here.
    /// </summary>
    private static Piece Swatches()
    {
        (string Name, Color Color)[] colours =
        [
            ("Ink", Palette.Ink),
            ("Panel 65%", Palette.Panel),
            ("Popup", Palette.Popup),
            ("Cream", Palette.Cream),
            ("Amber", Palette.Amber),
            ("Danger", Palette.Danger),
            ("Good", Palette.Good),
            ("Muted", Palette.Muted),
        ];
        // Eight swatches in four columns make two rows, 2 * 124 + 14 = 262 high and 4 * 116 + 3 *
        // 10 = 494 wide. A ninth would start a third row and need 400.
        return Grid(
                new Vector2(116, 124),
                new Vector2(10, 14),
                4,
                [.. colours.Select(c => Swatch(c.Name, c.Color))]
            )
            .Size(0, 262);
    }

    /// <summary>
    /// The chip is 4 smaller than the rim each way and sits 2 lower, so 2 of the rim shows on every
    /// side. In the 124 high cell the rim ends 60 above the bottom and the name reaches 52, which
    /// leaves 8 between.
    /// </summary>
    private static Piece Swatch(string name, Color color) =>
        Stack(
            // A light rim, so the dark swatches show against the panel.
            new Piece(
                "rim",
                r => Rounded(r, Palette.Cream.WithAlpha(0.22f), 0.6f).RaycastTarget = false
            )
                .Size(116, 64)
                .At(Top),
            new Piece("chip", r => Rounded(r, color, 0.6f).RaycastTarget = false)
                .Size(112, 60)
                .At(Top, 0, -2),
            Label(name, TypeScale.Caption.In(Palette.Cream) with { Size = 19 })
                .Size(116, 26)
                .At(BottomLeft, 2, 26),
            Label(Hex(color), TypeScale.Caption with { Size = 16, Weight = FontWeight.Regular })
                .Size(116, 22)
                .At(BottomLeft, 2, 2)
        );

    /// <summary>
    /// Expects channels from 0 to 1; a larger one could take more than two digits. Red 1, green 0.5
    /// and blue 0 give #FF8000, as 127.5 rounds to 128. Alpha is added only below 1, so 0.65
    /// appends " 65%" and a solid colour shows the code alone.
    /// </summary>
    private static string Hex(Color c) =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"#{(int)MathF.Round(c.R * 255):X2}{(int)MathF.Round(c.G * 255):X2}{(int)MathF.Round(c.B * 255):X2}"
        ) + (c.A < 1 ? $" {c.A * 100:0}%" : "");

    /// <summary>
    /// Makes a row for each entry of the type scale, so a new style turns up by itself, though the
    /// panel's height stays fixed. Sizes are capped at 64 in both the style and the row height; the
    /// two caps must match, or the text would outgrow its row. A capped row is 64 * 1.3 = 83.2
    /// high.
    /// </summary>
    private static Piece TypeSamples() =>
        Column(
            8,
            Alignment.UpperLeft,
            [
                .. TypeScale.Scale.Select(s =>
                    Row(
                            16,
                            Alignment.MiddleLeft,
                            Label(s.Name, TypeScale.Caption with { Size = 18 }).Size(96, 30),
                            Term(
                                s.Name == "Display" ? "menu.rank" : "sheet.sample",
                                s.Style with
                                {
                                    Size = MathF.Min(s.Style.Size, 64),
                                }
                            )
                        )
                        .Size(0, MathF.Min(s.Style.Size, 64) * 1.3f)
                ),
            ]
        );

    private static Piece ButtonStates(out List<(RectTransform Rect, SelectionState State)> posed)
    {
        // A lambda cannot capture an out parameter, so the callbacks add to this local. Both names
        // refer to the same list, which is how the caller sees entries added after this method has
        // returned.
        var poses = new List<(RectTransform, SelectionState)>();
        posed = poses;
        SelectionState[] states =
        [
            SelectionState.Normal,
            SelectionState.Highlighted,
            SelectionState.Pressed,
            SelectionState.Disabled,
        ];
        // Matched to the states above by position alone: a state added or moved there needs the
        // same change here, or the headings stand over the wrong buttons.
        string[] names = ["sheet.normal", "sheet.hover", "sheet.pressed", "sheet.disabled"];
        // Takes a function rather than a piece because each of the four cells needs a button of
        // its own. Then records the rect with its state once there is a rect to record.
        Piece Line(Func<Piece> make) =>
            Row(
                    14,
                    Alignment.MiddleLeft,
                    [
                        .. states.Select(state =>
                            make().Size(146, 76).Then(r => poses.Add((r, state)))
                        ),
                    ]
                )
                .Size(0, 84);
        // Headings and buttons share the width of 146 and the gap of 14, which keeps the columns
        // aligned: 4 * 146 + 3 * 14 = 626 of the 644 inside the panel. The small buttons are 60
        // high instead of 76, so their row is written out rather than made by Line, but it adds to
        // the same list.
        return Column(
            18,
            Alignment.UpperLeft,
            Row(
                    14,
                    Alignment.MiddleLeft,
                    [
                        .. names.Select(n =>
                            Term(n, TypeScale.Caption, Alignment.MiddleCenter).Size(146, 30)
                        ),
                    ]
                )
                .Size(0, 30),
            Line(() => Primary("common.play")),
            Line(() => Secondary("common.later")),
            Line(() => Danger("common.retreat")),
            Row(
                    14,
                    Alignment.MiddleLeft,
                    [
                        .. states.Select(state =>
                            Small("common.upgrade").Size(146, 60).Then(r => poses.Add((r, state)))
                        ),
                    ]
                )
                .Size(0, 64)
        );
    }

    private static Piece TabsAndBars() =>
        Column(
            20,
            Alignment.UpperLeft,
            Tabs(1, null, "tab.rifles", "tab.shotguns", "tab.snipers"),
            Meter("sheet.health", 0.35f, Palette.Danger),
            Meter("sheet.ammo", 0.7f, Palette.Amber),
            Meter("sheet.armour", 0.5f, Palette.Cream),
            Row(
                    14,
                    Alignment.MiddleLeft,
                    Badge("NEW", Palette.Amber),
                    Badge("x2", Palette.Cream),
                    Badge("LOCKED", Palette.Faint, Palette.Muted),
                    Count(3),
                    Gap(10),
                    Balance(Icon.Coin, "12 450", Palette.Amber).Size(230, 64)
                )
                .Size(0, 64)
        );

    /// <summary>
    /// The value is a share from 0 to 1 and feeds both the bar and the figure, so they cannot
    /// disagree: 0.35 fills about a third and reads 35%. The term and figure have fixed widths, so
    /// bars in successive meters start and end in line.
    /// </summary>
    private static Piece Meter(string term, float value, Color color) =>
        Row(
                18,
                Alignment.MiddleLeft,
                Term(term, TypeScale.Label with { Size = 22 }).Size(130, 30),
                Bar(value, color, 14).Grow(),
                Label($"{value * 100:0}%", TypeScale.Caption.In(Palette.Cream)).Size(64, 30)
            )
            .Size(0, 30);

    /// <summary>
    /// Goes through the enum itself, so a new icon appears without a change here. Five columns take
    /// 5 * 80 + 4 * 10 = 440 of the 444 inside the panel, and two rows take 2 * 138 + 8 = 284 of
    /// the 290; an eleventh icon would run past that height.
    /// </summary>
    private static Piece IconGrid() =>
        Grid(
                new Vector2(80, 138),
                new Vector2(10, 8),
                5,
                [.. Enum.GetValues<Icon>().Select(IconCell)]
            )
            .Size(0, 290);

    private static Piece IconCell(Icon icon)
    {
        // An icon not named here falls through to cream, so a new one needs no entry.
        var tint = icon switch
        {
            Icon.Skull or Icon.Cross => Palette.Danger,
            Icon.Coin or Icon.Play or Icon.Star => Palette.Amber,
            _ => Palette.Cream,
        };
        // Glyph and well share a centre 40 below the top, as 14 + 52 / 2 = 80 / 2. The caption is
        // 10 wider than the cell, 5 on each side, which uses up the grid's gap of 10 exactly; any
        // wider and neighbouring captions would overlap.
        return Stack(
            new Piece(
                "well",
                r => Rounded(r, Palette.Cream.WithAlpha(0.06f), 0.7f).RaycastTarget = false
            )
                .Size(80)
                .At(Top),
            Glyph(icon, 52, tint).At(Top, 0, -14),
            Label(icon.ToString(), TypeScale.Caption with { Size = 17 }, Alignment.MiddleCenter)
                .Size(90, 24)
                .At(Bottom, 0, 18)
        );
    }

    /// <summary>
    /// Five buttons of 84 with gaps of 18 come to 492 of the 500 Create allows, so a sixth does not
    /// fit at this size.
    /// </summary>
    private static Piece Rounds() =>
        Row(
            18,
            Alignment.MiddleLeft,
            Round(Icon.Back, size: 84),
            Round(Icon.Gear, size: 84),
            Round(Icon.Star, size: 84),
            Round(Icon.Cross, size: 84),
            Round(Icon.Lock, size: 84)
        );

    /// <summary>
    /// Uses the same text keys as the reward popup in SampleMenu, but is an ordinary piece of the
    /// sheet: it is not registered as a popup and its buttons are given no action.
    /// </summary>
    private static Piece MiniPopup() =>
        Card(
            Column(
                14,
                Alignment.UpperCenter,
                Term("reward.kicker", TypeScale.Kicker, Alignment.MiddleCenter),
                Term("reward.title", TypeScale.Heading, Alignment.MiddleCenter),
                Paragraph("reward.body", TypeScale.Body with { Size = 22 }, 56, ("NEXT", 3))
                    .Size(420, 56),
                Gap(),
                Row(
                        14,
                        Alignment.MiddleCenter,
                        Secondary("common.later").Size(180, 72),
                        Primary("common.claim").Size(200, 72)
                    )
                    .Size(0, 76)
            ),
            padding: 30
        );
}
