/*
 * Shows a gun's name and fades it by changing only the alpha of the text colour. Each fade is
 * tagged with this component, which lets a later call or a disable cancel it.
 */
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Engine.Tweens;
using Cordon.Engine.UI;
using Tarvik.Extensions;

namespace _project.Weapons.Crosshairs;

/// <summary>A gun's name that fades in and out.</summary>
public sealed class UIGunName : Component
{
    public required Text NameText { get; init; }

    public void SetGunName(string name) => NameText.Value = name;

    public void SetVisible(bool isVisible, float duration)
    {
        // An earlier fade must go first, or it would keep writing alpha against the new target.
        Tweening.Kill(this);
        var target = isVisible ? 1f : 0f;
        if (FloatComparison.Approximately(duration, 0f))
        {
            NameText.Color = NameText.Color.WithAlpha(target);
            return;
        }
        Tweening
            .To(
                () => NameText.Color.A,
                a => NameText.Color = NameText.Color.WithAlpha(a),
                target,
                duration
            )
            .SetEase(Ease.Linear)
            .SetTarget(this);
    }

    protected override void OnDisable() => Tweening.Kill(this);
}
