namespace Cordon.Engine.Audio;

/// <summary>
/// A named sound of a library: one clip or several to pick from at each play, with its volume,
/// pitch, looping and, for sounds placed in the world, the distances over which it fades.
/// </summary>
public sealed class Sound(string name, params SoundClip[] clips)
{
    public string Name { get; } = name;

    public IReadOnlyList<SoundClip> Clips { get; } = clips;

    public float Volume { get; init; } = 1f;

    public float Pitch { get; init; } = 1f;

    public bool Loop { get; init; }

    /// <summary>
    /// How far each play may stray from <see cref="Volume"/> and <see cref="Pitch"/>, as a fraction
    /// either way: a burst of one shot, or a crowd's groans, never strikes the same note twice.
    /// </summary>
    public float VolumeSpread { get; init; }

    /// <inheritdoc cref="VolumeSpread"/>
    public float PitchSpread { get; init; }

    /// <summary>Full volume up to here.</summary>
    public float MinDistance { get; init; } = 1f;

    /// <summary>Silent from here.</summary>
    public float MaxDistance { get; init; } = 40f;

    /// <summary>The crowd whose voices together this sound's plays are held to, if any.</summary>
    public SoundCrowd? Crowd { get; init; }

    // The take the last play picked, so the next one picks another; -1 before the first.
    internal int LastTake = -1;

    public override string ToString() => Name;
}
