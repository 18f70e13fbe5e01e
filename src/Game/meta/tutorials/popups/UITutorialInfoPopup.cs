using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;

namespace _project.Tutorials;

/// <summary>
/// A tutorial's information popup with one confirmation button, which hides it. The button goes
/// dead as the hiding starts, so a second tap cannot reach a popup on its way out.
/// </summary>
public abstract class UITutorialInfoPopup : Component
{
    private UIPopup? _uiPopup;
    private bool _isListening;

    public event Action? HideStarted;

    public required Button ConfirmButton { get; init; }

    private UIPopup Popup =>
        _uiPopup ??=
            GetComponentInParent<UIPopup>(includeInactive: true)
            ?? throw new InvalidOperationException(
                $"{GetType().Name}->Popup: the popup lies outside a popup"
            );

    public void Show()
    {
        SetButtonsEnabled(true);
        Listen();
        Popup.Show();
    }

    public void Hide() => Popup.Hide();

    public void SetButtonsEnabled(bool enabled) => ConfirmButton.Interactable = enabled;

    protected override void OnCreate() => ConfirmButton.Clicked += Hide;

    // The popup's root is put together around its content, so it is looked for only once in use.
    protected override void OnStart() => Listen();

    protected override void OnDestroy()
    {
        if (ConfirmButton != null)
            ConfirmButton.Clicked -= Hide;
        if (_uiPopup != null)
            _uiPopup.View.HideStarted -= OnHideStarted;
    }

    private void Listen()
    {
        if (_isListening)
            return;
        Popup.View.HideStarted += OnHideStarted;
        _isListening = true;
    }

    private void OnHideStarted()
    {
        SetButtonsEnabled(false);
        HideStarted?.Invoke();
    }
}
