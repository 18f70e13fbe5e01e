using Cordon.Engine.Objects;
using Cordon.Engine.UI;

namespace Tarvibase.Sounds;

/// <summary>Plays the click sound for a selectable element that clicks, a button or a toggle; silent without a sound manager.</summary>
public sealed class UISelectableSoundPlayer : Component
{
    private SFXManager? _sfxManager;

    public required Selectable Selectable { get; init; }

    public void Construct(SFXManager? sfxManager) => _sfxManager = sfxManager;

    /// <summary>For other UI events, wired by hand.</summary>
    public void PlaySound(UISoundsConfig.UIEventType type) => _sfxManager?.TryPlaySound(type);

    protected override void OnCreate() => Selectable.Clicked += OnClicked;

    protected override void OnDestroy()
    {
        if (Selectable.IsAlive())
            Selectable.Clicked -= OnClicked;
    }

    private void OnClicked() => _sfxManager?.TryPlaySound(UISoundsConfig.UIEventType.ButtonClick);
}
