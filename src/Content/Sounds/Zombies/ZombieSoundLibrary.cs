using Cordon.Content.Guns;
using Cordon.Engine.Audio;

namespace Cordon.Content.Sounds;

/// <summary>
/// Every zombie sound group by the name a zombie's sounds config asks for, with a few takes each so
/// a crowd never groans in unison. Rendering is the costly part, so it runs once, on first need,
/// across the thread pool.
/// </summary>
public static class ZombieSoundLibrary
{
    public const string Name = "Zombies";
    public const int Takes = 3;

    public const string Step = "Step";
    public const string Idle = "Zombie_Idle";
    public const string Angry = "Zombie_Angry";
    public const string Move = "Zombie_Move";
    public const string AttackScream = "Zombie_AttackScream";
    public const string Whoosh = "Zombie_Whoosh";
    public const string Attack = "Zombie_Attack";
    public const string TakeDamage = "Zombie_TakeDamage";
    public const string Death = "Zombie_Death";
    public const string BossScream = "Zombie_BossScream";

    /// <summary>Loops on the slender one for as long as it stands, swelling with its face.</summary>
    public const string SlenderHum = "Zombie_SlenderHum";

    /// <summary>
    /// Each group with its voice, how near it comes before it is heard at the full level of its
    /// clip, how far it carries, and its loudness as a share of a shot's: a crowd's groans sit under
    /// the player's gun, and even the screams and blows that warn of an attack stay 7.5 dB under it,
    /// as near as they come. Left at full peak, a groan came out louder than a rifle; at 6 dB
    /// under, the blows were the loudest of a station's close fight, where the dead reach the player.
    /// </summary>
    public static IReadOnlyList<(
        string Group,
        Func<int, SoundData> Voice,
        float Near,
        float Reach,
        float Share
    )> Groups { get; } =
    [
        // A foot is heard only close: from as far as a voice, a street of walkers shuffled as
        // loud as the music the whole way through.
        (Step, ZombieVoices.Step, 4f, 25f, 0.3f),
        (Idle, SynthSounds.ZombieGroan, Near, 45f, 0.36f),
        (Angry, ZombieVoices.Angry, Near, 50f, 0.45f),
        (Move, ZombieVoices.Breath, Near, 45f, 0.3f),
        (AttackScream, ZombieVoices.AttackScream, Near, 45f, 0.42f),
        (Whoosh, ZombieVoices.Whoosh, Near, 15f, 0.3f),
        (Attack, ZombieVoices.Strike, Near, 20f, 0.4f),
        (TakeDamage, ZombieVoices.Hurt, Near, 45f, 0.42f),
        (Death, ZombieVoices.Death, Near, 45f, 0.45f),
        // Still the loudest throat of all, and alone in it, but under the gun: as loud as a shot,
        // a boss's roars were the loudest tenth of a boss level's voices.
        (BossScream, ZombieVoices.BossScream, Near, 80f, 0.6f),
    ];

    /// <summary>
    /// How near a zombie comes before its voice is heard at the full level of its clip. The dead
    /// walk into a fight from 30 m and cry, bleed and fall mostly 6 to 25 m off, half of them past
    /// 15 m. Heard at full level only within a metre, as a voice in a room is, the crowd sat 25 dB
    /// under the level's music and was silent behind the player's own gun; from here their voices
    /// sit a little over the music, and still fall away with distance across the street. Full
    /// from 10 m at the old shares, a zombie at arm's length cried as loud as the gun: the shares
    /// came down 4.4 dB and this went out so that from 16 m on a voice is heard as it was, and
    /// only those nearer level off under the shots.
    /// </summary>
    public const float Near = 16f;

    /// <summary>
    /// Where the slender one's hum is heard at full: its share was not turned down with the
    /// voices', so carried out to their 16 m it stood 4 dB louder than before at every distance
    /// past 10 m.
    /// </summary>
    private const float HumNear = 10f;

    /// <summary>
    /// The walkers' voices and blows, heard together as well under one of them at arm's
    /// length however many cry at once; their steps are quiet enough on their own, and a boss's
    /// scream stands apart from the crowd it leads. Held to one full voice, the station's and the
    /// dock's dead, close and thick in front of the player, stood within 5 dB of the gun's loudest.
    /// Any one voice within its near distance fills the hold, so through most of a fight the crowd
    /// sits at it whoever cries: the loudest tenth of the dead is this figure, not their number. At
    /// 0.8 the stations and the docks, fought with the pistol a new player holds, stood only 6 dB
    /// under its shots; the fight's music came down with it, so the voices sit as far over that.
    /// </summary>
    public static SoundCrowd Crowd { get; } = new("Zombie voices", 0.63f);

    // The samples never change, so every host of the process shares one render.
    private static readonly Lazy<Task<SoundLibrary>> library = new(() => BuildAsync());

    public static Task<SoundLibrary> Get() => library.Value;

    public static async Task<SoundLibrary> BuildAsync(int seed = 1)
    {
        var sounds = Groups
            .Select(group =>
                Task.Run(() =>
                    new Sound(
                        group.Group,
                        [
                            .. Enumerable
                                .Range(0, Takes)
                                .Select(take =>
                                    KeptClips.Get(
                                        Name,
                                        $"{group.Group}_{take}",
                                        seed,
                                        () =>
                                            Loudness
                                                .To(
                                                    group.Voice(seed + take * 17),
                                                    ShotSounds.Loud * group.Share,
                                                    ShotSounds.LoudHeld * group.Share
                                                )
                                                .Trimmed()
                                    )
                                ),
                        ]
                    )
                    {
                        MinDistance = group.Near,
                        MaxDistance = group.Reach,
                        Crowd = group.Group is Step or BossScream ? null : Crowd,
                        // A crowd of one voice: each throat a little higher or lower, nearer or farther.
                        VolumeSpread = 0.12f,
                        PitchSpread = 0.07f,
                    }
                )
            )
            .ToArray();
        var hum = Task.Run(() =>
            new Sound(
                SlenderHum,
                KeptClips.Get(
                    Name,
                    SlenderHum,
                    seed,
                    () =>
                        Loudness.To(
                            ZombieVoices.SlenderHum(seed),
                            ShotSounds.Loud * 0.5f,
                            ShotSounds.LoudHeld * 0.5f
                        )
                )
            )
            {
                Loop = true,
                MinDistance = HumNear,
                MaxDistance = 40f,
            }
        );
        var library = new SoundLibrary(Name);
        foreach (var sound in await Task.WhenAll(sounds))
            library.Add(sound);
        library.Add(await hum);
        return library;
    }
}
