using Cordon.Engine.Injection;

namespace _project.Levels.Segments;

/// <summary>The segments controller and the loaders it builds segments with.</summary>
public sealed class LevelsSegmentsInstaller(LevelsLoadersInstaller.Config loadersConfig)
    : IInstaller
{
    public void Install(Container container)
    {
        container.BindInterfacesAndSelfTo<LevelsSegmentsController>().AsSingle().NonLazy();
        container.Install(new LevelsLoadersInstaller(loadersConfig));
    }
}
