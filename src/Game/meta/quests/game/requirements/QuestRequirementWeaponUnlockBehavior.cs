using Cordon.Engine.Injection;
using Tarvibase.Quests;
using Tarvik.SkinsSystem;

namespace _project.Quests;

/// <summary>Any skin of any catalogue that becomes the player's counts; one taken away does not.</summary>
public sealed class QuestRequirementWeaponUnlockBehavior(SkinState skinState)
    : BaseRequirementBehaviour<QuestRequirementWeaponUnlockData>,
        IInitializable,
        IDisposable
{
    public void Initialize() => skinState.AvailableChanged += OnAvailableChanged;

    public void Dispose() => skinState.AvailableChanged -= OnAvailableChanged;

    private void OnAvailableChanged(ISkin skin, bool isAvailable) =>
        TryIncreaseAllRepeatCount(_ => isAvailable);
}
