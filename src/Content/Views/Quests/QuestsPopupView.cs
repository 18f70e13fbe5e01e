/*
 * Defines the daily quests popup and registers it under its name. Register hands Build to the
 * popup system, and Build fills the view it is given: first the card and heading, then the road,
 * the list and a layer for the flying stars. That order matters, since later parts are drawn on
 * top and the star spawner needs the road's counter. Road and List return containers, and the
 * components added to them are linked by direct references. The sizes come from one set of
 * constants, so the list takes the height the other parts leave.
 */
using System.Numerics;
using _project.Analytics;
using _project.Quests;
using Cordon.Engine.Localization;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;
using Tarvibase.Quests;
using static Cordon.Content.Views.Buttons;
using static Cordon.Content.Views.Labels;
using static Cordon.Content.Views.Layouts;
using UIQuestsPopup = _project.Quests.UIQuestsPopup;

namespace Cordon.Content.Views;

/// <summary>
/// The daily quests: the day's trophy road across the top, with its points counter and rewards, and
/// below it the list of quests, those to collect first; the time to the next day under the title.
/// </summary>
public static class QuestsPopupView
{
    /// <summary>The popup's close button; a tutorial step may name it.</summary>
    public const string CloseName = "QuestsClose";

    /// <summary>
    /// Gives both the track's size and the width told to the rewards spawner, so rewards and bar
    /// share one scale. From its left edge at 230 the track ends at 1330 of the road's 1480.
    /// </summary>
    public const float TrackWidth = 1100;

    /// <summary>The popup's name in the analytics of shown and hidden screens.</summary>
    public const string AnalyticsId = "daily_quests";

    private const float Width = 1560;

    // Low enough to leave the top band to a lesson's line, which would otherwise cover the edge.
    private const float Height = 860;
    private const float Padding = 40;
    /// <summary>
    /// What the card's padding leaves between its two sides: 1560 - 80 = 1480.
    /// </summary>
    private const float Inner = Width - 2 * Padding;

    // The road stands under the title; the list fills what is left below it.
    private const float RoadTop = 150;
    private const float RoadHeight = 210;
    /// <summary>
    /// 860 - 80 - 150 - 210 = 420. With rows of 96, gaps of 12 and 6 on top, three rows take 318
    /// and a fourth brings it to 426, so from four rows on the list has to scroll.
    /// </summary>
    private const float ListHeight = Height - 2 * Padding - RoadTop - RoadHeight;

    /// <summary>
    /// May be called again for the same popups: a name that is already there keeps its definition.
    /// </summary>
    public static void Register(UIPopups popups)
    {
        if (!popups.Has(UIQuestsPopup.PopupName))
            popups.Register(
                new PopupDefinition(UIQuestsPopup.PopupName, Build)
                {
                    Motion = Motions.Pop,
                    Dimmer = Palette.Shade.WithAlpha(0.7f),
                }
            );
    }

    private static void Build(UIView view)
    {
        Button? close = null;
        RectTransform? body = null;
        LocalizedText? timer = null;
        Surfaces
            .Card(
                Stack(
                    Round(Icon.Cross, null, 68)
                        .At(TopRight, 14, 14)
                        .Then(r =>
                        {
                            r.Owner.Name = CloseName;
                            close = ButtonOf(r);
                            TutorialButtons.MarkLate(r, CloseName);
                        }),
                    new Piece("body", r => body = r).Fill()
                ),
                Padding
            )
            .Size(Width, Height)
            .At(Centre, 0, -40)
            .Build(view.RectTransform);
        Column(
                2,
                Alignment.UpperLeft,
                Term("quests.kicker", TypeScale.Kicker),
                Term("quests.title", TypeScale.Title),
                Term("quests.timer", TypeScale.Caption, Alignment.MiddleLeft, Timer(0, 0, 0))
                    .Size(800, 30)
                    .Then(r => timer = r.Owner.GetComponent<LocalizedText>())
            )
            .Size(900, 130)
            .At(TopLeft, 0, 0)
            .Build(body!);
        // The component is given the localized text rather than a plain one, so it can change the
        // hours, minutes and seconds while the wording stays with the term.
        timer!.Owner.Add(new UIQuestTimer { LocalizationParamsManager = timer });

        // counter is needed below as the target of the flights, so the road has to be built before
        // the spawner.
        var road = Road(view, body!, out var counter);
        var list = List(view, body!);
        // Over everything else, so the stars fly above the rows and the road.
        var flights = new Piece("flights", _ => { }).Fill().Build(body!);
        var spawner = flights.Owner.Add(
            new UIQuestFXCurrencySpawner
            {
                PanelTransform = flights,
                TargetTransform = counter,
                FlightTemplate = QuestFlightView.Template,
            }
        );
        // The next three components form a chain: the position changer is given this aligner, and
        // the content controller is given the changer, so they must be made in this order.
        var align = list.Owner.Add(
            new VerticalAlignWithAnimation
            {
                ContentContainer = list,
                PaddingTop = 6,
                Spacing = 12,
                AnimationDuration = 0.35f,
            }
        );
        var order = list.Owner.Add(
            new UIQuestPositionChanger { VerticalAlignWithAnimation = align }
        );
        list.Owner.Add(
            new UIQuestContentController
            {
                Popup = view,
                ContentContainer = list,
                QuestPositionChanger = order,
                QuestFXCurrencySpawner = spawner,
                ItemTemplate = QuestRowView.Template,
            }
        );
        _ = road;
        view.Owner.Add(new UIQuestsPopup { UIPopup = view, CloseButton = close! });
        view.Owner.Add(
            new UIContainerAnalyticsHandler
            {
                Container = view,
                Id = AnalyticsId,
                Placement = "main_menu",
            }
        );
    }

    /// <summary>
    /// The names are the parameters of the quests.timer term and have to match the ones its
    /// translations use.
    /// </summary>
    internal static (string, object?)[] Timer(int hours, int minutes, int seconds) =>
        [("HOURS", hours), ("MINUTES", minutes), ("SECONDS", seconds)];

    // The track with its rewards, the bar along it, and the counter the stars fly to.
    private static RectTransform Road(UIView view, RectTransform body, out RectTransform counter)
    {
        var panel = new Piece("road", r => Surfaces.Rounded(r, Palette.Shade.WithAlpha(0.5f), 0.8f))
            .Size(Inner, RoadHeight)
            .At(Top, 0, -RoadTop)
            .Build(body);
        Term("quests.road", TypeScale.Kicker).Size(300, 30).At(TopLeft, 34, -16).Build(panel);
        RectTransform? star = null;
        Text? points = null;
        new Piece(
            "counter",
            r =>
            {
                Surfaces.Image(r, UISprites.Circle, Palette.Raised).RaycastTarget = false;
                star = Indicators.Glyph(Icon.Star, 58, Palette.Amber).At(Top, 0, -18).Build(r);
                points = Label("0", TypeScale.Number with { Size = 34 }, Alignment.MiddleCenter)
                    .Size(130, 40)
                    .At(Bottom, 0, 18)
                    .Build(r)
                    .Owner.GetComponent<Text>();
            }
        ).Size(140).At(Left, 90, -12).Build(panel);
        // The star itself is handed out, not the circle round it, so the flights end on the star.
        counter = star!;
        points!.Owner.Add(new UIFakeTrophyRoadPointsUpdater { PointsText = points });

        Image? fill = null;
        var track = new Piece(
            "track",
            r =>
            {
                Surfaces.Rounded(r, Palette.Faint, 0.3f).RaycastTarget = false;
                // Inset by 4 on each side, the fill is 10 high in a track of 18.
                fill = Surfaces.Image(
                    new Piece("fill", _ => { }).Fill(4).Build(r),
                    UISprites.White,
                    Palette.Amber
                );
                fill.RaycastTarget = false;
                fill.Type = ImageType.Filled;
                fill.FillMethod = FillMethod.Horizontal;
                // Starts the bar empty, so no progress is shown before a value arrives.
                fill.FillAmount = 0;
            }
        ).Size(TrackWidth, 18).At(Left, 230, 0).Build(panel);
        // The rewards stand on a rail of the track's own width, with the last at its right end.
        var rail = new Piece("rewards", _ => { }).Fill().Build(track);
        // One Progressor serves two components: the bar gets it together with the popup, the
        // adjuster together with the fill image. It is what links them, so both must be given the
        // same one.
        var progressor = track.Owner.Add(new Progressor { Duration = 0.25f });
        track.Owner.Add(
            new UITrophyRoadProgressBarAdjuster { Progressor = progressor, FillImage = fill! }
        );
        track.Owner.Add(new UITrophyRoadProgressBar { Popup = view, Progressor = progressor });
        var items = rail.Owner.Add(
            new UITrophyRoadItemsSpawner
            {
                ContentPanel = rail,
                RewardTemplate = TrophyRewardView.Template,
                FinalRewardTemplate = TrophyRewardView.FinalTemplate,
                ContentPanelWidth = TrackWidth,
            }
        );
        rail.Owner.Add(new UITrophyRoadRewardsController { Popup = view, ItemsSpawner = items });
        return panel;
    }

    // The quests, in a list that scrolls under a mask when they do not all fit.
    private static RectTransform List(UIView view, RectTransform body)
    {
        RectTransform? content = null;
        new Piece(
            "quests",
            r =>
            {
                // An invisible image over the whole area gives the pointer something to hit
                // between the rows, so a drag that starts in a gap can still scroll.
                r.Owner.Add(new Image { Color = Color.Clear });
                r.Owner.Add(new RectMask());
                content = (RectTransform)Cordon.Engine.UI.RectTransform.Create("rows", r).Transform;
                // Hangs from the top left of the mask, so it grows downwards. Its height starts at
                // 0, and scrolling depends on that being raised to what the rows take.
                content.AnchorMin = content.AnchorMax = content.Pivot = TopLeft;
                content.AnchoredPosition = Vector2.Zero;
                content.SizeDelta = new(Inner, 0);
                r.Owner.Add(
                    new ScrollView
                    {
                        Content = content,
                        Viewport = r,
                        Vertical = true,
                    }
                );
            }
        ).Size(Inner, ListHeight).At(Bottom, 0, 0).Build(body);
        _ = view;
        return content!;
    }
}
