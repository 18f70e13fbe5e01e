using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering.Materials;
using Cordon.Engine.Rendering.Renderers;
using Cordon.Engine.Tweens;

namespace _project.Enemies.Dismember;

/// <summary>
/// Gray and fade of a torn-off limb or a broken armour piece, laid over the shared materials by
/// each renderer's own values, so a hundred limbs make no material copies.
/// </summary>
public static class PartLooks
{
    public static void SetGray(IReadOnlyList<Renderer> renderers, float grayscale)
    {
        for (var i = 0; i < renderers.Count; i++)
            BlockOf(renderers[i]).Grayscale = grayscale;
    }

    public static void SetOpacity(IReadOnlyList<Renderer> renderers, float opacity)
    {
        for (var i = 0; i < renderers.Count; i++)
            BlockOf(renderers[i]).Opacity = opacity;
    }

    /// <summary>Starts from the first renderer's opacity; the tween is tagged with <paramref name="target"/>.</summary>
    public static void FadeTo(
        IReadOnlyList<Renderer> renderers,
        float opacity,
        float duration,
        object target,
        Action? onCompleted
    )
    {
        var from = renderers.Count > 0 ? BlockOf(renderers[0]).Opacity ?? 1f : 1f;
        var tween = Tweening
            .Value(from, opacity, duration, value => SetOpacity(renderers, value))
            .SetEase(Ease.Linear)
            .SetTarget(target);
        if (onCompleted is not null)
            tween.OnComplete(onCompleted);
    }

    /// <summary>The skin, clothes and hair tints the body wore, so a torn limb keeps its owner's colours.</summary>
    public static void TakeTints(IReadOnlyList<Renderer> renderers, Renderer body)
    {
        var worn = body.PropertyBlock;
        for (var i = 0; i < renderers.Count; i++)
        {
            if (worn is null && renderers[i].PropertyBlock is null)
                continue;
            var block = BlockOf(renderers[i]);
            block.SkinTint = worn?.SkinTint;
            block.ClothTint = worn?.ClothTint;
            block.HairTint = worn?.HairTint;
        }
    }

    /// <summary>Back to the shared materials' own looks.</summary>
    public static void Reset(IReadOnlyList<Renderer> renderers)
    {
        for (var i = 0; i < renderers.Count; i++)
        {
            if (renderers[i].PropertyBlock is { } block)
            {
                block.Opacity = null;
                block.Grayscale = null;
            }
        }
    }

    private static PropertyBlock BlockOf(Renderer renderer) =>
        renderer.PropertyBlock ??= new PropertyBlock();
}
