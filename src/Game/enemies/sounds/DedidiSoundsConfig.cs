using Cordon.Engine.Objects;

namespace _project.Enemies.Sounds;

/// <summary>
/// Which sound groups a zombie voices its life with, and how: once, a number of times or endlessly,
/// after a random start delay and with random gaps. The first entry of a kind is the one used.
/// </summary>
public sealed class DedidiSoundsConfig : DataAsset
{
    public enum SoundType
    {
        Idle = 0,
        Attack = 1,
        TakeDamage = 2,
        Death = 3,
        Step = 4,
        AttackScream = 5,
        Whoosh = 6,
        Angry = 7,
        Move = 8,
        BossScream = 9,
    }

    public enum RepeatType
    {
        Single = 0,
        Multiple = 1,
        Infinite = 2,
    }

    /// <param name="Sound">A sound-group name; empty for none.</param>
    /// <param name="FollowTransform">The sound moves with the zombie instead of staying where it started.</param>
    public sealed record SoundEntity(
        SoundType Type,
        string Sound,
        RepeatType RepeatType = RepeatType.Single,
        int RepeatCount = 1,
        RandomRange StartDelay = default,
        RandomRange Interval = default,
        bool FollowTransform = false
    );

    public IReadOnlyList<SoundEntity> Sounds { get; init; } = [];

    public bool TryGetSound(SoundType type, out string sound)
    {
        sound = Find(type)?.Sound ?? "";
        return sound.Length > 0;
    }

    public RepeatType GetRepeatType(SoundType type) => Find(type)?.RepeatType ?? RepeatType.Single;

    public int GetRepeatCount(SoundType type) =>
        Find(type) switch
        {
            null => 0,
            { RepeatType: RepeatType.Single } => 1,
            var entry => entry.RepeatCount,
        };

    public float GetRepeatInterval(SoundType type) => Find(type)?.Interval.Draw() ?? 0f;

    public float GetSoundStartDelay(SoundType type) => Find(type)?.StartDelay.Draw() ?? 0f;

    public bool GetFollowTransform(SoundType type) => Find(type)?.FollowTransform ?? false;

    private SoundEntity? Find(SoundType type)
    {
        foreach (var entry in Sounds)
        {
            if (entry.Type == type)
                return entry;
        }
        return null;
    }
}
