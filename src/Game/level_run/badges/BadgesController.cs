/*
 * Connects the two kill detectors to the badge view from Initialize until Dispose. Each report
 * clears both badges before showing its own, so a later report replaces an earlier one.
 */
using _project.Damage.Detectors;
using Cordon.Engine.Injection;

namespace _project.Game.Badges;

/// <summary>Shows a head-shot or multi-kill badge, one at a time, when the detectors report one.</summary>
public sealed class BadgesController(
    UIBadgesView view,
    DedidiHeadshotDetector headshotDetector,
    MultikillDetector multikillDetector,
    BadgesActivator activator
) : IInitializable, IDisposable
{
    public void Initialize()
    {
        headshotDetector.Detected += ShowHeadshotBadge;
        multikillDetector.Detected += ShowMultikillBadge;
        activator.ActiveStateChanged += OnActiveStateChanged;
    }

    public void Dispose()
    {
        // Mirrors Initialize, so that the detectors and the activator no longer call into a
        // disposed controller.
        headshotDetector.Detected -= ShowHeadshotBadge;
        multikillDetector.Detected -= ShowMultikillBadge;
        activator.ActiveStateChanged -= OnActiveStateChanged;
    }

    public void HideAllBadges() => view.HideAllBadges();

    public void ShowHeadshotBadge()
    {
        view.HideAllBadges();
        view.ShowHeadshotBadge();
    }

    public void ShowMultikillBadge(int killCount)
    {
        // If one kill triggers both detectors, the handler that runs last decides which badge
        // stays.
        view.HideAllBadges();
        view.ShowMultikillBadge(killCount);
    }

    private void OnActiveStateChanged(bool isActive)
    {
        // Switching on shows nothing by itself; a badge waits for the next detection.
        if (!isActive)
            view.HideAllBadges();
    }
}
