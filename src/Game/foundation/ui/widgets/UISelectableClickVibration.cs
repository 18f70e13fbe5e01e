using Cordon.Engine.Diagnostics;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Tarvik.Vibrations;

namespace Tarvibase.UI.Widgets;

/// <summary>A haptic on every click of the button beside it.</summary>
public sealed class UISelectableClickVibration : Component
{
    private VibrationsController? _vibrationsController;
    private Selectable? _uiSelectable;

    public EVibrationId VibrationId { get; init; } = EVibrationId.SELECTION;

    /// <summary>A button drawn away from the game stays still.</summary>
    public void Construct(VibrationsController? vibrationsController) =>
        _vibrationsController = vibrationsController;

    protected override void OnCreate() => _uiSelectable = GetComponent<Selectable>();

    // Only once it has lived a frame, and for as long as the button does: both go with the object.
    protected override void OnStart()
    {
        if (_uiSelectable is Button button)
            button.Clicked += OnClicked;
        else
            Log.Warning(
                $"UISelectableClickVibration->OnStart: '{Owner.Name}' has no button to follow"
            );
    }

    private void OnClicked() => _vibrationsController?.Vibrate(VibrationId);
}
