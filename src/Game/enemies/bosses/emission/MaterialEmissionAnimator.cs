using Cordon.Engine.Maths;
using Cordon.Engine.Rendering.Materials;
using Cordon.Engine.Rendering.Renderers;
using Cordon.Engine.Routines;

namespace _project.Enemies.Bosses;

/// <summary>
/// Pulses the brightness and shadow of one material of each renderer. The values go to the
/// shared material, so every figure that shares it pulses alike.
/// </summary>
public sealed class MaterialEmissionAnimator : BaseEmissionAnimator
{
    public static class ShadersKeys
    {
        public const string Brightness = "_Brightness";
        public const string Shadow = "_Shadow";
    }

    // Kept between frames so the pulse allocates nothing while it runs.
    private readonly List<Material> _setThisFrame = [];

    public SkinnedMeshRenderer[] MaterialsRenderers { get; init; } = [];

    public float AnimationsSpeed { get; init; } = 1f;

    public int MaterialIndex { get; init; }

    public required Curve BrightnessAnimationCurve { get; init; }

    public required Curve ShadowAnimationCurve { get; init; }

    protected override Routine RunAnimationRoutine() => RunPulse(AnimationsSpeed, Apply);

    private void Apply(float value)
    {
        var brightness = BrightnessAnimationCurve.Evaluate(value);
        var shadow = ShadowAnimationCurve.Evaluate(value);
        _setThisFrame.Clear();
        foreach (var renderer in MaterialsRenderers)
        {
            var materials = renderer.Materials;
            if (MaterialIndex < 0 || MaterialIndex >= materials.Length)
                continue;
            var material = materials[MaterialIndex];
            if (material is null || _setThisFrame.Contains(material))
                continue;
            _setThisFrame.Add(material);
            material.SetFloat(ShadersKeys.Brightness, brightness);
            material.SetFloat(ShadersKeys.Shadow, shadow);
        }
    }
}
