using System.Numerics;

namespace Cordon.Engine.Rendering.Post;

/// <summary>What the post pass does this frame, after blending the volumes; all zero leaves the picture alone.</summary>
public record struct PostSettings
{
    public PostSettings() { }

    /// <summary>0..1 darkening of the corners.</summary>
    public float Vignette;

    /// <summary>0..1 mix towards grey.</summary>
    public float Grayscale;

    /// <summary>The luminance weights grey is taken by.</summary>
    public Vector3 GrayscaleWeights = new(0.3f, 0.59f, 0.11f);

    /// <summary>0..1 strength of torn lines and split colour.</summary>
    public float Glitch;
}
