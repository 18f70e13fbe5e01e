namespace Cordon.Content.Guns;

/// <summary>
/// A finger closed round a grip: where its knuckle lies along the grip, how far round it reaches,
/// its girth against the standard finger's, how far along the grip it strays for each radian it
/// wraps, and how thin its tip ends against its girth. Fingers that each keep to one ring round a
/// grip lie side by side from knuckle to tip like a bundle of tubes; fanned a little, they meet at
/// the knuckles and part towards the tips. `Bend` lifts its two bent joints off the grip by that
/// share of its girth, so it closes at corners rather than along the grip's curve.
/// </summary>
internal readonly record struct Finger(
    float Depth,
    float Reach,
    float Scale,
    float Splay = 0f,
    float Tip = Finger.TaperedTip,
    float Bend = 0f
)
{
    /// <summary>
    /// A tip narrowed to well under half the finger's girth: ending at seven tenths, or even at
    /// half, the tips laid across a long gun's grip panel lit as the round ends of sausages.
    /// </summary>
    public const float TaperedTip = 0.42f;

    /// <summary>Where along the grip the finger lies at `angle` round it from the palm.</summary>
    public float DepthAt(float angle) => Depth + Splay * (angle - HandSculptor.Knuckle);
}
