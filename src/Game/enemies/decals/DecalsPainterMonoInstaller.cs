/*
 * Binds the remote switch, the activator and the decal controller into the zombie's container. The
 * activator and the controller share one Config and work through events alone, so NonLazy is what
 * gets them created without anything asking for them.
 */
using Cordon.Engine.Injection;

namespace _project.Enemies.Decals;

/// <summary>Blood decals of one zombie, placed on its template beside the zombie's own module.</summary>
public sealed class DecalsPainterMonoInstaller : InstallerComponent
{
    public required MeshPaintable Paintable { get; init; }

    public required MeshDecalsPainter MeshDecalsPainter { get; init; }

    public required DecalsPainterConfig Config { get; init; }

    public override void Install(Container container)
    {
        container.Bind<DecalsPainterRemoteConfig>().AsSingle().NonLazy();
        container
            .BindInterfacesTo<DecalsPainterActivator>()
            .AsSingle()
            .NonLazy()
            .WithArguments(Config, Paintable);
        container
            .BindInterfacesTo<DecalsPainterController>()
            .AsSingle()
            .NonLazy()
            .WithArguments(Config, MeshDecalsPainter);
    }
}
