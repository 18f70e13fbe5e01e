using Cordon.Engine.Maths;
using Cordon.Engine.Rendering.Renderers;
using Cordon.Engine.Routines;

namespace _project.Enemies.Bosses;

/// <summary>Pulses a blend shape of each renderer, a swelling that rises and falls.</summary>
public sealed class ShapeEmissionAnimator : BaseEmissionAnimator
{
    public SkinnedMeshRenderer[] ShapesRenderers { get; init; } = [];

    /// <summary>Our meshes carry one blend shape; any other index finds nothing to move.</summary>
    public int ShapeIndex { get; init; }

    public float AnimationsSpeed { get; init; } = 1f;

    public required Curve AnimationCurves { get; init; }

    protected override Routine RunAnimationRoutine() => RunPulse(AnimationsSpeed, Apply);

    private void Apply(float value)
    {
        if (ShapeIndex != 0)
            return;
        var weight = AnimationCurves.Evaluate(value);
        foreach (var renderer in ShapesRenderers)
            renderer.BlendShapeWeight = weight;
    }
}
