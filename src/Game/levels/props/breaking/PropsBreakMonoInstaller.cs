using Cordon.Engine.Injection;

namespace _project.Levels.Destructibles;

/// <summary>Sits on a breakable props and binds its breaking with the debris it turns into.</summary>
public sealed class PropsBreakMonoInstaller : InstallerComponent
{
    public required PropsBreakConfig Config { get; init; }

    public override void Install(Container container)
    {
        // Outside a fight (a model on the workbench, a scene without the damage model) there is
        // no breaker, and the props stands whole; the main scene warns when it lacks one.
        if (!container.HasBinding<PropsesBreaker>())
            return;
        container.BindInterfacesTo<PropsBreak>().AsSingle().WithArguments(Config).NonLazy();
    }
}
