using Cordon.Engine.Audio;
using Cordon.Engine.Objects;
using Cordon.Engine.Pools;

namespace Tarvibase.Sounds;

/// <summary>
/// Plays a sound group where its object comes into play: at each spawn from a pool, or once when
/// created outside one. Effects are spawned without injection, so this goes to the audio system
/// itself; the sounds switch still silences it through the master mute.
/// </summary>
public sealed class SpawnSoundPlayer : Component, IPoolable
{
    private bool _pooled;

    public required string SoundGroup { get; init; }

    public void OnSpawned()
    {
        _pooled = true;
        Play();
    }

    public void OnDespawned() { }

    protected override void OnStart()
    {
        if (!_pooled)
            Play();
    }

    private void Play()
    {
        var audio = AudioSystem.Of(Runtime);
        if (audio.Find(SoundGroup) is { } sound)
            audio.PlayAt(sound, Transform.Position);
    }
}
