using Cordon.Engine.Injection;

namespace _project.Startup;

/// <summary>
/// Binds the main scene's load state. Install it where both the loading scene and the main scene
/// resolve from (the app-configs scene's container or the project's), so they share one record.
/// </summary>
public sealed class CommonScenesInstaller : IInstaller
{
    public const string AssetName = "CommonScenesInstaller";

    public void Install(Container container) =>
        container.BindInterfacesAndSelfTo<AppSceneLoadingEventsHandler>().AsSingle().NonLazy();
}
