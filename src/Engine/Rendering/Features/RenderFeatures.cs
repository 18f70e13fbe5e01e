namespace Cordon.Engine.Rendering.Features;

/// <summary>The renderer's switchable parts. The post effects run only while both their feature is active and a volume asks for them.</summary>
public sealed class RenderFeatures
{
    public RenderFeatures() =>
        All = [Outline, EdgeSmoothing, Vignette, Grayscale, Glitch, Decals, Paint, Eyes];

    public RenderFeature Outline { get; } = new("Outline");

    public RenderFeature EdgeSmoothing { get; } = new("EdgeSmoothing");

    public RenderFeature Vignette { get; } = new("Vignette");

    public RenderFeature Grayscale { get; } = new("Grayscale");

    public RenderFeature Glitch { get; } = new("Glitch");

    public RenderFeature Decals { get; } = new("Decals");

    /// <summary>Paint splats on skinned bodies.</summary>
    public RenderFeature Paint { get; } = new("Paint");

    /// <summary>Glowing eyes: the materials whose <c>Feature</c> names it.</summary>
    public RenderFeature Eyes { get; } = new("Eyes");

    public IReadOnlyList<RenderFeature> All { get; }

    /// <summary>The feature of that name, or null.</summary>
    public RenderFeature? Find(string name)
    {
        foreach (var feature in All)
        {
            if (string.Equals(feature.Name, name, StringComparison.Ordinal))
                return feature;
        }
        return null;
    }

    /// <summary>Switches the named feature; false when there is none of that name.</summary>
    public bool SetActive(string name, bool active)
    {
        if (Find(name) is not { } feature)
            return false;
        feature.IsActive = active;
        return true;
    }
}
