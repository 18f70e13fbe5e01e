/*
 * Offers one count to the kill requirements each time the detector reports a death. Initialize
 * hooks the detector and Dispose unhooks it; with no detector, both do nothing.
 */
using _project.Damage.Detectors;
using Cordon.Engine.Injection;
using Tarvibase.Quests;

namespace _project.Quests;

public sealed class QuestRequirementKillDedidiBehavior(DedidiDeathDetector? detector = null)
    : BaseRequirementBehaviour<QuestRequirementKillDedidiData>,
        IInitializable,
        IDisposable
{
    public void Initialize()
    {
        if (detector is not null)
            detector.Detected += OnDetected;
    }

    public void Dispose()
    {
        if (detector is not null)
            detector.Detected -= OnDetected;
    }

    /// <summary>
    /// The event carries no details, so there is nothing to filter by and the condition is always
    /// true.
    /// </summary>
    private void OnDetected() => TryIncreaseAllRepeatCount(static _ => true);
}
