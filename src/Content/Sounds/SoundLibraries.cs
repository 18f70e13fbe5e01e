using Cordon.Content.Guns;
using Cordon.Engine.Audio;

namespace Cordon.Content.Sounds;

/// <summary>Every sound library the game plays from, for what must hold of all of them at once.</summary>
public static class SoundLibraries
{
    public static Task<SoundLibrary[]> All() =>
        Task.WhenAll(
            WorldSoundLibrary.Get(),
            MusicLibrary.Get(),
            ZombieSoundLibrary.BuildAsync(),
            GunSoundLibrary.BuildAsync()
        );
}
