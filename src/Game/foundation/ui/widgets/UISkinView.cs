using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Engine.Tweens;
using Cordon.Engine.UI;

namespace Tarvibase.UI.Widgets;

/// <summary>A skin's picture, which can go back to the one it was made with and fade to a colour.</summary>
public class UISkinView : Component
{
    private Sprite? _defaultSprite;

    public required Image Image { get; init; }

    public Sprite CurrentSprite => Image.Sprite;

    protected override void OnCreate() => _defaultSprite = Image.Sprite;

    protected override void OnDisable() => KillTween();

    public virtual void SetSprite(Sprite sprite) => Image.Sprite = sprite;

    public void ResetSprite()
    {
        if (_defaultSprite is not null)
            SetSprite(_defaultSprite);
    }

    public void SetColor(Color color, float duration, Action? callback = null)
    {
        KillTween();
        var tween = Tweening
            .To(
                () => Image.Color.ToVector4(),
                c => Image.Color = new Color(c.X, c.Y, c.Z, c.W),
                color.ToVector4(),
                duration
            )
            .SetEase(Ease.Linear)
            .SetTarget(this);
        if (callback is not null)
            tween.OnComplete(callback);
    }

    /// <summary>Ends a running colour change at its end colour.</summary>
    public void KillTween() => Tweening.Kill(this, complete: true);
}
