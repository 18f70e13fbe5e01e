using Cordon.Engine.Maths;

namespace Cordon.Engine.Rendering.Frames;

/// <summary>
/// How far away a thing looks: its distance along the view, brought nearer as the view narrows,
/// so a scope that shows a far figure large shows it with its near mesh.
/// </summary>
public static class DetailLevel
{
    /// <summary>The field of view at which a thing looks exactly as far as it is.</summary>
    public const float PlainFieldOfView = 60f;

    private static readonly float PlainSlope = MathF.Tan(
        PlainFieldOfView * Rotation.DegToRad * 0.5f
    );

    public static float ApparentDistance(float depth, float fieldOfView) =>
        depth * MathF.Tan(fieldOfView * Rotation.DegToRad * 0.5f) / PlainSlope;
}
