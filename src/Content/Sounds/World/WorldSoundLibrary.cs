using Cordon.Engine.Audio;

namespace Cordon.Content.Sounds;

/// <summary>
/// The world's sound groups by the names that surfaces, props, the player and the menus ask for,
/// several takes each so a burst of fire never strikes the same note twice in a row. Rendered once,
/// across the thread pool.
/// </summary>
public static class WorldSoundLibrary
{
    public const string Name = "World";

    public const string Footstep = "Footstep";
    public const string ImpactConcrete = "Impact_Concrete";
    public const string ImpactMetal = "Impact_Metal";
    public const string ImpactWood = "Impact_Wood";
    public const string ImpactFlesh = "Impact_Flesh";
    public const string GlassBreak = "Glass_Break";
    public const string Blast = "Explosion";
    public const string DoorBurst = "Door_Burst";
    public const string PlayerHurt = "Player_Hurt";
    public const string PlayerDie = "Player_Die";
    public const string PlayerBreath = "Player_Breath";
    public const string GirlHurt = "Girl_Hurt";
    public const string GirlDie = "Girl_Die";
    public const string UiClick = "Ui_Click";
    public const string UiUpgrade = "Ui_Upgrade";
    public const string UiStar = "Ui_Star";

    /// <summary>
    /// Each group: its voice, how many takes, how near it comes before it is heard at full level,
    /// how far it carries, whether it loops. What the player's own body makes plays where he stands;
    /// what a bullet meets, a fight away, is heard from as far as the zombies' voices are, or the
    /// hit on one at 15 m was lost 20 dB under the shot that made it.
    /// </summary>
    public static IReadOnlyList<(
        string Group,
        Func<int, SoundData> Voice,
        int Takes,
        float Near,
        float Reach,
        bool Loop
    )> Groups { get; } =
    [
        (Footstep, WorldVoices.Footstep, 4, 2f, 12f, false),
        (ImpactConcrete, WorldVoices.ConcreteImpact, 4, 5f, 40f, false),
        (ImpactMetal, WorldVoices.MetalImpact, 3, 5f, 45f, false),
        (ImpactWood, WorldVoices.WoodImpact, 3, 5f, 40f, false),
        (ImpactFlesh, WorldVoices.FleshImpact, 4, 5f, 45f, false),
        (GlassBreak, WorldVoices.GlassBreak, 2, 5f, 50f, false),
        (Blast, WorldVoices.Blast, 2, 5f, 90f, false),
        // Heard across the street and from behind: it tells the player which way to turn.
        (DoorBurst, WorldVoices.DoorBurst, 2, 5f, 50f, false),
        (PlayerHurt, WorldVoices.Hurt, 3, 2f, 10f, false),
        (PlayerDie, WorldVoices.Die, 3, 2f, 10f, false),
        (PlayerBreath, WorldVoices.Breath, 1, 2f, 10f, true),
        // Heard from where she stands, across the fight around her.
        (GirlHurt, WorldVoices.GirlHurt, 3, 5f, 40f, false),
        (GirlDie, WorldVoices.GirlDie, 3, 5f, 45f, false),
        (UiClick, WorldVoices.Click, 4, 2f, 40f, false),
        (UiUpgrade, WorldVoices.Upgrade, 3, 2f, 40f, false),
        (UiStar, WorldVoices.Star, 3, 2f, 40f, false),
    ];

    private static bool IsUi(string group) => group is UiClick or UiUpgrade or UiStar;

    /// <summary>
    /// What bullets strike, heard together as one hit at most: shots into the close crowd of a
    /// station struck flesh up to three times in one frame, and the smacks, in step, added up to
    /// three times the level of one, 1 dB over the shots that made them at their loudest.
    /// </summary>
    public static SoundCrowd Hits { get; } = new("Bullet hits", 1f);

    private static bool IsHit(string group) =>
        group is ImpactConcrete or ImpactMetal or ImpactWood or ImpactFlesh;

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
                                .Range(0, group.Takes)
                                .Select(take =>
                                    KeptClips.Get(
                                        Name,
                                        $"{group.Group}_{take}",
                                        seed,
                                        () =>
                                        {
                                            var voice = group.Voice(seed + take * 23);
                                            return group.Loop ? voice : voice.Trimmed();
                                        }
                                    )
                                ),
                        ]
                    )
                    {
                        Loop = group.Loop,
                        MinDistance = group.Near,
                        MaxDistance = group.Reach,
                        Crowd = IsHit(group.Group) ? Hits : null,
                        // Steps and hits stray a little at each play; a loop and the menu's ticks stay put.
                        VolumeSpread = group.Loop || IsUi(group.Group) ? 0f : 0.1f,
                        PitchSpread = group.Loop || IsUi(group.Group) ? 0f : 0.05f,
                    }
                )
            )
            .ToArray();
        var library = new SoundLibrary(Name);
        foreach (var sound in await Task.WhenAll(sounds))
            library.Add(sound);
        return library;
    }
}
