namespace Cordon.Content.Scenery;

/// <summary>What a bullet meets, so a hit shows dust, sparks or splinters.</summary>
public enum SurfaceKind
{
    Concrete,
    Metal,
    Wood,
}
