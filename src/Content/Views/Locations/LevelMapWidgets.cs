/*
 * Supplies the configs, templates and builders from which a location's level path is drawn.
 * BuildElement makes one level's element with a separate container for each state, all three put
 * together by Look from different sizes, colours and optional parts. Line makes the templates for
 * the path's pieces, and Renderer hands those to a UILevelMapLineRenderer along with the path's
 * two end anchors. The templates hold factories, so the objects are made by running them and not
 * when the fields are set.
 */
using System.Numerics;
using _project.Locations.LevelMap;
using _project.Player.Actor;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using static Cordon.Content.Views.Layouts;
using State = _project.Locations.LevelMap.UILocationsLevelMapElement.EElementState;

namespace Cordon.Content.Views;

/// <summary>
/// The pieces for drawing a location's levels as a path on its map: a level in three looks (a
/// small ticked amber dot once won, a large lit one that pulses for the level to play, a dark
/// one for those ahead), and the path's pieces, amber behind the player and faint ahead.
/// </summary>
public static class LevelMapWidgets
{
    /// <summary>
    /// Pairs each level type with its sign. Raid and sniper levels wear the same skull and scope as
    /// their modes' points in GameTypePoint, and a level of type None takes the campaign's play
    /// sign, so a change of sign belongs in both places.
    /// </summary>
    public static LocationsLevelMapElementConfig ElementConfig { get; } =
        new()
        {
            Icons =
            [
                new(ELevelType.None, Icons.Of(Icon.Play)),
                new(ELevelType.Raid, Icons.Of(Icon.Skull)),
                new(ELevelType.Sniper, Icons.Of(Icon.Scope)),
            ],
        };

    /// <summary>
    /// Settings for the pulse of the level to play. The largest size, 150, is well beyond that
    /// point's own 86, so the ring comes out from behind the disc, and the alpha curve starts and
    /// ends at zero, which hides the return to the small size.
    /// </summary>
    public static LocationsLevelMapPointFxConfig PointFxConfig { get; } =
        new()
        {
            FxColor = Palette.Amber.WithAlpha(0.9f),
            MaxSize = new Vector2(150),
            SizeEase = Cordon.Engine.Maths.Ease.OutCubic,
            AlphaCurve = new(new(0, 0), new(0.3f, 0.85f), new(1, 0)),
        };

    public static Template Element { get; } =
        new("UILocationsLevelMapElement", () => BuildElement().Owner);

    /// <summary>
    /// The three past pieces fit end to end: widths run 4 to 10, 10 to 10, then 10 to 4, so the
    /// path tapers at both ends and has no step where pieces meet. Change a width only together
    /// with its neighbour's.
    /// </summary>
    public static Template PastFirstLine { get; } = Line("PastFirstPathLine", Palette.Amber, 4, 10);

    public static Template PastLine { get; } = Line("PastPathLine", Palette.Amber, 10, 10);

    public static Template PastLastLine { get; } = Line("PastLastPathLine", Palette.Amber, 10, 4);

    /// <summary>
    /// The same scheme for the path ahead, in thinner widths: 3 to 6, 6 to 6, then 6 to 3.
    /// </summary>
    public static Template FutureFirstLine { get; } =
        Line("FutureFirstPathLine", Palette.Cream.WithAlpha(0.35f), 3, 6);

    public static Template FutureLine { get; } =
        Line("FuturePathLine", Palette.Cream.WithAlpha(0.35f), 6, 6);

    public static Template FutureLastLine { get; } =
        Line("FutureLastPathLine", Palette.Cream.WithAlpha(0.35f), 6, 3);

    /// <summary>
    /// Adds the renderer to the map's own object and two empty children to mark where the path
    /// begins and ends. Both positions are measured from the map's bottom left corner. The caller
    /// supplies the container for the lines, and each call adds a new renderer and a new pair of
    /// anchors.
    /// </summary>
    public static UILevelMapLineRenderer Renderer(
        RectTransform map,
        Transform lines,
        Vector2 first,
        Vector2 last
    ) =>
        map.Owner.Add(
            new UILevelMapLineRenderer
            {
                FirstPointTransform = Anchor("first", map, first),
                LastPointTransform = Anchor("last", map, last),
                LinesContainer = lines,
                PastFirstPathLineTemplate = PastFirstLine,
                PastPathLineTemplate = PastLine,
                PastLastPathLineTemplate = PastLastLine,
                FutureFirstPathLineTemplate = FutureFirstLine,
                FuturePathLineTemplate = FutureLine,
                FutureLastPathLineTemplate = FutureLastLine,
            }
        );

    /// <summary>
    /// The root has no parent yet and holds all three looks at once, one on top of another; none is
    /// hidden here, so the element must choose by state. A won level passes no place for a reward
    /// and so gets no coin, and only the current one asks for a pulse.
    /// </summary>
    public static UILocationsLevelMapElement BuildElement()
    {
        var root = RectTransform.Create("UILocationsLevelMapElement");
        var rect = (RectTransform)root.Transform;
        rect.Anchor(Centre, Vector2.Zero, new Vector2(120));
        return root.Add(
            new UILocationsLevelMapElement
            {
                Root = rect,
                Containers =
                [
                    new(
                        State.Completed,
                        Look(
                            rect,
                            "completed",
                            54,
                            Palette.AmberDeep,
                            Palette.Cream,
                            24,
                            new(0, 46),
                            null,
                            won: true
                        )
                    ),
                    new(
                        State.Current,
                        Look(
                            rect,
                            "current",
                            86,
                            Palette.Amber,
                            Palette.Ink,
                            34,
                            new(0, 66),
                            new(58, 30),
                            pulse: true
                        )
                    ),
                    new(
                        State.Upcoming,
                        Look(
                            rect,
                            "upcoming",
                            46,
                            Palette.Raised,
                            Palette.Muted,
                            22,
                            new(0, 42),
                            new(36, 20)
                        )
                    ),
                ],
            }
        );
    }

    /// <summary>
    /// Builds one state's container. Sizes of the icon and the coin follow from the point's size,
    /// while the label and the coin are placed by offsets from its centre. Fx is null without a
    /// pulse and Reward is null without a place for it, so readers of the container must allow for
    /// both.
    /// </summary>
    private static UILocationsLevelMapElementContainer Look(
        RectTransform parent,
        string name,
        float size,
        Color fill,
        Color ink,
        float fontSize,
        Vector2 labelAt,
        Vector2? rewardAt,
        bool pulse = false,
        bool won = false
    )
    {
        var look = RectTransform.Create(name, parent);
        ((RectTransform)look.Transform).Stretch();
        // One group over the whole look, so its alpha fades the point, the number and the coin
        // together.
        var group = look.Add(new CanvasGroup());
        UILevelMapPointFx? fx = null;
        if (pulse)
        {
            // Made before the point, so it is drawn behind it, and at the same size, so it shows
            // only as it grows past the disc's edge.
            var ring = Part("pulse", look.Transform, Centre, Vector2.Zero, new Vector2(size));
            var ringGroup = ring.Add(new CanvasGroup { BlocksRaycasts = false });
            var ringImage = ring.Add(
                new Image
                {
                    Sprite = UISprites.Ring,
                    Color = Palette.Amber,
                    RaycastTarget = false,
                }
            );
            fx = ring.Add(new UILevelMapPointFx { Image = ringImage, CanvasGroup = ringGroup });
        }
        // The rim and the icon are children of the point and scale with it on a press; the number
        // and the coin hang from the look and stay still.
        var point = Part("point", look.Transform, Centre, Vector2.Zero, new Vector2(size));
        var back = point.Add(new Image { Sprite = UISprites.Circle, Color = fill });
        var rim = Part("rim", point.Transform, Centre, Vector2.Zero, Vector2.Zero);
        ((RectTransform)rim.Transform).Stretch();
        rim.Add(
            new Image
            {
                Sprite = UISprites.Ring,
                Color = Palette.Ink.WithAlpha(0.6f),
                RaycastTarget = false,
            }
        );
        // A little under half the point's width: 86 gives about 39.6 and 46 gives about 21.2.
        var iconObject = Part(
            "icon",
            point.Transform,
            Centre,
            Vector2.Zero,
            new Vector2(size * 0.46f)
        );
        // A won level wears a tick whatever its kind, so its point takes no kind's icon.
        var mark = iconObject.Add(
            new Image
            {
                Sprite = Icons.Of(Icon.Check),
                Color = ink,
                RaycastTarget = false,
            }
        );
        // The tick is drawn in every look at first. Where the point is given the image, its sprite
        // can be replaced by the level's kind; a won look passes null, so the point has no image
        // to change and the tick stays.
        var icon = won ? null : mark;
        var button = point.Add(
            new Button
            {
                TargetGraphic = back,
                ScaleTarget = (RectTransform)point.Transform,
                Transition = Looks.Button,
            }
        );
        var pointView = point.Add(
            new UILevelMapPoint
            {
                RectTransform = (RectTransform)point.Transform,
                Icon = icon,
                Background = back,
                Button = button,
            }
        );
        // Wide enough for several digits and centred on its offset. For the current level the
        // label's lower edge is at 66 - 22 = 44, just above the disc's top at 43.
        var labelObject = Part("number", look.Transform, Centre, labelAt, new Vector2(120, 44));
        var text = Labels.AddText(
            (RectTransform)labelObject.Transform,
            new TextStyle(fontSize, FontWeight.Bold, Palette.Cream),
            Alignment.MiddleCenter
        );
        text.RaycastTarget = false;
        // The outline keeps the pale number readable where the map behind it is light.
        text.OutlineColor = Palette.Shade;
        text.OutlineWidth = 2;
        var label = labelObject.Add(new UILevelMapLabel { LevelNumberText = text });
        UILevelMapReward? reward = null;
        if (rewardAt is { } at)
        {
            // The coin is 0.42 of the point but never under 30, so it can still be made out beside
            // a small one: 86 gives about 36.1, while 46 would give 19.3 and is raised to 30.
            var coin = Part(
                "reward",
                look.Transform,
                Centre,
                at,
                new Vector2(MathF.Max(30, size * 0.42f))
            );
            coin.Add(
                new Image
                {
                    Sprite = Icons.Of(Icon.Coin),
                    Color = Palette.Amber,
                    RaycastTarget = false,
                }
            );
            reward = coin.Add(
                new UILevelMapReward { RectTransform = (RectTransform)coin.Transform }
            );
        }
        return look.Add(
            new UILocationsLevelMapElementContainer
            {
                CanvasGroup = group,
                Point = pointView,
                Fx = fx,
                Reward = reward,
                Label = label,
            }
        );
    }

    // A piece of path: a line of two points at the container's origin, placed by the renderer.
    private static Template Line(string name, Color color, float startWidth, float endWidth) =>
        new(
            name,
            () =>
            {
                // Runs inside the factory, so each run gives a piece with its own object, line and
                // points, and moving one piece leaves the others alone.
                var obj = RectTransform.Create(name);
                ((RectTransform)obj.Transform).Anchor(Centre, Vector2.Zero, Vector2.Zero);
                var line = obj.Add(
                    new UILine
                    {
                        Color = color,
                        RaycastTarget = false,
                        Subdivisions = 1,
                    }
                );
                // The order of the two points decides the taper: the start width belongs to the
                // first and the end width to the second. Swapped, the narrow ends would point into
                // the path.
                line.AddPoint(Vector2.Zero, startWidth);
                line.AddPoint(Vector2.UnitX, endWidth);
                obj.Add(new UILevelMapLine { Line = line });
                return obj;
            }
        );

    /// <summary>
    /// A child of no size that serves only as a position, so the renderer can read the path's end
    /// from a transform under the map.
    /// </summary>
    private static Transform Anchor(string name, RectTransform map, Vector2 at) =>
        Part(name, map, BottomLeft, at, Vector2.Zero).Transform;

    /// <summary>
    /// Gives a new child its anchor, place and size in one step. A part that is to fill its parent
    /// is made with zero size and stretched afterwards, as the rim is.
    /// </summary>
    private static SceneObject Part(
        string name,
        Transform parent,
        Vector2 anchor,
        Vector2 position,
        Vector2 size
    )
    {
        var obj = RectTransform.Create(name, parent);
        ((RectTransform)obj.Transform).Anchor(anchor, position, size);
        return obj;
    }
}
