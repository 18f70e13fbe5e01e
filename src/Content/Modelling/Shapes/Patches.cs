namespace Cordon.Content.Modelling;

/// <summary>
/// A colour a surface turns to in soft patches of `Scale` metres over `Amount` of it, laid on in
/// turn over the mottle (a camouflage's tones), its edge ramping over `Softness` of the noise's
/// range. Painted, not built, so a patch's edge stays soft
/// however few triangles the surface keeps: printed as shapes of their own, the blotches were cut
/// along their outlines into pale and dark stars.
/// </summary>
public readonly record struct Patches(
    Rgba Colour,
    float Amount,
    float Scale,
    int Seed,
    float Softness = 0.25f
);
