namespace Cordon.Engine.Audio;

/// <summary>
/// Sounds heard together as one crowd: however many of them sound at once, together they come out
/// no louder than <see cref="Voices"/> of them at their loudest, each as near as it stands, at any
/// instant and over any 400 ms. A street
/// of the dead reads as a crowd by its spread and its many throats, not by its sum: left to add
/// up, five near voices stood 7 dB over one and as loud as the gun cutting them down.
/// </summary>
public sealed class SoundCrowd(string name, float voices)
{
    public string Name { get; } = name;

    /// <summary>How many voices at full level the crowd may sound as, at most.</summary>
    public float Voices { get; } = MathF.Max(voices, 1e-3f);

    public override string ToString() => Name;
}
