using Cordon.Engine.Injection;

namespace _project.Levels.Destructibles;

/// <summary>Sits on a breakable props and binds its breaking with the debris it turns into.</summary>
public sealed class PropsBreakMonoInstaller : InstallerComponent
{
    public required PropsBreakConfig Config { get; init; }

    public override void Install(Container container) =>
        container.BindInterfacesTo<PropsBreak>().AsSingle().WithArguments(Config).NonLazy();
}
