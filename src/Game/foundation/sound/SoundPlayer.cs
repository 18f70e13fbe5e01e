using System.Numerics;
using Cordon.Engine.Maths;

namespace _project.Sounds.Records;

/// <summary>
/// A sound as gun data names it. The sound manager plays it by <see cref="SoundGroup"/> alone;
/// the ranges are there for whoever draws a volume and a pitch.
/// </summary>
public sealed class SoundPlayer
{
    public string SoundGroup { get; set; } = "";

    public Vector2 VolumeRange { get; set; } = new(0.5f, 0.75f);

    public Vector2 PitchRange { get; set; } = new(0.9f, 1.1f);

    public float VolumeMultiplier { get; set; } = 1f;

    /// <summary>A new draw on every read.</summary>
    public float Volume => Rng.Range(VolumeRange.X, VolumeRange.Y) * VolumeMultiplier;

    /// <summary>A new draw on every read.</summary>
    public float Pitch => Rng.Range(PitchRange.X, PitchRange.Y);

    public SoundPlayer Clone() => (SoundPlayer)MemberwiseClone();
}
