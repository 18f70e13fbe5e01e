/*
 * Lays out a sample game menu entirely from code, with fixed texts and numbers. Create builds the
 * main canvas from back to front and then calls one method per area, while Popup adds a second
 * canvas above it. Two rectangles travel between the areas: the armory card, which receives the
 * tabs, and the balance coin, which the popup's particles fly to. State lives in the UI
 * components, and the few event handlers only recolour or rewrite a label. CreateCrowd stands
 * apart and fills a separate screen with a plain grid.
 */
using System.Numerics;
using Cordon.Engine.UI;
using static Cordon.Workbench.Showcase.Build;
using Color = Cordon.Engine.UI.Color;

namespace Cordon.Workbench.Showcase;

/// <summary>
/// A menu screen made in code to show the UI toolkit at work: the armory list in a scroll view with
/// tabs, a mission card with a tagged text, a path and settings, the play button, and a reward popup
/// over a dimmer with coins flying to the balance.
/// </summary>
public static class UIShowcase
{
    /// <summary>
    /// Upgrade is a fraction from 0 to 1 that fills the row's bar, and Owned chooses between a
    /// button and a lock text. The armory's "4 / 8 OWNED" is typed by hand, so edit it when this
    /// table changes.
    /// </summary>
    private static readonly (string Name, int Power, float Upgrade, bool Owned)[] Guns =
    [
        ("M4 Carbine", 12, 0.6f, true),
        ("AK Ranger", 15, 0.35f, true),
        ("Viper SMG", 9, 0.9f, true),
        ("Breacher 12", 18, 0.1f, false),
        ("Longshot .308", 22, 0f, false),
        ("Hammer LMG", 25, 0f, false),
        ("Nail Driver", 11, 0.5f, true),
        ("Warden DMR", 20, 0.2f, false),
    ];

    /// <summary>
    /// Areas are added in drawing order. Balance has to run before Popup, which needs its coin.
    /// </summary>
    public static void Create()
    {
        var screen = RectTransform.Create("menu");
        screen.Add(new Canvas { SortOrder = 0 });
        var root = screen.Transform;

        var backdrop = Fill(root, "backdrop");
        // The texture is painted anew on each call and stretched over the whole canvas. Like the
        // shade, it gives up pointer hits so that it cannot catch presses as a mere background.
        backdrop.Owner.Add(new RawImage { Texture = DuskBackdrop.Make() }).RaycastTarget = false;
        var shade = Box(root, new Vector2(0.5f, 0), Vector2.Zero, new Vector2(1920, 520), "shade");
        Image(shade, UISprites.Gradient, Color.Black.WithAlpha(0.75f)).RaycastTarget = false;
        // The negative scale turns the gradient upside down about its pivot. Moving the pivot to
        // the top edge afterwards makes the mirrored rectangle extend upwards, so it covers the
        // bottom 520 units instead of hanging below the screen.
        shade.LocalScale = new Vector3(1, -1, 1);
        shade.Pivot = new Vector2(0.5f, 1);

        // Controls go under this rectangle, which is fitted to the safe area, while the backdrop
        // and shade stay under the root and reach the screen edges.
        var safe = Fill(root, "safe");
        safe.Owner.Add(new SafeAreaFitter());

        var coin = Balance(safe);
        // Arguments are evaluated from left to right, so Armory has already assigned its out
        // parameter when the second argument is read. Both are the same card.
        Tabs(Armory(safe, out var armory), armory);
        Mission(safe);
        RoundButton(safe, new Vector2(1, 1), new Vector2(-40, -40), 92, UISprites.Cross, 45);
        // Placed 112 further left than the button before it: its width of 92 plus a gap of 20.
        RoundButton(safe, new Vector2(1, 1), new Vector2(-152, -40), 92, UISprites.Chevron, 90);
        PrimaryButton(
            safe,
            new Vector2(1, 0),
            new Vector2(-48, 48),
            new Vector2(460, 128),
            "PLAY",
            60
        );

        Popup(coin);
    }

    /// <summary>
    /// Returns the coin, not the pill, because the popup uses it as the target of its flying
    /// particles.
    /// </summary>
    private static RectTransform Balance(RectTransform parent)
    {
        var pill = Box(
            parent,
            new Vector2(0, 1),
            new Vector2(40, -40),
            new Vector2(320, 84),
            "balance"
        );
        Image(pill, UISprites.Pill, Panel, sliced: true);
        // A 58 coin in the 84 high pill leaves 13 above and below. It ends at x = 72, and the
        // amount starts at 90.
        var coin = Box(pill, new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(58), "coin");
        Image(coin, UISprites.Circle, Amber);
        Image(Fill(coin, "rim", 9), UISprites.Ring, Ink.WithAlpha(0.35f)).RaycastTarget = false;
        var amount = Box(
            pill,
            new Vector2(0, 0.5f),
            new Vector2(90, 0),
            new Vector2(210, 84),
            "amount"
        );
        Label(amount, "12 450", 40, Cream, FontWeight.Bold);
        return coin;
    }

    /// <summary>
    /// Gives the card back twice, as the result and through the out parameter, so that a single
    /// expression in Create can feed both parameters of Tabs.
    /// </summary>
    private static RectTransform Armory(RectTransform parent, out RectTransform card)
    {
        card = Card(
            parent,
            new Vector2(0, 1),
            new Vector2(40, -160),
            new Vector2(660, 780),
            "armory"
        ).RectTransform;
        Label(
            Box(card, new Vector2(0, 1), new Vector2(36, -28), new Vector2(400, 60), "title"),
            "ARMORY",
            46,
            Cream,
            FontWeight.Bold
        );
        Label(
            Box(card, new Vector2(1, 1), new Vector2(-36, -28), new Vector2(220, 60), "count"),
            "<color=#FFB52E>4</color> / 8 OWNED",
            26,
            Cream.WithAlpha(0.7f),
            FontWeight.SemiBold,
            Alignment.MiddleRight
        );

        // The list fills the lower part of the card: 28 + 560 = 588 of its 780. The 192 left on
        // top hold the title and the tabs, which end at 112 + 64 = 176.
        var view = Box(
            card,
            new Vector2(0.5f, 0),
            new Vector2(0, 28),
            new Vector2(604, 560),
            "list"
        );
        // Cuts off rows that scroll beyond the list's rectangle, which would otherwise be drawn
        // over the tabs and the card's edge.
        view.Owner.Add(new RectMask());
        // Invisible, but it gives the list a graphic of its own for the pointer to hit in the gaps
        // between rows.
        view.Owner.Add(new Image { Color = Color.Clear });
        var content = Box(view, new Vector2(0, 1), Vector2.Zero, new Vector2(604, 100), "content");
        content.Owner.Add(
            new VerticalLayoutGroup
            {
                Spacing = 12,
                ControlChildWidth = true,
                ChildForceExpandWidth = true,
            }
        );
        // Replaces the starting height of 100 with the sum of the rows. Eight rows of 104 and
        // seven gaps of 12 make 916, which is more than the 560 shown, so the list scrolls.
        content.Owner.Add(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        view.Owner.Add(new ScrollView { Content = content });
        // The first gun is the highlighted one. The choice is made here, once, while the rows are
        // built.
        for (var i = 0; i < Guns.Length; i++)
            GunRow(content, Guns[i], selected: i == 0);
        return card;
    }

    /// <summary>
    /// Builds one list entry from the bottom layer up: background, highlight, texts, upgrade bar
    /// and finally the right-hand slot. The layout group of the content places the row, so the
    /// offset given to Box is zero.
    /// </summary>
    private static void GunRow(
        RectTransform content,
        (string Name, int Power, float Upgrade, bool Owned) gun,
        bool selected
    )
    {
        var row = Box(content, new Vector2(0, 1), Vector2.Zero, new Vector2(604, 104), gun.Name);
        // Tells the layout group and the size fitter how tall the row is; keep it equal to the
        // height given to Box.
        row.Owner.Add(new LayoutElement { PreferredHeight = 104 });
        var back = Image(
            row,
            UISprites.Panel,
            selected ? Amber.WithAlpha(0.16f) : Cream.WithAlpha(0.06f),
            sliced: true
        );
        back.BorderScale = 0.7f;
        // The highlight is two layers: a full-size amber panel, then an opaque dark one inset by
        // 3. What remains visible of the first is a border 3 wide, so their order matters. The
        // texts come later and lie on top.
        if (selected)
            Image(
                Fill(row, "edge"),
                UISprites.Panel,
                Amber.WithAlpha(0.9f),
                sliced: true
            ).RaycastTarget = false;
        if (selected)
        {
            var inner = Fill(row, "inner", 3);
            var i = Image(inner, UISprites.Panel, Color.Hex("#2A2A34"), sliced: true);
            i.BorderScale = 0.7f;
            i.RaycastTarget = false;
        }
        var name = Box(row, new Vector2(0, 1), new Vector2(28, -14), new Vector2(360, 46), "name");
        // Guns not owned get a half transparent name, to go with the lock text on the right.
        Label(name, gun.Name, 32, gun.Owned ? Cream : Cream.WithAlpha(0.5f), FontWeight.Bold);
        var power = Box(row, new Vector2(0, 0), new Vector2(28, 16), new Vector2(200, 34), "power");
        Label(power, $"POWER <color=#FFB52E>{gun.Power}</color>", 24, Cream.WithAlpha(0.75f));

        var track = Box(
            row,
            new Vector2(0, 0),
            new Vector2(200, 30),
            new Vector2(200, 8),
            "upgrade"
        );
        Image(track, UISprites.White, Cream.WithAlpha(0.14f));
        var fill = Image(Fill(track, "fill"), UISprites.White, Amber);
        // The image covers the whole track, and the Filled type lets only a share of it show. At
        // 0.6 that is 120 of the 200 units.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        var bar = track.Owner.Add(new Progressor { Fill = fill });
        // Set without animation, so the bar has its final length at once.
        bar.SetValue(gun.Upgrade, animate: false);

        // Both branches use the same anchor, offset and size, so buttons and lock texts line up in
        // one column. Change the two boxes together.
        if (gun.Owned)
        {
            var button = Box(
                row,
                new Vector2(1, 0.5f),
                new Vector2(-24, 0),
                new Vector2(170, 60),
                "upgrade button"
            );
            var pill = Image(button, UISprites.Pill, Amber.WithAlpha(0.22f), sliced: true);
            Label(
                Fill(button, "label"),
                "UPGRADE",
                24,
                Amber,
                FontWeight.Bold,
                Alignment.MiddleCenter
            );
            button.Owner.Add(
                new Button
                {
                    TargetGraphic = pill,
                    ScaleTarget = button,
                    Transition = Press,
                }
            );
        }
        else
        {
            var lockBox = Box(
                row,
                new Vector2(1, 0.5f),
                new Vector2(-24, 0),
                new Vector2(170, 60),
                "locked"
            );
            Label(
                lockBox,
                "ZONE 3",
                24,
                Cream.WithAlpha(0.45f),
                FontWeight.Bold,
                Alignment.MiddleCenter
            );
        }
    }

    /// <summary>
    /// Builds the tab strip under card and passes armory back unchanged.
    /// </summary>
    private static RectTransform Tabs(RectTransform armory, RectTransform card)
    {
        var row = Box(
            card,
            new Vector2(0.5f, 1),
            new Vector2(0, -112),
            new Vector2(604, 64),
            "tabs"
        );
        var back = Image(row, UISprites.Pill, Color.Black.WithAlpha(0.35f), sliced: true);
        back.RaycastTarget = false;
        // Padding of 6 leaves 52 of the strip's 64 height, which is the height the tabs are
        // created with.
        row.Owner.Add(
            new HorizontalLayoutGroup
            {
                Padding = new Padding(6),
                Spacing = 6,
                ChildForceExpandWidth = true,
                ChildForceExpandHeight = true,
            }
        );
        var group = new ToggleGroup();
        string[] names = ["RIFLES", "SHOTGUNS", "SNIPERS"];
        foreach (var name in names)
        {
            var tab = Box(row, new Vector2(0, 1), Vector2.Zero, new Vector2(100, 52), name);
            // A clear image over the whole tab takes the pointer hits. The amber pill cannot do
            // it, as it belongs to the on state, and the label ignores hits.
            var hit = tab.Owner.Add(new Image { Color = Color.Clear });
            var on = Image(Fill(tab, "on"), UISprites.Pill, Amber, sliced: true);
            on.RaycastTarget = false;
            var label = Label(
                Fill(tab, "label"),
                name,
                24,
                Cream.WithAlpha(0.7f),
                FontWeight.Bold,
                Alignment.MiddleCenter
            );
            var toggle = tab.Owner.Add(new Toggle { OnGraphic = on, TargetGraphic = hit });
            // Subscribed before the group selects the first tab with notify on, because that
            // notification is what darkens the label of the selected tab. Each pass of the loop
            // captures its own label.
            toggle.ValueChanged += isOn => label.Color = isOn ? Ink : Cream.WithAlpha(0.7f);
            toggle.Group = group;
            // Starts each tab in the off state without running the handler. The label already has
            // its off colour.
            toggle.SetWithoutNotify(false);
        }
        group.Select(group.Toggles[0].IsOn ? group.Toggles[0] : group.Toggles[0], notify: true);
        return armory;
    }

    /// <summary>
    /// Fills the card from top to bottom: heading, brief, path, divider, slider and check boxes.
    /// Positions are fixed distances from the card's top, so making one block taller means moving
    /// those below it.
    /// </summary>
    private static void Mission(RectTransform parent)
    {
        var card = Card(
            parent,
            new Vector2(1, 1),
            new Vector2(-40, -160),
            new Vector2(640, 600),
            "mission"
        ).RectTransform;
        Label(
            Box(card, new Vector2(0, 1), new Vector2(36, -28), new Vector2(400, 40), "kicker"),
            "ZONE 2  ·  MISSION 7",
            24,
            Amber,
            FontWeight.Bold
        );
        Label(
            Box(card, new Vector2(0, 1), new Vector2(36, -66), new Vector2(560, 60), "title"),
            "Quarantine Gate",
            46,
            Cream,
            FontWeight.Bold
        );
        var brief = Box(
            card,
            new Vector2(0, 1),
            new Vector2(36, -136),
            new Vector2(568, 100),
            "brief"
        );
        var text = Label(
            brief,
            "Hold the line until the convoy passes. Put down <color=#FFB52E>24 walkers</color> and the <color=#FF5A48>Butcher</color> before they reach the cordon.",
            27,
            Cream.WithAlpha(0.85f),
            FontWeight.Regular,
            Alignment.UpperLeft
        );
        text.LineSpacing = 1.1f;

        // The zone's path: finished stops amber, the next one ringed.
        var path = Box(
            card,
            new Vector2(0, 1),
            new Vector2(60, -300),
            new Vector2(520, 60),
            "path"
        );
        var line = path.Owner.Add(new UILine { Color = Cream.WithAlpha(0.22f) });
        // Has the same place and size as the path rectangle, so that equal points on both lines
        // fall on the same spot and amber covers the pale line exactly.
        var done = Box(
            card,
            new Vector2(0, 1),
            new Vector2(60, -300),
            new Vector2(520, 60),
            "path done"
        );
        var doneLine = done.Owner.Add(new UILine { Color = Amber });
        Vector2[] stops = [new(0, 20), new(130, 44), new(260, 18), new(390, 40), new(520, 24)];
        foreach (var stop in stops)
        {
            line.AddPoint(stop, 6);
            doneLine.AddPoint(stop, 6);
        }
        // The stops are evenly spaced in x, so half of the line ends at about the third one, x =
        // 260 of 520. Changing the current stop means changing this ratio and the i == 2 tests
        // below.
        doneLine.EndRatio = 0.5f;
        for (var i = 0; i < stops.Length; i++)
        {
            // Boxes are pinned by their lower left corner, so half the size is subtracted to
            // centre the dot on its stop: 14 for a 28 dot, 22 for the 44 one.
            var dot = Box(
                path,
                Vector2.Zero,
                stops[i] - new Vector2(i == 2 ? 22 : 14),
                new Vector2(i == 2 ? 44 : 28),
                $"stop {i}"
            );
            // Stops 0 and 1 are amber discs, stop 2 is an amber ring and the later ones are gray
            // discs.
            Image(
                dot,
                i == 2 ? UISprites.Ring : UISprites.Circle,
                i < 2 ? Amber
                    : i == 2 ? Amber
                    : Color.Hex("#5A5870")
            );
            // An inset of 12 on each side leaves a core of 20 inside the ring of 44.
            if (i == 2)
                Image(Fill(dot, "core", 12), UISprites.Circle, Cream);
        }

        var divider = Box(
            card,
            new Vector2(0.5f, 1),
            new Vector2(0, -352),
            new Vector2(568, 2),
            "divider"
        );
        Image(divider, UISprites.White, Cream.WithAlpha(0.12f));

        Label(
            Box(card, new Vector2(0, 1), new Vector2(36, -378), new Vector2(300, 40), "aim label"),
            "Aim sensitivity",
            26,
            Cream
        );
        var value = Label(
            Box(card, new Vector2(1, 1), new Vector2(-36, -378), new Vector2(120, 40), "aim value"),
            "1.4",
            26,
            Amber,
            FontWeight.Bold,
            Alignment.MiddleRight
        );
        var track = Box(
            card,
            new Vector2(0.5f, 1),
            new Vector2(0, -440),
            new Vector2(568, 14),
            "aim"
        );
        var trackImage = Image(track, UISprites.Pill, Cream.WithAlpha(0.16f), sliced: true);
        trackImage.BorderScale = 0.22f;
        var fill = Fill(track, "fill");
        var fillImage = Image(fill, UISprites.Pill, Amber, sliced: true);
        fillImage.BorderScale = 0.22f;
        var handle = (RectTransform)RectTransform.Create("handle", track).Transform;
        handle.SizeDelta = new Vector2(40, 26);
        Image(handle, UISprites.Circle, Cream);
        // The slider is given the fill and handle rectangles to drive. At 1.4 out of 3 it stands
        // at about 47% of the track.
        var slider = track.Owner.Add(
            new Slider
            {
                MinValue = 0,
                MaxValue = 3,
                FillRect = fill,
                HandleRect = handle,
            }
        );
        // Attached before the first value is set, so the label follows from the start; its initial
        // text matches that value. The invariant culture keeps the decimal point a dot on any
        // system language.
        slider.ValueChanged += v =>
            value.Value = v.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture);
        slider.Value = 1.4f;

        Check(card, new Vector2(36, -494), "Vibration", on: true);
        Check(card, new Vector2(330, -494), "Blood effects", on: false);
    }

    private static void Check(RectTransform card, Vector2 offset, string name, bool on)
    {
        var row = Box(card, new Vector2(0, 1), offset, new Vector2(270, 56), name);
        // Covers the full 270 by 56 row, so a press on the caption works as well as one on the
        // box.
        var hit = row.Owner.Add(new Image { Color = Color.Clear });
        var box = Box(row, new Vector2(0, 0.5f), Vector2.Zero, new Vector2(48), "box");
        Image(box, UISprites.Panel, Cream.WithAlpha(0.12f), sliced: true).BorderScale = 0.5f;
        // Lies exactly over the empty box. The toggle receives the amber panel as its on graphic,
        // while the pale box below stays visible in both states.
        var tick = Box(box, new Vector2(0.5f), Vector2.Zero, new Vector2(48), "tick");
        var tickBack = Image(tick, UISprites.Panel, Amber, sliced: true);
        tickBack.BorderScale = 0.5f;
        Image(Fill(tick, "mark", 6), UISprites.Check, Ink);
        Label(
            Box(row, new Vector2(0, 0.5f), new Vector2(64, 0), new Vector2(200, 56), "label"),
            name,
            26,
            Cream
        );
        var toggle = row.Owner.Add(new Toggle { OnGraphic = tickBack, TargetGraphic = hit });
        // Sets the starting state without raising ValueChanged.
        toggle.SetWithoutNotify(on);
    }

    /// <summary>
    /// Builds the reward window on its own canvas. Its sort order of 10 puts it above the menu's 0,
    /// whatever order the two are created in.
    /// </summary>
    private static void Popup(RectTransform coin)
    {
        var layer = RectTransform.Create("popup");
        layer.Add(new Canvas { SortOrder = 10 });
        var root = layer.Transform;
        var dimmer = Fill(root, "dimmer");
        // Half transparent and stretched over the whole canvas, it darkens the menu but lets it
        // show through.
        Image(dimmer, UISprites.White, Color.Hex("#05070D").WithAlpha(0.5f));

        var cardImage = Card(
            root,
            new Vector2(0.5f),
            new Vector2(0, 10),
            new Vector2(720, 560),
            "reward"
        );
        // A popup is solid: the screen behind it must not read through.
        cardImage.Color = Color.Hex("#161A2A");
        var card = cardImage.RectTransform;
        // Gives the card and its children one common opacity, which the animator below fades.
        var group = card.Owner.Add(new CanvasGroup());
        var ribbon = Box(
            card,
            new Vector2(0.5f, 1),
            new Vector2(0, -34),
            new Vector2(400, 40),
            "kicker"
        );
        Label(ribbon, "SUPPLY DROP", 26, Amber, FontWeight.Bold, Alignment.MiddleCenter);
        Label(
            Box(card, new Vector2(0.5f, 1), new Vector2(0, -78), new Vector2(640, 64), "title"),
            "Crate recovered",
            48,
            Cream,
            FontWeight.Bold,
            Alignment.MiddleCenter
        );

        var dial = Box(card, new Vector2(0.5f, 1), new Vector2(0, -168), new Vector2(200), "dial");
        Image(dial, UISprites.Circle, Color.Black.WithAlpha(0.3f));
        var sweep = Image(Fill(dial, "sweep"), UISprites.Ring, Amber);
        sweep.Type = ImageType.Filled;
        sweep.FillMethod = FillMethod.Radial;
        // The two rings share the circle: 0.72 runs clockwise and 0.28 the other way, so together
        // they close it without overlapping. The shares must add up to 1, and the note's "72%" is
        // typed separately.
        sweep.FillAmount = 0.72f;
        var rest = Image(Fill(dial, "rest"), UISprites.Ring, Cream.WithAlpha(0.16f));
        rest.Type = ImageType.Filled;
        rest.FillMethod = FillMethod.Radial;
        rest.Clockwise = false;
        rest.FillAmount = 0.28f;
        Label(Fill(dial, "amount"), "+250", 52, Cream, FontWeight.Bold, Alignment.MiddleCenter);

        Label(
            Box(card, new Vector2(0.5f, 0), new Vector2(0, 158), new Vector2(600, 70), "note"),
            "Ammo and cash for the squad. <color=#FFB52E>72%</color> of the way to the next crate.",
            26,
            Cream.WithAlpha(0.8f),
            FontWeight.Regular,
            Alignment.MiddleCenter
        );
        PrimaryButton(
            card,
            new Vector2(0.5f, 0),
            new Vector2(0, 40),
            new Vector2(340, 96),
            "CLAIM",
            44
        );
        RoundButton(card, new Vector2(1, 1), new Vector2(-22, -22), 64, UISprites.Cross);

        var animator = card.Owner.Add(new UIAnimator { Duration = 0.25f });
        animator.AddScale(card, 0.85f).AddFade(group);
        // Jumps to the end of the opening animation, so the card is there at full size and opacity
        // from the first frame.
        animator.SetProgress(1);

        // The coins start from the middle of the dial: its top is 168 below the card's edge and
        // half of its 200 height is 100, which makes 268.
        var burst = Box(card, new Vector2(0.5f, 1), new Vector2(0, -268), new Vector2(10), "coins");
        var coins = burst.Owner.Add(
            new UIParticles
            {
                Attractor = coin,
                Color = Amber,
                StartSize = 26,
                EndSize = 20,
                Lifetime = 3f,
                SpeedRange = new(300, 560),
                EndColor = Color.White,
                AttractorStrength = 9,
            }
        );
        // Twelve bursts of one coin each, 0.05 apart, make a stream from 0 to 0.55 instead of a
        // single puff.
        for (var i = 0; i < 12; i++)
            coins.AddBurst(new ParticleBurst(i * 0.05f, 1));
        coins.Play();
    }

    /// <summary>A screen of <paramref name="count"/> elements, half panels and half labels, for counting draws.</summary>
    public static void CreateCrowd(int count)
    {
        // Each cell adds one panel and one label, so count / 2 cells make up the number asked for.
        // An odd count loses one, as 101 gives 50 cells, and the backdrop comes on top of the
        // count.
        var screen = RectTransform.Create("crowd");
        screen.Add(new Canvas());
        var root = screen.Transform;
        var backdrop = Fill(root, "back");
        Image(backdrop, UISprites.White, Ink);
        var columns = 15;
        for (var i = 0; i < count / 2; i++)
        {
            // Cells step by 126 and 104, their size plus a gap of 8. Cell 16 falls in column 1,
            // row 1, at (142, -120). A full row ends at 16 + 14 * 126 + 118 = 1898, while the
            // number of rows has no limit.
            var cell = Box(
                root,
                new Vector2(0, 1),
                new Vector2(16 + i % columns * 126, -16 - i / columns * 104),
                new Vector2(118, 96),
                $"cell {i}"
            );
            Image(cell, UISprites.Panel, Cream.WithAlpha(0.08f), sliced: true).BorderScale = 0.6f;
            // Numbers are padded to three digits, so the labels differ from each other, and one in
            // seven is amber.
            Label(
                Fill(cell, "label"),
                $"#{i:000}",
                26,
                i % 7 == 0 ? Amber : Cream,
                FontWeight.Bold,
                Alignment.MiddleCenter
            );
        }
    }
}
