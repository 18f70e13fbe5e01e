/*
 * Draws four PNGs of one locations screen that is built once and then reposed, so whatever a pose
 * leaves unset carries over into the next picture. Run hands ShotWindow.Moments a build step and a
 * pose step; the pose step picks the language and calls the moment's method, which fills one or
 * both maps through Pose. Slide also moves the maps and the fog with Place. The index passed to
 * the pose step ties files, moments and language together.
 */
using System.Numerics;
using _project.Game;
using _project.Levels.Configs;
using _project.Locations;
using Cordon.Content.Views;
using Cordon.Desktop.Rendering;
using Cordon.Engine.Localization;
using Cordon.Engine.UI;

namespace Cordon.Workbench.Shots;

/// <summary>
/// The locations screen over each drawn map as a player meets it: the street with the campaign
/// chosen and the other modes shut, the station part played, the dock in German with everything
/// open, and the slide from the street to the station half-way with the fog on the seam. The maps
/// are posed by hand: no levels drive them here.
/// </summary>
internal static class LocationsShot
{
    private sealed record Moment(string Name, Action<Screen> Pose);

    private sealed record Screen(UILocationsView View, UILocationView First, UILocationView Second);

    /// <summary>
    /// Order matters twice: Run chooses German by index 2, so the dock must stay third, and Slide
    /// moves anchors that the other poses do not set back, so it belongs last.
    /// </summary>
    private static readonly Moment[] Moments =
    [
        new("locations-street", Street),
        new("locations-station", Station),
        new("locations-dock-de", Dock),
        new("locations-slide", Slide),
    ];

    public static void Run(string folder, TextWriter output)
    {
        // Filled by the build step, which ShotWindow.Moments runs before the first pose; that is
        // why the pose step can use it without a null check.
        Screen? screen = null;
        var files = Moments.Select(m => Path.Combine(folder, $"{m.Name}.png")).ToList();
        var pictures = ShotWindow.Moments(
            files,
            runtime =>
            {
                _ = UISystem.Of(runtime);
                MenuTexts.Load(runtime);
                LocationsTexts.Load(runtime);
                var view = LocationsScreenView.Build();
                view.View.Show(instant: true);
                screen = new Screen(view, Map(view), Map(view));
            },
            (runtime, index) =>
            {
                // Set for each moment, not just for the dock, because the language persists in the
                // runtime and the slide after it must return to English.
                Localizer.Of(runtime).SetLanguage(index == 2 ? "German" : "English");
                Moments[index].Pose(screen!);
            },
            stepsBefore: 20,
            drawsUI: true
        );
        foreach (var picture in pictures)
            output.WriteLine(
                $"{{\"shot\":\"{Path.GetFileNameWithoutExtension(picture.File)}\",\"draws\":{picture.Draws},\"triangles\":{picture.Triangles}}}"
            );
    }

    /// <summary>
    /// Both maps are made under the same parent, so their anchors in Slide are fractions of the
    /// same rectangle and can be made to meet.
    /// </summary>
    private static UILocationView Map(UILocationsView screen)
    {
        var map = LocationMapView.Template.Instantiate(screen.LocationsParent);
        var view = map.GetComponent<UILocationView>()!;
        view.ResetGameTypeElements();
        return view;
    }

    private static void Street(Screen screen)
    {
        Pose(
            screen.First,
            0,
            LocationMapPictures.Street,
            EGameType.Campaign,
            Open(3, 8),
            Locked(4),
            Locked(6)
        );
        screen.First.Show();
        screen.Second.Hide();
    }

    private static void Station(Screen screen)
    {
        Pose(
            screen.First,
            1,
            LocationMapPictures.Station,
            EGameType.Raid,
            Open(2, 8),
            Looping(),
            Open(1, 3)
        );
        screen.First.Show();
        screen.Second.Hide();
    }

    private static void Dock(Screen screen)
    {
        Pose(
            screen.First,
            2,
            LocationMapPictures.Dock,
            EGameType.Sniper,
            Open(8, 8, completed: true),
            Looping(),
            Open(2, 3)
        );
        screen.First.Show();
        screen.Second.Hide();
    }

    private static void Slide(Screen screen)
    {
        Pose(
            screen.First,
            0,
            LocationMapPictures.Street,
            EGameType.None,
            Open(8, 8, completed: true),
            Looping(),
            Open(3, 3, completed: true)
        );
        Pose(
            screen.Second,
            1,
            LocationMapPictures.Station,
            EGameType.Campaign,
            Open(0, 8),
            Looping(),
            Open(0, 3)
        );
        // The first map spans -0.45 to 0.55 of the parent's height and the second 0.55 to 1.55, so
        // they meet at 0.55. The fog is two heights tall from -0.45, which puts its middle on that
        // seam.
        Place(screen.First.Container, -0.45f);
        Place(screen.Second.Container, 0.55f);
        Place((RectTransform)screen.View.Fog.Transform, -0.45f, tall: true);
    }

    private static void Place(RectTransform rect, float bottom, bool tall = false)
    {
        // Anchors carry the whole offset, so the anchored position is zeroed to keep an earlier
        // one from shifting the result.
        rect.AnchorMin = new Vector2(0, bottom);
        rect.AnchorMax = new Vector2(1, bottom + (tall ? 2 : 1));
        rect.AnchoredPosition = Vector2.Zero;
    }

    private static GameTypeElementData Open(int played, int count, bool completed = false) =>
        new(true, 0, false, completed, played, count, default);

    private static GameTypeElementData Looping() => new(true, 0, true, false, 0, 2, default);

    private static GameTypeElementData Locked(int unlockLevel) =>
        new(false, unlockLevel, false, false, 0, 3, default);

    // The data's positions are the levels' own: the middle for the campaign, the raid left, the sniper right.
    private static readonly Vector2[] Positions =
    [
        new(0.5f, 0.3f),
        new(0.2f, 0.7f),
        new(0.8f, 0.7f),
    ];

    /// <summary>
    /// Modes are matched by index to the view's elements and to Positions: campaign, raid, sniper.
    /// Fewer modes than elements would throw, and extra ones would be ignored.
    /// </summary>
    private static void Pose(
        UILocationView view,
        int locationIndex,
        Sprite map,
        EGameType chosen,
        params GameTypeElementData[] modes
    )
    {
        view.Title.Setup(new LocationData("", locationIndex, "", 8, []));
        view.BackgroundImage.Sprite = map;
        view.BackgroundAspectRatioFitter.AspectRatio = map.Width / map.Height;
        // The same view is posed again for later moments, so its elements are reset before the new
        // data goes in.
        view.ResetGameTypeElements();
        for (var i = 0; i < view.GameTypeElements.Count; i++)
            view.GameTypeElements[i].Setup(modes[i] with { Position = Positions[i] });
        view.UpdateGameType(chosen);
    }
}
