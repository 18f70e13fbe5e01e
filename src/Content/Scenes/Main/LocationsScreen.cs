using _project.Locations;
using Cordon.Content.Views;
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Injection;
using Cordon.Engine.Loop;
using Tarvibase.UI.Flow;

namespace Cordon.Content.Scenes.Main;

/// <summary>The map of the location the player is in, behind the main menu, and its slide to the next location.</summary>
public static class LocationsScreen
{
    public static LocationsScriptableInstaller Installer { get; } =
        new()
        {
            LocationViewTemplate = LocationMapView.Template,
            LevelMapViewTemplate = LocationsScreenView.Template,
            // The menus bind the painted backdrop that every screen of theirs shares.
            BackgroundViewTemplate = null,
            LocationsLevelMapViewConfig = LocationsScreenView.Config,
        };

    /// <summary>Add it after the menus: its window joins their queue, and its view their flow.</summary>
    public static void Add(SceneContext context) =>
        context.AddInstallers([new LocationsScreenInstaller()]);

    private sealed class LocationsScreenInstaller : IInstaller
    {
        public void Install(Container container)
        {
            if (!container.HasBinding<UIFlowHandler>())
            {
                Log.Warning("LocationsScreen->Install: the scene has no menus, so it has no map");
                return;
            }
            LocationsTexts.Load(Runtime.Current);
            // Only a window draws them; a headless host paints a map when it is first shown.
            if (!Runtime.Current.IsHeadless)
                LocationMapPictures.PaintAhead();
            Installer.Install(container);
        }
    }
}
