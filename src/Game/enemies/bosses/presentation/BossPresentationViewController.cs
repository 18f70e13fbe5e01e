/*
 * Relays the controller's active-state changes to the UI as a signal under the gameplay flow,
 * passing the flag on unchanged. The subscription lasts from Initialize to Dispose, so a change
 * outside that span sends nothing.
 */
using Cordon.Engine.Injection;
using Cordon.Engine.UI.Framework;

namespace _project.Enemies.Bosses;

/// <summary>Tells the UI flow when a boss presentation starts and ends.</summary>
public sealed class BossPresentationViewController(BossPresentationController controller)
    : IInitializable,
        IDisposable
{
    public static class FlowKeys
    {
        public const string GAMEPLAY = "gameplay";
        public const string BOSS_PRESENTATION = "bosspresentation";
    }

    public void Initialize() => controller.ActiveStateChanged += OnActiveStateChanged;

    public void Dispose() => controller.ActiveStateChanged -= OnActiveStateChanged;

    private static void OnActiveStateChanged(bool isActive) =>
        UISignals.Current.Send(FlowKeys.GAMEPLAY, FlowKeys.BOSS_PRESENTATION, isActive);
}
