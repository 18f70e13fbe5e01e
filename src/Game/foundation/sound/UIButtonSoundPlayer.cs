using Cordon.Engine.Objects;
using Cordon.Engine.UI.Framework;

namespace Tarvibase.Sounds;

/// <summary>Plays the click sound for a button that sends a UI signal; silent when no sound manager was injected.</summary>
public sealed class UIButtonSoundPlayer : Component
{
    private SFXManager? _sfxManager;

    public required ButtonSignal Button { get; init; }

    public void Construct(SFXManager? sfxManager) => _sfxManager = sfxManager;

    /// <summary>For other UI events, wired by hand.</summary>
    public void PlaySound(UISoundsConfig.UIEventType type) => _sfxManager?.TryPlaySound(type);

    protected override void OnCreate() => Button.Sent += OnClicked;

    protected override void OnDestroy()
    {
        if (Button.IsAlive())
            Button.Sent -= OnClicked;
    }

    private void OnClicked() => _sfxManager?.TryPlaySound(UISoundsConfig.UIEventType.ButtonClick);
}
