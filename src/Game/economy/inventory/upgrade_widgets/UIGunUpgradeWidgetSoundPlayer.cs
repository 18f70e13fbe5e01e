/*
 * Turns the progress widget's Upgraded event into a sound request; the widget raises it only for
 * an animated change, so a plain redraw stays silent.
 */
using Cordon.Engine.Objects;
using Tarvibase.Sounds;

namespace _project.Economy.Inventory;

/// <summary>Plays a sound as an upgrade lands: a star at the last grade, a click for the rest.</summary>
public sealed class UIGunUpgradeWidgetSoundPlayer : Component
{
    private SFXManager? _sfx;

    public required UIUpgradesProgressGunUpgradeWidget Widget { get; init; }

    /// <summary>
    /// Without a sound manager PlaySound does nothing.
    /// </summary>
    public void Construct(SFXManager? sfx = null) => _sfx = sfx;

    public void PlaySound(UISoundsConfig.UIEventType type) => _sfx?.TryPlaySound(type);

    protected override void OnCreate() => Widget.Upgraded += OnUpgraded;

    protected override void OnDestroy()
    {
        if (Widget != null)
            Widget.Upgraded -= OnUpgraded;
    }

    /// <summary>
    /// With 5 grades, reaching index 4 gives Next and the star, while index 3 gives Current and the
    /// click.
    /// </summary>
    private void OnUpgraded(UIUpgradesProgressGunUpgradeWidget.Grade grade) =>
        PlaySound(
            grade == UIUpgradesProgressGunUpgradeWidget.Grade.Next
                ? UISoundsConfig.UIEventType.GunStar
                : UISoundsConfig.UIEventType.GunUpgrade
        );
}
