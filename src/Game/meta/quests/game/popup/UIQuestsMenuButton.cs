/*
 * Keeps the menu button in step with the quests' unlock state and opens the popup on a press.
 * Construct supplies both controllers and has to run before OnStart, which applies the current
 * state and then follows its changes. OnCreate hooks the button, and OnDestroy undoes both
 * subscriptions.
 */
using Cordon.Engine.Objects;
using Cordon.Engine.UI;

namespace _project.Quests;

/// <summary>The main menu's way into the quests, shown once they are unlocked.</summary>
public sealed class UIQuestsMenuButton : UIComponent
{
    private QuestViewController? _viewController;
    private QuestsUnlockLevelController? _unlockLevel;

    public required SceneObject Container { get; init; }

    public required Button Button { get; init; }

    public void Construct(
        QuestViewController viewController,
        QuestsUnlockLevelController unlockLevel
    )
    {
        _viewController = viewController;
        _unlockLevel = unlockLevel;
    }

    public void ShowQuestsPopup() => _viewController?.Show();

    protected override void OnCreate()
    {
        // Hidden first, so the button stays out of sight if OnStart finds no unlock controller.
        Container.SetActive(false);
        Button.Clicked += ShowQuestsPopup;
    }

    protected override void OnStart()
    {
        if (_unlockLevel is null)
            return;
        // The event tells only of changes, so the present state is applied by hand before
        // subscribing.
        Container.SetActive(_unlockLevel.AreQuestsUnlocked);
        _unlockLevel.QuestsUnlockStateChanged += Container.SetActive;
    }

    protected override void OnDestroy()
    {
        if (Button != null)
            Button.Clicked -= ShowQuestsPopup;
        // A delegate made from the same Container and method equals the one added in OnStart, so
        // this removes it.
        if (_unlockLevel is not null && Container != null)
            _unlockLevel.QuestsUnlockStateChanged -= Container.SetActive;
    }
}
