using _project.Enemies.Sounds;
using Cordon.Engine.Injection;

namespace _project.Enemies.Materials;

/// <summary>
/// How a zombie looks and sounds through its lives, placed on its template after the zombie's own
/// module: the material copies, gray and fade of its visual controller, and its kind's voice.
/// </summary>
public sealed class DedidiLooksMonoInstaller : InstallerComponent
{
    public DedidiSoundsConfig? Sounds { get; init; }

    public override void Install(Container container)
    {
        container
            .BindInterfacesAndSelfTo<DedidiVisualController>()
            .AsSingle()
            .NonLazy()
            .WithArguments(Owner);
        if (Sounds is not null)
            container.Install(new DedidiSoundsMonoInstaller(Sounds));
    }
}
