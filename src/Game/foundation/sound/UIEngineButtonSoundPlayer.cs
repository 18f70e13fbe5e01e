using Cordon.Engine.Objects;
using Cordon.Engine.UI;

namespace Tarvibase.Sounds;

/// <summary>Plays the click sound for an engine button; silent when no sound manager was injected.</summary>
public sealed class UIEngineButtonSoundPlayer : Component
{
    private SFXManager? _sfxManager;

    public required Button Button { get; init; }

    public void Construct(SFXManager? sfxManager) => _sfxManager = sfxManager;

    /// <summary>For other UI events, wired by hand.</summary>
    public void PlaySound(UISoundsConfig.UIEventType type) => _sfxManager?.TryPlaySound(type);

    protected override void OnCreate() => Button.Clicked += OnClicked;

    protected override void OnDestroy()
    {
        if (Button.IsAlive())
            Button.Clicked -= OnClicked;
    }

    private void OnClicked() => _sfxManager?.TryPlaySound(UISoundsConfig.UIEventType.ButtonClick);
}
