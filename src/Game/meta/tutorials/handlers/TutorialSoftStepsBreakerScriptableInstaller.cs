/*
 * Binds the soft step breaker as one non-lazy instance, under its interfaces too, so its
 * Initialize can attach to the step events without another class asking for it.
 */
using Cordon.Engine.Injection;
using Tarvibase.Tutorials;

namespace _project.Tutorials;

public sealed class TutorialSoftStepsBreakerScriptableInstaller
    : BaseTutorialsModuleScriptableInstaller
{
    public override void InstallBindings(Container container) =>
        container.BindInterfacesAndSelfTo<TutorialSoftStepsBreaker>().AsSingle().NonLazy();
}
