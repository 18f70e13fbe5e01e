using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Cordon.Engine.Audio;
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Injection;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;
using Cordon.Engine.Routines;
using Tarvik.Routines;
using DelayedSoundRecord = _project.Sounds.Records.DelayedSound;
using SoundRecord = _project.Sounds.Records.SoundPlayer;

namespace Tarvibase.Sounds;

/// <summary>
/// The one way the game plays sounds: by sound-group name, resolved once against the audio
/// libraries (case ignored) and cached. The stored switch mutes everything and keeps
/// fire-and-forget sounds from starting at all.
/// </summary>
public sealed class SFXManager(
    SFXData data,
    UISoundsConfig uiSounds,
    AudioSystem? audio,
    SceneRoutinesRunner runner
) : IInitializable
{
    private readonly record struct PendingSound(string Group, Vector3 Position, float Due);

    /// <summary>The handle of one started sound, for polling and stopping it.</summary>
    public sealed class SoundPlayer
    {
        private readonly SoundHandle _soundChannelHelper;
        private readonly Sound? _soundFile;

        internal SoundPlayer(SoundHandle channel, Sound? soundFile)
        {
            _soundChannelHelper = channel;
            _soundFile = soundFile;
        }

        public bool IsActive => _soundChannelHelper.Started && _soundFile is not null;

        public bool IsFinished => _soundChannelHelper.IsFinished;

        /// <summary>Leaves alone a channel that has moved on to another sound.</summary>
        public void Stop()
        {
            if (!IsFinished && _soundChannelHelper.Sound == _soundFile)
                _soundChannelHelper.Stop();
        }
    }

    // Keyed by the group exactly as callers pass it: two spellings of one name are two entries.
    private readonly Dictionary<string, Sound> _sounds = new(StringComparer.Ordinal);
    private readonly List<PendingSound> _pending = [];
    private Routine? _drain;

    public event Action<bool>? SoundsEnabledChanged;

    public bool IsSoundsEnabled => data.IsSoundsEnabled;

    public bool IsActive => audio is not null;

    /// <summary>A sound library has joined since: a group not found before may be found now.</summary>
    public event Action? SoundsAdded
    {
        add
        {
            if (audio is not null)
                audio.LibraryAdded += value;
        }
        remove
        {
            if (audio is not null)
                audio.LibraryAdded -= value;
        }
    }

    public void Initialize() => SetSoundsEnabled(IsSoundsEnabled);

    public void SetSoundsEnabled(bool isEnabled)
    {
        data.SetSoundsEnabled(isEnabled, autoSave: true);
        if (audio is not null)
            audio.MasterMute = !isEnabled;
        SoundsEnabledChanged?.Invoke(isEnabled);
    }

    public bool TryPlaySoundAndForget(string? soundGroup)
    {
        if (!IsSoundsEnabled || audio is null || !TryGetSound(soundGroup, out var sound))
            return false;
        audio.Play(sound);
        return true;
    }

    public bool TryPlaySound(UISoundsConfig.UIEventType eventType) =>
        uiSounds.GetSound(eventType) is { } group && TryPlaySoundAndForget(group);

    public bool TryPlaySound3DAtVector3AndForget(string? soundGroup, Vector3 position)
    {
        if (!IsSoundsEnabled || audio is null || !TryGetSound(soundGroup, out var sound))
            return false;
        return audio.PlayAt(sound, position).Started;
    }

    /// <summary>
    /// Plays the record's group after <paramref name="delay"/> seconds of game time. The switch is
    /// tested now, not after the wait; volume and pitch ranges are not applied.
    /// </summary>
    public void TryPlaySound3DAtVector3AndForget(SoundRecord sound, Vector3 position, float delay)
    {
        if (!IsSoundsEnabled || audio is null)
            return;
        if (delay <= 0f)
        {
            // A shot's report: at once, without waiting a frame in the list.
            if (TryGetSound(sound.SoundGroup, out var now))
                audio.PlayAt(now, position);
            return;
        }
        _pending.Add(new PendingSound(sound.SoundGroup, position, Time.TimeSinceStart + delay));
        // One routine plays every waiting sound: a gun's handling and casing sounds, a few each
        // shot, wait in a list rather than in a routine and a wait object each.
        if (_drain is null || _drain.IsDone)
            _drain = runner.RunRoutine(DrainPending());
    }

    private IEnumerator DrainPending()
    {
        while (_pending.Count > 0)
        {
            yield return null;
            PlayDuePending();
        }
    }

    private void PlayDuePending()
    {
        if (audio is null)
        {
            _pending.Clear();
            return;
        }
        var now = Time.TimeSinceStart;
        var kept = 0;
        for (var i = 0; i < _pending.Count; i++)
        {
            var pending = _pending[i];
            if (pending.Due > now)
            {
                _pending[kept++] = pending;
                continue;
            }
            if (TryGetSound(pending.Group, out var sound))
                audio.PlayAt(sound, pending.Position);
        }
        _pending.RemoveRange(kept, _pending.Count - kept);
    }

    /// <summary>A larger multiplier brings the sounds closer together.</summary>
    public void PlaySoundsDelayed(
        IReadOnlyList<DelayedSoundRecord> sounds,
        Vector3 position,
        float delayMult
    )
    {
        foreach (var record in sounds)
            TryPlaySound3DAtVector3AndForget(record.Sound, position, record.Delay / delayMult);
    }

    public bool TryPlaySound3DAtTransformAndForget(string? soundGroup, Transform transform)
    {
        if (!IsSoundsEnabled || audio is null || !TryGetSound(soundGroup, out var sound))
            return false;
        return audio.PlayFollowing(sound, transform).Started;
    }

    /// <summary>By a library's own identifier, which the audio system resolves; no group lookup.</summary>
    public bool TryPlaySound3DAtTransformAndForget<TId>(TId soundId, Transform transform)
        where TId : struct, Enum
    {
        if (!IsSoundsEnabled || audio is null || audio.Find(soundId) is not { } sound)
            return false;
        return audio.PlayFollowing(sound, transform).Started;
    }

    /// <summary>Ignores the switch: the master mute still silences it.</summary>
    public bool TryPlaySound3DAtVector3(
        string? soundGroup,
        Vector3 position,
        [NotNullWhen(true)] out SoundPlayer? player
    )
    {
        player = null;
        if (audio is null || !TryGetSound(soundGroup, out var sound))
            return false;
        return Handle(audio.PlayAt(sound, position), sound, out player);
    }

    /// <summary>Ignores the switch: the master mute still silences it.</summary>
    public bool TryPlaySound3DFollowTransform(
        string? soundGroup,
        Transform transform,
        [NotNullWhen(true)] out SoundPlayer? player
    )
    {
        player = null;
        if (audio is null || !TryGetSound(soundGroup, out var sound))
            return false;
        return Handle(audio.PlayFollowing(sound, transform), sound, out player);
    }

    public void StopAllOfSound(string? soundGroup)
    {
        if (audio is not null && TryGetSound(soundGroup, out var sound))
            audio.StopAll(sound);
    }

    public void StopSoundGroupOfTransform(string? soundGroup, Transform transform)
    {
        if (audio is not null && TryGetSound(soundGroup, out var sound))
            audio.StopOn(sound, transform);
    }

    public bool TryGetSound(SoundRecord sound, [NotNullWhen(true)] out Sound? found) =>
        TryGetSound(sound.SoundGroup, out found);

    public bool TryGetSound(string? soundGroup, [NotNullWhen(true)] out Sound? sound)
    {
        sound = null;
        if (string.IsNullOrEmpty(soundGroup) || soundGroup == SoundIdAttribute.NONE)
            return false;
        if (_sounds.TryGetValue(soundGroup, out sound))
            return true;
        if (audio is not null)
        {
            foreach (var library in audio.Libraries)
            {
                foreach (var candidate in library.Sounds)
                {
                    if (
                        string.Equals(
                            candidate.Name,
                            soundGroup,
                            StringComparison.OrdinalIgnoreCase
                        )
                    )
                    {
                        _sounds[soundGroup] = candidate;
                        sound = candidate;
                        return true;
                    }
                }
            }
        }
        // Misses are not remembered: a library added later is still searched.
        Log.Warning(
            $"SFXManager->TryGetSound: Sound '{soundGroup}' not found in any audio library."
        );
        Log.Warning($"SFXManager->TryGetSound->Can't find sound'{soundGroup}'");
        return false;
    }

    private static bool Handle(SoundHandle handle, Sound sound, out SoundPlayer? player)
    {
        if (!handle.Started)
        {
            player = null;
            return false;
        }
        player = new SoundPlayer(handle, sound);
        return true;
    }
}
