namespace Cordon.Content.Guns;

/// <summary>
/// A finger closed round a grip: where its knuckle lies along the grip, how far round it reaches,
/// its girth against the standard finger's, and how far along the grip it strays for each radian
/// it wraps. Fingers that each keep to one ring round a grip lie side by side from knuckle to tip
/// like a bundle of tubes; fanned a little, they meet at the knuckles and part towards the tips.
/// </summary>
internal readonly record struct Finger(float Depth, float Reach, float Scale, float Splay = 0f)
{
    /// <summary>Where along the grip the finger lies at `angle` round it from the palm.</summary>
    public float DepthAt(float angle) => Depth + Splay * (angle - HandSculptor.Knuckle);
}
