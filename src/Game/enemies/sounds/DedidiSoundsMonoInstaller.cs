using Cordon.Engine.Injection;

namespace _project.Enemies.Sounds;

/// <summary>A zombie's voice, installed into the zombie's own container with its kind's sounds.</summary>
public sealed class DedidiSoundsMonoInstaller(DedidiSoundsConfig config) : IInstaller
{
    public void Install(Container container) =>
        container
            .BindInterfacesTo<DedidiSoundsController>()
            .AsSingle()
            .NonLazy()
            .WithArguments(config);
}
