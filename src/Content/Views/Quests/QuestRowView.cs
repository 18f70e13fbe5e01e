/*
 * Builds the row template for a single quest as one tree that holds the collect, go and done parts
 * together. Build lays the parts out from back to front, gives each part that changes a small
 * widget and hands the widgets to one UIQuestItem, so a change of state switches parts and does
 * not need a new tree. StatePart makes the capsules on the right, and Part is the shorthand for a
 * piece. The whole row is a single button, so the backings laid over it are taken out of raycasts
 * to let the press through.
 */
using Cordon.Engine.Localization;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Tarvibase.Quests;
using Tarvibase.Sounds;
using static Cordon.Content.Views.Layouts;

namespace Cordon.Content.Views;

/// <summary>
/// One quest's row: its trophy points on the left (where the flight starts), what to do and how far
/// it has come, and on the right the part of its state: collect, go, or done.
/// </summary>
public static class QuestRowView
{
    /// <summary>The row's object: a tutorial step names it, with the quest's id as the parameter.</summary>
    public const string Name = "QuestItem";

    /// <summary>
    /// Fits the popup's list, which is 1480 wide, with 20 to spare.
    /// </summary>
    public const float Width = 1460;
    public const float Height = 96;

    public static Template Template { get; } = new(Name, Build);

    private static SceneObject Build()
    {
        var root = (RectTransform)RectTransform.Create(Name).Transform;
        // The anchors are at the top left but the pivot is at the centre, so a position names the
        // row's middle: a row flush with the corner lies at 730, -48, half of 1460 and 96. The
        // centred pivot also makes the press scale evenly about the middle.
        root.AnchorMin = root.AnchorMax = TopLeft;
        root.Pivot = Centre;
        root.SizeDelta = new(Width, Height);
        // The button's target graphic, and so the backing that keeps its raycast target.
        var back = Surfaces.Rounded(root, Palette.Raised, 0.6f);
        var button = root.Owner.Add(
            new Button
            {
                TargetGraphic = back,
                ScaleTarget = root,
                Transition = Looks.Quiet,
            }
        );
        root.Owner.Add(new UIEngineButtonSoundPlayer { Button = button });

        // Built right after the back, so it tints the row from beneath the text and icons.
        var lit = Part("lit", r => Surfaces.Rounded(r, Palette.Amber.WithAlpha(0.16f), 0.6f))
            .Fill()
            .Build(root);
        lit.Owner.GetComponent<Image>()!.RaycastTarget = false;

        RectTransform? star = null;
        Text? points = null;
        Part(
                "reward",
                r =>
                {
                    Surfaces
                        .Image(r, UISprites.Circle, Palette.Shade.WithAlpha(0.55f))
                        .RaycastTarget = false;
                    star = Indicators.Glyph(Icon.Star, 34, Palette.Amber).At(Top, 0, -10).Build(r);
                    points = Labels
                        .Label("0", TypeScale.Label with { Size = 24 }, Alignment.MiddleCenter)
                        .Size(72, 30)
                        .At(Bottom, 0, 8)
                        .Build(r)
                        .Owner.GetComponent<Text>();
                }
            )
            .Size(80)
            .At(Left, 30, 0)
            .Build(root);

        LocalizedText? description = null;
        Labels
            .Term("quests.login", TypeScale.Label with { Size = 30 })
            .Size(640, 40)
            .At(Left, 140, 16)
            .Then(r => description = r.Owner.GetComponent<LocalizedText>())
            .Build(root);

        Image? fill = null;
        Text? progress = null;
        Part(
                "progress",
                r =>
                {
                    Surfaces.Rounded(r, Palette.Faint, 0.25f).RaycastTarget = false;
                    // A plain fill: a rounded sprite cut by its fill amount would show its corners mid-bar.
                    fill = Surfaces.Image(
                        Part("fill", _ => { }).Fill(3).Build(r),
                        UISprites.White,
                        Palette.Good
                    );
                    fill.RaycastTarget = false;
                    // A horizontal fill shows a share of the image's width: the bar's 560 less 3
                    // at each side is 554, so half progress draws 277.
                    fill.Type = ImageType.Filled;
                    fill.FillMethod = FillMethod.Horizontal;
                }
            )
            .Size(560, 14)
            .At(Left, 140, -22)
            .Build(root);
        // Starts 16 past the bar's right end: 140 + 560 + 16 = 716. Moving or widening the bar
        // means moving this too.
        progress = Labels
            .Label("0/0", TypeScale.Caption with { Size = 22 }, Alignment.MiddleLeft)
            .Size(120, 30)
            .At(Left, 716, -22)
            .Build(root)
            .Owner.GetComponent<Text>();

        // collect, go and done are all placed 30 in from the right edge, one over the other. That
        // works because each gets a widget for a different state below, so no two match at once.
        var collect = StatePart(
            root,
            "collect",
            Palette.Amber,
            Palette.Ink,
            "quests.collect",
            Icon.Check
        );
        var go = StatePart(root, "go", Palette.Faint, Palette.Cream, "quests.go", Icon.Play);
        var done = Part("done", _ => { }).Size(220, 64).At(Right, -30, 0).Build(root);
        Row(
                10,
                Alignment.MiddleCenter,
                Indicators.Glyph(Icon.Check, 34, Palette.Good),
                Labels.Term("quests.done", TypeScale.Label.In(Palette.Good))
            )
            .Fill()
            .Build(done);
        // The last of the visible parts, so it lies over everything in the row and shades it as a
        // whole once the quest is collected.
        var dim = Part("dim", r => Surfaces.Rounded(r, Palette.Shade.WithAlpha(0.35f), 0.6f))
            .Fill()
            .Build(root);
        dim.Owner.GetComponent<Image>()!.RaycastTarget = false;

        // Each widget is added to the very object it governs. COMPLETED lights the row and shows
        // collect, AVAILABLE shows go, and COLLECTED shows done and the shade. A new part that
        // depends on the state needs its own widget in this list.
        var item = root.Owner.Add(
            new UIQuestItem
            {
                Button = button,
                CurrencyIconTransform = star!,
                Widgets =
                [
                    lit.Owner.Add(
                        new QuestEnableByStateWidget { StateToEnable = EQuestState.COMPLETED }
                    ),
                    description!.Owner.Add(
                        new QuestDescriptionWidget { LocalizeComponent = description }
                    ),
                    progress!.Owner.Add(
                        new QuestProgressWidget
                        {
                            ProgressBar = fill!,
                            ProgressText = progress,
                            ActiveColor = Palette.Cream,
                            InactiveColor = Palette.Muted,
                        }
                    ),
                    points!.Owner.Add(new QuestRewardWidget { RewardText = points }),
                    collect.Owner.Add(
                        new QuestEnableByStateWidget { StateToEnable = EQuestState.COMPLETED }
                    ),
                    go.Owner.Add(
                        new QuestEnableByStateWidget { StateToEnable = EQuestState.AVAILABLE }
                    ),
                    done.Owner.Add(
                        new QuestEnableByStateWidget { StateToEnable = EQuestState.COLLECTED }
                    ),
                    dim.Owner.Add(
                        new QuestEnableByStateWidget { StateToEnable = EQuestState.COLLECTED }
                    ),
                ],
            }
        );
        root.Owner.Add(
            new _project.Tutorials.UIQuestItemTutorialButton
            {
                Id = Name,
                // The row stands out whole; the finger presses its Collect button.
                HighlightData = Tarvibase.Tutorials.HighlightData.Over(root) with
                {
                    FingerPoint = collect,
                },
                InventoryItem = item,
            }
        );
        return root.Owner;
    }

    // A capsule that shows the row's state; the whole row takes the press.
    private static RectTransform StatePart(
        RectTransform root,
        string name,
        Color fill,
        Color ink,
        string term,
        Icon icon
    )
    {
        // Out of raycasts, so a press on the capsule falls through to the row's back.
        var rect = Part(name, r => Surfaces.Capsule(r, fill).RaycastTarget = false)
            .Size(240, 64)
            .At(Right, -30, 0)
            .Build(root);
        var style = TypeScale.Button.In(ink) with { Size = 26 };
        Row(
                10,
                Alignment.MiddleCenter,
                Indicators.Glyph(icon, 28, ink),
                Labels
                    .Term(term, style, Alignment.MiddleCenter)
                    .Then(r =>
                    {
                        // Longer words in other languages shrink to fit the capsule.
                        var label = r.Owner.GetComponent<Text>()!;
                        // The size is chosen between MinSize and MaxSize, here from 26 down to 26
                        // * 0.7 = 18.2. A word too long even for that is not made smaller.
                        label.AutoSize = true;
                        label.MaxSize = style.Size;
                        label.MinSize = style.Size * 0.7f;
                    })
            )
            .Fill(16, 0, 16, 0)
            .Build(rect);
        // Returned so that the caller can add the state widget to the capsule and point the
        // tutorial's finger at it.
        return rect;
    }

    internal static Piece Part(string name, Action<RectTransform> make) => new(name, make);
}
