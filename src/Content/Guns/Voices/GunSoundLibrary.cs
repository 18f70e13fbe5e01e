using _project.Weapons;
using Cordon.Content.Sounds;
using Cordon.Engine.Audio;

namespace Cordon.Content.Guns;

/// <summary>
/// Every gun sound the game asks for by name: each gun's shot ("Shot_M1911"), and the handling sounds by
/// their voice ("MagIn", "ShellIn", "DryFire"), with three takes each. Rendering is the costly
/// part, so it runs once, on first need, across the thread pool.
/// </summary>
public static class GunSoundLibrary
{
    public const string Name = "Guns";

    public const int Takes = 3;

    // A few percent of pitch and under a decibel of level each shot, on top of the takes: a held
    // trigger stops sounding like one sample on repeat, and the gun keeps its own voice.
    private const float ShotVolumeSpread = 0.08f;
    private const float ShotPitchSpread = 0.04f;

    public static string ShotName(EWeaponId gun) => $"Shot_{gun}";

    // The samples never change, so every host of the process shares one render.
    private static readonly Lazy<Task<SoundLibrary>> library = new(() => BuildAsync());

    public static Task<SoundLibrary> Get() => library.Value;

    public static async Task<SoundLibrary> BuildAsync(int seed = 1)
    {
        var shots = GunCatalogue
            .All.Select(design =>
                Task.Run(() =>
                    new Sound(
                        ShotName(design.Id),
                        [
                            .. Enumerable
                                .Range(0, Takes)
                                .Select(take =>
                                    KeptClips.Get(
                                        Name,
                                        $"{ShotName(design.Id)}_{take}",
                                        seed,
                                        () =>
                                            ShotSounds
                                                .Shot(ShotVoices.Of(design), seed + take * 31)
                                                .Trimmed()
                                    )
                                ),
                        ]
                    )
                    {
                        VolumeSpread = ShotVolumeSpread,
                        PitchSpread = ShotPitchSpread,
                    }
                )
            )
            .ToArray();
        var handling = HandlingSounds
            .Voices.Select(voice =>
                Task.Run(() =>
                    new Sound(
                        voice,
                        [
                            .. Enumerable
                                .Range(0, Takes)
                                .Select(take =>
                                    KeptClips.Get(
                                        Name,
                                        $"{voice}_{take}",
                                        seed,
                                        () => HandlingSounds.Of(voice, seed + take * 31).Trimmed()
                                    )
                                ),
                        ]
                    )
                    {
                        VolumeSpread = ShotVolumeSpread,
                        PitchSpread = ShotPitchSpread,
                    }
                )
            )
            .ToArray();
        var library = new SoundLibrary(Name);
        foreach (var sound in await Task.WhenAll([.. shots, .. handling]))
            library.Add(sound);
        return library;
    }
}
