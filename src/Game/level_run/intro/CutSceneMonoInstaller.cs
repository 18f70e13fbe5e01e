using Cordon.Engine.Injection;
using Cordon.Engine.Objects;

namespace _project.Game.Intro;

/// <summary>
/// The intro's screen, made from its template, and its controller in a container of its own with
/// the player, the analytics and the prefs and remote readers.
/// </summary>
/// <remarks>The screen is a canvas of its own, so it stands at the root of its scene, not in a group.</remarks>
public sealed class CutSceneMonoInstaller(Template viewTemplate, CutSceneConfig config) : IInstaller
{
    public void Install(Container container)
    {
        container
            .Bind<UICutSceneView>()
            .FromMethod(c =>
                c.InstantiateTemplate(viewTemplate)
                    .GetComponentInChildren<UICutSceneView>(includeInactive: true)
                ?? throw new InvalidOperationException(
                    $"CutSceneMonoInstaller->Install: the template '{viewTemplate.Name}' has no UICutSceneView"
                )
            )
            .AsSingle()
            .NonLazy();
        container
            .Bind(typeof(CutSceneController), typeof(_project.Loading.IIntroVideo))
            .To<CutSceneController>()
            .FromSubContainer(sub =>
            {
                sub.BindInterfacesAndSelfTo<CutSceneController>()
                    .AsSingle()
                    .NonLazy()
                    .WithArguments(config);
                sub.BindInterfacesAndSelfTo<CutSceneAnalyticsHandler>().AsSingle().NonLazy();
                sub.BindInterfacesAndSelfTo<CutScenePrefsController>().AsSingle().NonLazy();
                sub.BindInterfacesAndSelfTo<CutSceneRemoteConfigs>().AsSingle().NonLazy();
                sub.Bind<IVideoPlayer>()
                    .FromComponentInNewTemplate(config.VideoPlayerTemplate)
                    .AsSingle();
            })
            .AsSingle()
            .NonLazy();
    }
}
