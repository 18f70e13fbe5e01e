using _project.Enemies.Sounds;
using Entity = _project.Enemies.Sounds.DedidiSoundsConfig.SoundEntity;
using Repeat = _project.Enemies.Sounds.DedidiSoundsConfig.RepeatType;
using Type = _project.Enemies.Sounds.DedidiSoundsConfig.SoundType;

namespace Cordon.Content.Sounds;

/// <summary>
/// How each kind of zombie voices its life. The angry cry is played once and ends, so the moving
/// breath that waits for it always follows; the groan and the breath repeat with gaps wide enough
/// that a crowd does not drown the guns.
/// </summary>
public static class ZombieSoundsConfigs
{
    private static readonly Entity[] Common =
    [
        new(Type.Step, ZombieSoundLibrary.Step),
        new(Type.Attack, ZombieSoundLibrary.Attack),
        new(Type.AttackScream, ZombieSoundLibrary.AttackScream, StartDelay: new(0f, 0.1f)),
        new(Type.Whoosh, ZombieSoundLibrary.Whoosh, StartDelay: new(0.25f, 0.35f)),
        new(Type.TakeDamage, ZombieSoundLibrary.TakeDamage),
        new(Type.Death, ZombieSoundLibrary.Death),
    ];

    /// <summary>Groans while it waits, cries once when it turns on the player, then breathes as it comes.</summary>
    public static DedidiSoundsConfig Walker { get; } =
        new()
        {
            Sounds =
            [
                new(
                    Type.Idle,
                    ZombieSoundLibrary.Idle,
                    Repeat.Infinite,
                    StartDelay: new(0.5f, 4f),
                    Interval: new(3f, 7f),
                    FollowTransform: true
                ),
                new(Type.Angry, ZombieSoundLibrary.Angry, StartDelay: new(0f, 0.6f)),
                new(
                    Type.Move,
                    ZombieSoundLibrary.Move,
                    Repeat.Infinite,
                    StartDelay: new(0.3f, 1.5f),
                    Interval: new(1.5f, 4f),
                    FollowTransform: true
                ),
                .. Common,
            ],
        };

    /// <summary>A runner has no breath to spare: it cries and groans as it sprints.</summary>
    public static DedidiSoundsConfig Runner { get; } =
        new()
        {
            Sounds =
            [
                new(
                    Type.Idle,
                    ZombieSoundLibrary.Idle,
                    Repeat.Infinite,
                    StartDelay: new(0.2f, 2f),
                    Interval: new(2f, 4f),
                    FollowTransform: true
                ),
                new(Type.Angry, ZombieSoundLibrary.Angry),
                .. Common,
            ],
        };

    /// <summary>A boss roars when its presentation screams, and twice when it turns.</summary>
    public static DedidiSoundsConfig Boss { get; } =
        new()
        {
            Sounds =
            [
                new(
                    Type.Idle,
                    ZombieSoundLibrary.Idle,
                    Repeat.Infinite,
                    StartDelay: new(0.5f, 2f),
                    Interval: new(4f, 6f),
                    FollowTransform: true
                ),
                new(
                    Type.Angry,
                    ZombieSoundLibrary.BossScream,
                    Repeat.Multiple,
                    2,
                    Interval: new(0.3f, 0.6f)
                ),
                new(Type.BossScream, ZombieSoundLibrary.BossScream, FollowTransform: true),
                .. Common,
            ],
        };
}
