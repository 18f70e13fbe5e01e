/*
 * Binds one eagerly created DedidiPartsSpawner under its own type only, with the config passed to
 * its constructor.
 */
using Cordon.Engine.Injection;

namespace _project.Enemies.Dismember;

public sealed class DedidiPartsSpawnerMonoInstaller(DedidiPartsSpawnerConfig config) : IInstaller
{
    public void Install(Container container) =>
        container.Bind<DedidiPartsSpawner>().AsSingle().NonLazy().WithArguments(config);
}
