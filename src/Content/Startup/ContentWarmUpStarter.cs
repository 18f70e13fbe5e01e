using _project.Loading;
using Cordon.Engine.Injection;
using Cordon.Engine.Loop;

namespace Cordon.Content.Startup;

/// <summary>
/// Starts the content warm-up once the player's privacy decision is in. The loading screen waits
/// on the services for a second or more after it, time enough to make what the main scene's build
/// would make in its one long frame; started any sooner, the warm-up's workers held back the
/// first screen a new player must answer.
/// </summary>
public sealed class ContentWarmUpStarter(IConsentDecisionGate? consent) : ITickable
{
    private bool started;

    public void Tick()
    {
        // Nothing is drawn headless, and a headless main scene makes its few pieces as it goes.
        if (started || Runtime.Current.IsHeadless)
            return;
        if (consent is { IsNecessaryToWait: true, HasUserConsentDecision: false })
            return;
        started = true;
        ContentWarmUp.Start();
    }

    /// <summary>For the loading scene, which stands from the first frames to the main scene's.</summary>
    public sealed class Installer : IInstaller
    {
        public void Install(Container container) =>
            container.BindInterfacesTo<ContentWarmUpStarter>().AsSingle().NonLazy();
    }
}
