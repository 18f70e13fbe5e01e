/*
 * Shows the quests view through the controller given to Construct; a press before that does
 * nothing. The button subscription lasts from OnCreate to OnDestroy.
 */
using Cordon.Engine.UI;

namespace Tarvibase.Quests;

/// <summary>A button that opens the quests popup.</summary>
public sealed class UIQuestsOpener : UIComponent
{
    private IQuestViewController? _viewController;

    public required Button Button { get; init; }

    public void Construct(IQuestViewController viewController) => _viewController = viewController;

    protected override void OnCreate() => Button.Clicked += OnClicked;

    protected override void OnDestroy()
    {
        if (Button != null)
            Button.Clicked -= OnClicked;
    }

    private void OnClicked() => _viewController?.Show();
}
