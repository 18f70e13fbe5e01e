using Cordon.Engine.Objects;
using Cordon.Engine.UI.Framework;

namespace Tarvibase.UI.Popups;

/// <summary>The popup that blocks the screen while a purchase runs.</summary>
public sealed class UILoadingPopup : Component
{
    public const string PopupName = nameof(UILoadingPopup);

    // The framework's popup is put on the popup's root after its content is built.
    private UIPopup? _uiPopup;

    private UIPopup Popup =>
        _uiPopup ??=
            GetComponentInParent<UIPopup>(includeInactive: true)
            ?? throw new InvalidOperationException(
                "UILoadingPopup->Popup: the loading popup lies outside a popup"
            );

    public void Show() => Popup.Show();

    public void Hide() => Popup.Hide();
}
