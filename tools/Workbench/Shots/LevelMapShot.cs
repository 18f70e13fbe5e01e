/*
 * Builds a sample level map and pictures it at rest, during the step to the next level and after
 * it. Run has ShotWindow.Moments call Build once, then Advance only ahead of the second picture,
 * so the third shows the same motion further on. Build places a marker for each entry of Levels
 * and threads the path through them; Advance starts the timed changes on the Map that Build
 * returned. Levels and Kinds are read by the same index.
 */
using System.Numerics;
using _project.Locations.LevelMap;
using _project.Player.Actor;
using Cordon.Content.Views;
using Cordon.Desktop.Rendering;
using Cordon.Engine.Tweens;
using Cordon.Engine.UI;
using State = _project.Locations.LevelMap.UILocationsLevelMapElement.EElementState;

namespace Cordon.Workbench.Shots;

/// <summary>
/// The level-map widgets, which no screen hosts yet, over the street's map: a location's eight
/// levels on a winding path with three won, then the step to the next level half-way (the path
/// filling in, the won level shrinking to its tick) and once it has settled.
/// </summary>
internal static class LevelMapShot
{
    /// <summary>
    /// Both the index of the level being played and the number already won: 0 to 2 are won, 3 is
    /// current, 4 to 7 are to come. Advance also touches the level after it, so it must stay below
    /// the last index.
    /// </summary>
    private const int Current = 3;

    private static readonly Vector2[] Levels =
    [
        new(250, 390),
        new(460, 500),
        new(660, 400),
        new(860, 500),
        new(1060, 600),
        new(1260, 500),
        new(1460, 600),
        new(1670, 700),
    ];

    /// <summary>
    /// Needs an entry for each point in Levels, as Build indexes both with one counter.
    /// </summary>
    private static readonly ELevelType[] Kinds =
    [
        ELevelType.None,
        ELevelType.None,
        ELevelType.Raid,
        ELevelType.None,
        ELevelType.Sniper,
        ELevelType.None,
        ELevelType.Raid,
        ELevelType.None,
    ];

    private sealed record Map(
        UILevelMapLineRenderer Renderer,
        UILocationsLevelMapElement[] Elements
    );

    public static void Run(string folder, TextWriter output)
    {
        Map? map = null;
        string[] names = ["level-map", "level-map-advancing", "level-map-advanced"];
        var pictures = ShotWindow.Moments(
            [.. names.Select(n => Path.Combine(folder, $"{n}.png"))],
            runtime =>
            {
                _ = UISystem.Of(runtime);
                map = Build();
            },
            (runtime, index) =>
            {
                // The other pictures change nothing: the first shows the map as built, the last
                // what the running tweens have made of it.
                if (index == 1)
                    Advance(map!);
            },
            stepsBefore: 30,
            drawsUI: true
        );
        foreach (var picture in pictures)
            output.WriteLine(
                $"{{\"shot\":\"{Path.GetFileNameWithoutExtension(picture.File)}\",\"draws\":{picture.Draws},\"triangles\":{picture.Triangles}}}"
            );
    }

    private static Map Build()
    {
        var root = RectTransform.Create("LevelMap");
        root.Add(new Canvas());
        var rect = (RectTransform)root.Transform;
        var background = RectTransform.Create("background", rect);
        ((RectTransform)background.Transform).Stretch();
        background.Add(new Image { Sprite = LocationMapPictures.Street, RaycastTarget = false });
        var shade = RectTransform.Create("shade", rect);
        ((RectTransform)shade.Transform).Stretch();
        shade.Add(
            new Image
            {
                Sprite = UISprites.White,
                Color = Palette.Shade.WithAlpha(0.45f),
                RaycastTarget = false,
            }
        );
        // Lines are made before points, so the path lies beneath the level markers.
        var lines = RectTransform.Create("lines", rect);
        ((RectTransform)lines.Transform).Stretch();
        var points = RectTransform.Create("points", rect);
        ((RectTransform)points.Transform).Stretch();
        var renderer = LevelMapWidgets.Renderer(
            rect,
            lines.Transform,
            new(60, 300),
            new(1860, 790)
        );
        var elements = new UILocationsLevelMapElement[Levels.Length];
        for (var i = 0; i < Levels.Length; i++)
        {
            var element = LevelMapWidgets
                .Element.Instantiate(points.Transform)
                .GetComponent<UILocationsLevelMapElement>()!;
            // Both anchors go to the parent's lower left corner, so a position in Levels is an
            // offset from there and does not stretch with the parent.
            element.Root.AnchorMin = element.Root.AnchorMax = Vector2.Zero;
            element.ResetSetup();
            element.Setup(
                LevelMapWidgets.ElementConfig,
                LevelMapWidgets.PointFxConfig,
                i < Current ? State.Completed
                    : i == Current ? State.Current
                    : State.Upcoming,
                i,
                Kinds[i],
                Levels[i].X,
                Levels[i].Y,
                hasReward: i is 4 or 7
            );
            elements[i] = element;
        }
        var map = new Map(renderer, elements);
        // Positions are read in the world, so the layout must have placed the points first.
        UISystem.Of(root.Runtime).Layout.RebuildNow(rect);
        // Takes the positions the rebuild has just settled; Current tells the renderer how far
        // along the path the player has come.
        renderer.BuildSpline(
            [.. elements.Select(e => e.Position)],
            Current,
            isNeedToBuildFirstLine: true
        );
        return map;
    }

    /// <summary>
    /// Starts the step and returns at once; the changes play out over the frames that follow.
    /// </summary>
    private static void Advance(Map map)
    {
        // Counting the lead-in as piece 0, piece 4 is the one that joins level 3 to level 4, hence
        // Current + 1.
        var config = LocationsScreenView.Config;
        // With the lead-in built, the path has one piece more than it has levels.
        map.Renderer.BuildOverlapSegment(Current + 1, map.Elements.Length, config.LineFillDuration);
        map.Elements[Current].SetState(State.Completed, config.FirstPointChangeDuration);
        // The next level lights up as the path reaches it.
        Tweening.Delay(
            config.LineFillDuration * 0.5f,
            () =>
                map.Elements[Current + 1].SetState(State.Current, config.SecondPointChangeDuration)
        );
    }
}
