/*
 * Renders the shadow through a Renderer and fades it by tweening an opacity value into a property
 * block. Each fade starts from the current _opacity, and enabling the view resets that state for
 * its next use from the pool.
 */
using System.Numerics;
using Cordon.Engine.Rendering.Materials;
using Cordon.Engine.Rendering.Renderers;
using Cordon.Engine.Tweens;

namespace _project.Game.Shadows;

/// <summary>A flat dark sprite on the floor; it fades through the renderer's own values, so no material is copied.</summary>
public sealed class SpriteShadowView : BaseShadowView
{
    private PropertyBlock? _materialPropertyBlock;
    private float _opacity = 1f;

    public required Renderer Renderer { get; init; }

    public float Opacity => _opacity;

    public override void SetLocalScale(Vector3 scale)
    {
        if (Vector3.DistanceSquared(View.LocalScale, scale) >= 1e-10f)
            View.LocalScale = scale;
    }

    public override void ChangeVisible(bool isVisible)
    {
        if (Renderer.Enabled != isVisible)
            Renderer.Enabled = isVisible;
    }

    public override void ChangeOpacity(float opacity, float delay, float duration, Action? callback)
    {
        // Tweens are registered under this view as target, so an earlier fade is stopped before it
        // can compete with the new one.
        Tweening.Kill(this);
        var tween = Tweening
            .Value(_opacity, opacity, duration, ApplyOpacity)
            .SetDelay(delay)
            .SetTarget(this);
        if (callback is not null)
            tween.OnComplete(callback);
    }

    /// <summary>
    /// A view that faded to 0 in its last use would otherwise come back invisible; dropping the
    /// block returns the renderer to its material's own values.
    /// </summary>
    protected override void EnableShadow()
    {
        Tweening.Kill(this);
        _opacity = 1f;
        Renderer.PropertyBlock = null;
        _materialPropertyBlock = null;
    }

    protected override void DisableShadow() => Tweening.Kill(this);

    private void ApplyOpacity(float opacity)
    {
        _opacity = opacity;
        // Created on the first fade step only, then reused for the later ones.
        _materialPropertyBlock ??= new PropertyBlock();
        _materialPropertyBlock.Opacity = opacity;
        Renderer.PropertyBlock = _materialPropertyBlock;
    }
}
