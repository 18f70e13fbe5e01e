namespace Cordon.Engine.Audio;

/// <summary>Sounds under one name (the guns', the zombies', the menus'), searched in the order they were added.</summary>
public sealed class SoundLibrary(string name)
{
    private readonly List<Sound> sounds = [];

    public string Name { get; } = name;

    public IReadOnlyList<Sound> Sounds => sounds;

    /// <summary>
    /// The enum whose members name this library's sounds, so code can ask for a sound by member and
    /// a misspelt name fails to compile instead of staying silent; null when it has none.
    /// </summary>
    public Type? Ids { get; init; }

    public SoundLibrary Add(Sound sound)
    {
        sounds.Add(sound);
        return this;
    }

    /// <summary>The first sound of that name, its letters' case ignored.</summary>
    public Sound? Find(string soundName)
    {
        foreach (var sound in sounds)
        {
            if (string.Equals(sound.Name, soundName, StringComparison.InvariantCultureIgnoreCase))
                return sound;
        }
        return null;
    }

    public override string ToString() => Name;
}
