/*
 * Builds a sample main menu from fixed figures and shows it on the current runtime. Create loads
 * the texts, sets the language and registers the reward popup, then makes three screens and starts
 * a flow graph whose one node names them. The private methods return pieces that nest into one
 * another: Main gathers the profile, mission and loadout, while Reward fills the popup. Texts and
 * language have to be in place before any piece is made, since some strings are settled during
 * building. Nothing is kept in the class itself; the screens and popups belong to the runtime.
 */
using Cordon.Content.Views;
using Cordon.Engine.Localization;
using Cordon.Engine.Loop;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;
using static Cordon.Content.Views.Buttons;
using static Cordon.Content.Views.Indicators;
using static Cordon.Content.Views.Labels;
using static Cordon.Content.Views.Layouts;
using static Cordon.Content.Views.Screens;
using static Cordon.Content.Views.Surfaces;

namespace Cordon.Stages.Views;

/// <summary>
/// The main menu as the theme builds it, driven by a flow graph, with the daily reward popup open
/// over it: the screen a player sees between levels.
/// </summary>
public static class SampleMenu
{
    /// <summary>
    /// Shared by the screens and the pairs in the flow node, which must agree for the node to name
    /// the screens made here.
    /// </summary>
    public const string Category = "Menu";

    public static void Create() => Create("English");

    public static void Create(string language) => Create(language, withPopup: true);

    /// <summary>
    /// With withPopup false the popup is still registered, so it can be shown later by name; only
    /// the Show at the end is left out.
    /// </summary>
    public static void Create(string language, bool withPopup)
    {
        var runtime = Runtime.Current;
        // Mission fetches the station's name as a finished string and Number formats with the
        // current language's marks, both while Main() is being evaluated. Loading or switching
        // language after that would leave those strings as they were.
        LocationsTexts.Load(runtime);
        MenuTexts.Load(runtime).SetLanguage(language);
        Register(UIPopups.Of(runtime));

        Screen(Category, "Backdrop", Backdrop(), motion: Motions.Fade);
        Screen(Category, "Main", Main(), layer: UISortLayers.Screens + 1).BlocksBack = true;
        Screen(
            Category,
            "Tabs",
            Safe(Tabs().At(BottomLeft, 48, 48)),
            layer: UISortLayers.Hud,
            motion: Motions.FromBottom,
            staysActive: true
        );

        // The edge has null for its source and leads to UIMenu on the pair "game", "mainmenu".
        // This method does not send that pair; it enters the node by name through Start.
        var graph = new FlowGraph()
            .Add(
                new UINode("UIMenu", (Category, "Backdrop"), (Category, "Main"), (Category, "Tabs"))
            )
            .On(null, "game", "mainmenu", "UIMenu");
        new FlowController(graph, runtime).Start("UIMenu");

        // Get relies on the Register call above, and showing comes after Start so that the popup
        // opens over a menu already entered.
        if (withPopup)
            UIPopups.Of(runtime).Get(RewardPopup).Show();
    }

    public const string RewardPopup = "UIRewardPopup";

    /// <summary>
    /// Can be called again on the same popups without registering the name twice. Reward is handed
    /// over as a method, not a finished piece, because its buttons need the view they are to close.
    /// </summary>
    public static void Register(UIPopups popups)
    {
        if (!popups.Has(RewardPopup))
            popups.Register(Popup(RewardPopup, 780, 720, Reward));
    }

    /// <summary>
    /// Offsets run from the named corner, x to the right and y upwards, so pieces at the top take a
    /// negative y. The play button is 140 high from 48 and ends at 188; the loadout starts at 216,
    /// which leaves 28 between them. Changing the button's height means moving the loadout too.
    /// </summary>
    private static Piece Main() =>
        Safe(
            Profile().At(TopLeft, 48, -40),
            Row(
                    18,
                    Alignment.MiddleRight,
                    Balance(Icon.Coin, Number(12450), Palette.Amber),
                    Balance(Icon.Star, "38", Palette.Cream),
                    Round(Icon.Gear, Press.Send("common", "settings"), 80)
                )
                .Size(760, 84)
                .At(TopRight, -48, -40),
            Mission().Size(900, 520).At(Left, 48, 40),
            Loadout().Size(620, 150).At(BottomRight, -48, 216),
            Hero("common.play", Press.Send("gameplay", "start"), Icon.Play)
                .Size(620, 140)
                .At(BottomRight, -48, 48)
        );

    /// <summary>
    /// The bar's 0.77 is written by hand to match the caption, 3840 / 5000 = 0.768, so the two
    /// change together. In width the row needs 92 + 20 + 300 = 412 of its 420.
    /// </summary>
    private static Piece Profile() =>
        Row(
                20,
                Alignment.MiddleLeft,
                Stack(
                        new Piece("rank", r => Image(r, UISprites.Circle, Palette.Panel)).Fill(),
                        new Piece("ring", r => Image(r, UISprites.Ring, Palette.Amber)).Fill(),
                        Label("12", TypeScale.Heading, Alignment.MiddleCenter).Fill()
                    )
                    .Size(92),
                Column(
                        8,
                        Alignment.MiddleLeft,
                        Term("menu.rank", TypeScale.Heading with { Upper = true }),
                        Bar(0.77f, Palette.Amber, 10).Size(260, 10),
                        Term(
                            "menu.xp",
                            TypeScale.Caption,
                            Alignment.MiddleLeft,
                            ("XP", Number(3840)),
                            ("NEXT", Number(5000))
                        )
                    )
                    .Size(300, 110)
            )
            .Size(420, 110);

    /// <summary>
    /// The figures repeat and have to be kept in step by hand: 24 stands in both the brief and the
    /// walkers objective, 250 is also the sum on the popup's prize, and 7 of 12 appears in the
    /// progress caption and its bar. The f in 7 / 12f matters, as whole-number division would give
    /// 0 and an empty bar.
    /// </summary>
    private static Piece Mission() =>
        Column(
            14,
            Alignment.UpperLeft,
            Row(
                    12,
                    Alignment.MiddleLeft,
                    Badge("2", Palette.Amber),
                    Term(
                        "menu.zone",
                        TypeScale.Kicker,
                        Alignment.MiddleLeft,
                        ("ZONE", 2),
                        ("LOCATION", Localizer.Of(Runtime.Current).Get("locations.name.station"))
                    )
                )
                .Size(0, 40),
            Term("menu.mission", TypeScale.Display),
            Paragraph("menu.brief", TypeScale.Body, 84, ("COUNT", 24)).Size(760, 84),
            Gap(8),
            Row(
                    28,
                    Alignment.MiddleLeft,
                    Objective(
                        Icon.Skull,
                        Palette.Danger,
                        Term("menu.walkers", TypeScale.Label, Alignment.MiddleLeft, ("COUNT", 24))
                    ),
                    Objective(
                        Icon.Coin,
                        Palette.Amber,
                        Term("menu.reward", TypeScale.Label, Alignment.MiddleLeft, ("AMOUNT", 250))
                    ),
                    Objective(Icon.Star, Palette.Cream, Label("3", TypeScale.Label))
                )
                .Size(0, 64),
            Gap(10),
            Column(
                    10,
                    Alignment.UpperLeft,
                    Term(
                        "menu.progress",
                        TypeScale.Caption,
                        Alignment.MiddleLeft,
                        ("NUMBER", 7),
                        ("TOTAL", 12)
                    ),
                    Bar(7 / 12f, Palette.Cream, 12).Size(520, 12)
                )
                .Size(520, 52)
        );

    /// <summary>
    /// Takes a finished label rather than a text key, so a caller can pass a translated Term or, as
    /// the star does, a plain figure.
    /// </summary>
    private static Piece Objective(Icon icon, Color tint, Piece label) =>
        Row(12, Alignment.MiddleLeft, Glyph(icon, 40, tint), label).Size(0, 56);

    /// <summary>
    /// The padding of 22 leaves 576 by 106 of the 620 by 150 that Main gives, so the 102 high well
    /// just fits. The middle column grows into whatever width the well, the button and the gaps
    /// leave over.
    /// </summary>
    private static Piece Loadout() =>
        Panel(
            Row(
                22,
                Alignment.MiddleLeft,
                Stack(
                        new Piece(
                            "well",
                            r => Rounded(r, Palette.Cream.WithAlpha(0.06f), 0.8f)
                        ).Fill(),
                        Glyph(Icon.Gun, 78, Palette.Cream).At(Centre)
                    )
                    .Size(118, 102),
                Column(
                        10,
                        Alignment.MiddleLeft,
                        Term("menu.gun", TypeScale.Heading with { Size = 32 }),
                        Term("menu.power", TypeScale.Caption, Alignment.MiddleLeft, ("POWER", 12)),
                        Bar(0.6f, Palette.Amber, 10).Size(200, 10)
                    )
                    .Grow(),
                Small("common.upgrade", Press.Send("menu", "upgrade"))
            ),
            padding: 22
        );

    /// <summary>
    /// As a member of this class, this is the Tabs that Create calls, ahead of any method of that
    /// name brought in by the static usings.
    /// </summary>
    private static Piece Tabs() =>
        NavBar.Bar(
            0,
            null,
            new NavBar.Tab(Icon.Play, "tab.map"),
            new NavBar.Tab(Icon.Gun, "tab.guns", Count: 1),
            new NavBar.Tab(Icon.Coin, "tab.store", Locked: true),
            new NavBar.Tab(Icon.Star, "tab.quests", Count: 2)
        );

    /// <summary>
    /// The cross, the later button and the claim button all close the same view, the one passed in;
    /// claiming adds nothing to a balance here. The cross has positive offsets from the top right,
    /// which push it 14 past the corner both ways.
    /// </summary>
    private static Piece Reward(UIView view) =>
        Card(
            Stack(
                Round(Icon.Cross, Press.Close(view), 68).At(TopRight, 14, 14),
                Column(
                        18,
                        Alignment.UpperCenter,
                        Term("reward.kicker", TypeScale.Kicker, Alignment.MiddleCenter),
                        Term("reward.title", TypeScale.Title, Alignment.MiddleCenter),
                        Prize(),
                        Paragraph("reward.body", TypeScale.Body with { Size = 26 }, 72, ("NEXT", 3))
                            .Size(560, 72),
                        Gap(),
                        Row(
                                20,
                                Alignment.MiddleCenter,
                                Secondary("common.later", Press.Close(view)),
                                Primary("common.claim", Press.Close(view), Icon.Check).Size(320, 96)
                            )
                            .Size(0, 100)
                    )
                    .Fill(0, 0, 0, 6)
            )
        );

    /// <summary>
    /// The offsets give every round layer one centre, 90 below the top: the glow 10 - 200 / 2, the
    /// disc and ring -15 - 150 / 2, the coin -47 - 86 / 2. A layer given a new size needs a new
    /// offset to stay centred. The disc ends 165 down and the sum begins at 240 - 60 = 180, so 15
    /// stays clear between them.
    /// </summary>
    private static Piece Prize() =>
        Stack(
                new Piece("glow", r => Image(r, UISprites.Circle, Palette.Amber.WithAlpha(0.08f)))
                    .Size(200)
                    .At(Top, 0, 10),
                new Piece("disc", r => Image(r, UISprites.Circle, Palette.Shade.WithAlpha(0.6f)))
                    .Size(150)
                    .At(Top, 0, -15),
                new Piece("ring", r => Image(r, UISprites.Ring, Palette.Amber))
                    .Size(150)
                    .At(Top, 0, -15),
                Glyph(Icon.Coin, 86, Palette.Amber).At(Top, 0, -47),
                Label("+250", TypeScale.Title.In(Palette.Amber), Alignment.MiddleCenter)
                    .Size(220, 60)
                    .At(Bottom, 0, 0)
            )
            .Size(0, 240);

    // Written as the game writes its numbers, with the marks of the language shown.
    private static string Number(int value) => value.ToString("N0", Localizer.Current.Numbers);
}
