using System.Numerics;
using _project.Levels.Configs;
using _project.Locations;
using Cordon.Content.Views;
using Cordon.Engine.Input;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;
using Cordon.Game.Tests.Levels;
using Tarvibase.Localization;
using Tarvik.Routines;

namespace Cordon.Game.Tests.Meta.Locations;

/// <summary>
/// The real locations screen and its menu window over the levels' small world (one location,
/// walked again and again), with a player at <c>playerLevel</c>; the map is a tiny picture.
/// </summary>
internal sealed class LocationsScreen : IDisposable
{
    public LocationsScreen(int playerLevel = 0)
    {
        Services = new ServicesHost();
        Services.Prefs.SetInt("campaign.saved_absolute_level_num", playerLevel);
        _ = UISystem.Of(Services.Host.Runtime);
        LocationsTexts.Load(Services.Host.Runtime);
        UISignals.Of(Services.Host.Runtime).Sent += signal =>
        {
            if (
                signal.Is(
                    UILocationsView.FlowKeys.GAME,
                    UILocationsView.FlowKeys.LOCATIONS_TRANSITION
                )
            )
                Signals.Add(signal.Value);
        };
        World = new LevelsWorld(world =>
        {
            world.Maps = new()
            {
                Configs =
                [
                    new LocationMapConfig
                    {
                        Id = "",
                        BackgroundsConfig = new() { Backgrounds = [Picture] },
                    },
                ],
            };
            world
                .Container.Bind<SceneRoutinesRunner>()
                .FromNewComponentOnNewObject("Runners")
                .AsSingle();
            new LocalizationScriptableInstaller().Install(world.Container);
            new LocationsScriptableInstaller
            {
                LocationViewTemplate = LocationMapView.Template,
                LevelMapViewTemplate = LocationsScreenView.Template,
            }.Install(world.Container);
        });
        World.Start();
        View = World.Resolve<UILocationsView>();
        Window = World.Resolve<UILocationsTransitionController>();
    }

    private static readonly Sprite Picture = new(
        "map",
        UITexture.FromPixels("map", 4, 2, new byte[4 * 2 * 4]),
        new Rect(0, 0, 4, 2)
    );

    public ServicesHost Services { get; }

    public LevelsWorld World { get; }

    public UILocationsView View { get; }

    public UILocationsTransitionController Window { get; }

    public List<bool?> Signals { get; } = [];

    public int Completions { get; private set; }

    public UILocationView Current => View.CurrentView!;

    public void Run(int frames = 1) => Services.Host.RunFrames(frames);

    public bool RunUntil(Func<bool> done) => Services.Host.RunUntil(done, 600);

    /// <summary>The menu opening: the view shows, and the queue asks the window a frame later.</summary>
    public void OpenMenu()
    {
        View.View.Show(instant: true);
        Run();
        Window.RequestShowWindow(() => Completions++, "");
        // A frame to find the view shown, one to find it visible, one to note what it showed.
        Run(3);
    }

    public void CloseMenu()
    {
        View.View.Hide(instant: true);
        Run();
    }

    public void MoveOn() => World.Locations.IncrementCurrentLocationIndex();

    public UIGameTypeElement Element(_project.Game.EGameType gameType) =>
        Current.GameTypeElements.Single(e => e.GameType == gameType);

    public static (Vector2 Min, Vector2 Max) Anchors(UILocationView view) =>
        (view.Container.AnchorMin, view.Container.AnchorMax);

    /// <summary>A finger down and up on the element's medallion, as a player taps.</summary>
    public void Tap(UIGameTypeElement element)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        ((RectTransform)element.UiButton.Transform).GetWorldCorners(corners);
        var at = new Vector2((corners[0].X + corners[2].X) / 2, (corners[0].Y + corners[2].Y) / 2);
        var input = InputState.Of(Services.Host.Runtime);
        input.PointerDown(0, at);
        Run();
        input.PointerUp(0, at);
        Run();
    }

    public void Dispose()
    {
        World.Dispose();
        Services.Dispose();
    }
}
