/*
 * Checks which sounds a zombie plays when it comes on, is hit, dies, is disabled or loses its
 * level, by counting the playing instances in a LooksRig. Each test builds a config, spawns a
 * zombie, moves time on and reads PlayingCountOf, so the moments of the checks depend on the clip
 * lengths, start delays and loop intervals set here. Changing one of these numbers shifts what is
 * playing when a count is read.
 */
using _project.Enemies.Sounds;
using Cordon.Engine.Audio;
using Entity = _project.Enemies.Sounds.DedidiSoundsConfig.SoundEntity;
using Repeat = _project.Enemies.Sounds.DedidiSoundsConfig.RepeatType;
using Type = _project.Enemies.Sounds.DedidiSoundsConfig.SoundType;

namespace Cordon.Game.Tests.Enemies.Sounds;

public sealed class DedidiSoundsTests
{
    private static readonly Sound Idle = Make("Idle", 0.4f);
    private static readonly Sound Angry = Make("Angry", 0.5f);
    private static readonly Sound Move = Make("Move", 0.4f);
    private static readonly Sound Death = Make("Death", 0.6f);
    private static readonly Sound Hurt = Make("Hurt", 0.3f);

    private static DedidiSoundsConfig Config(bool withMove = true) =>
        new()
        {
            Sounds =
            [
                new Entity(Type.Idle, "Idle", Repeat.Infinite, Interval: new(0.2f, 0.2f)),
                new Entity(Type.Angry, "Angry", StartDelay: new(0.3f, 0.3f)),
                .. withMove
                    ? [new Entity(Type.Move, "Move", Repeat.Infinite, Interval: new(0.2f, 0.2f))]
                    : Array.Empty<Entity>(),
                new Entity(Type.Death, "Death"),
            ],
        };

    /// <summary>
    /// The library holds all five sounds whatever the config lists, so a count of 0 cannot come
    /// from a sound left out of it.
    /// </summary>
    private static LooksRig Rig(DedidiSoundsConfig config) =>
        new(sounds: config, library: [Idle, Angry, Move, Death, Hurt]);

    /// <summary>
    /// The samples are zeros, as only the length counts: 0.5 s at 8000 samples a second makes 4000
    /// of them.
    /// </summary>
    private static Sound Make(string name, float seconds) =>
        new(name, new SoundClip(name, new float[(int)(8000 * seconds)], 8000));

    [Fact]
    public void Turning_on_the_player_stops_the_groan_and_cries_once_before_the_moving_sound_loops()
    {
        using var rig = Rig(Config());
        var zombie = rig.Spawn();
        rig.Frames(2);

        Assert.Equal(0, rig.Audio.PlayingCountOf(Idle));
        Assert.Equal(0, rig.Audio.PlayingCountOf(Angry));
        // The cry starts after its 0.3 s delay and lasts 0.5 s, so it is heard at about 0.38 s and
        // over at about 0.93 s, when the moving sound has taken its place.
        rig.Seconds(0.35f);
        Assert.Equal(1, rig.Audio.PlayingCountOf(Angry));
        Assert.Equal(0, rig.Audio.PlayingCountOf(Move));
        rig.Seconds(0.55f);
        Assert.Equal(0, rig.Audio.PlayingCountOf(Angry));
        Assert.Equal(1, rig.Audio.PlayingCountOf(Move));

        // A second activation starts no second loop.
        zombie.SetActive(false);
        zombie.SetActive(true);
        rig.Seconds(1.5f);
        // At most one, not exactly one: the loop pauses 0.2 s between plays, and the count may
        // fall in a pause.
        Assert.True(rig.Audio.PlayingCountOf(Move) <= 1);
        Assert.Equal(0, rig.Audio.PlayingCountOf(Idle));
    }

    [Fact]
    public void Without_a_moving_sound_the_zombie_cries_and_keeps_groaning()
    {
        using var rig = Rig(Config(withMove: false));
        rig.Spawn();
        // At 0.35 s the 0.4 s groan is still in its first play and the cry has just begun, so both
        // are counted.
        rig.Seconds(0.35f);

        Assert.Equal(1, rig.Audio.PlayingCountOf(Angry));
        Assert.Equal(1, rig.Audio.PlayingCountOf(Idle));
    }

    [Fact]
    public void A_zombie_with_a_moving_sound_but_no_cry_comes_on_with_its_moving_sound()
    {
        var config = new DedidiSoundsConfig
        {
            Sounds = [new Entity(Type.Move, "Move", Repeat.Infinite, Interval: new(0.2f, 0.2f))],
        };
        using var rig = Rig(config);
        rig.Spawn();
        rig.Frames(2);

        Assert.Equal(1, rig.Audio.PlayingCountOf(Move));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Death_silences_the_zombie_and_sounds_only_in_an_active_run(
        bool runActive,
        int deaths
    )
    {
        using var rig = Rig(Config(withMove: false));
        var zombie = rig.Spawn();
        rig.Seconds(0.35f);
        rig.Run.SetActive(runActive);

        LooksRig.Hit(zombie, 50f);
        // Two frames are far shorter than the 0.6 s death clip, so a clip that had started would
        // still be counted.
        rig.Frames(2);

        Assert.Equal(deaths, rig.Audio.PlayingCountOf(Death));
        Assert.Equal(0, rig.Audio.PlayingCountOf(Idle));
        Assert.Equal(0, rig.Audio.PlayingCountOf(Angry));
    }

    [Theory]
    [InlineData("unload")]
    [InlineData("disable")]
    public void A_level_unload_or_a_disabled_zombie_stops_every_loop_for_good(string how)
    {
        using var rig = Rig(Config(withMove: false));
        var zombie = rig.Spawn();
        rig.Seconds(0.35f);
        Assert.Equal(1, rig.Audio.PlayingCountOf(Idle));

        if (how == "unload")
            rig.Run.Unload();
        else
            zombie.Owner.SetActive(false);
        rig.Seconds(2f);

        Assert.Equal(0, rig.Audio.PlayingCountOf(Idle));
        Assert.Equal(0, rig.Audio.PlayingCountOf(Angry));
    }

    [Fact]
    public void Every_hit_cries_once_cutting_the_last_cry_short_and_leaves_the_groan_looping()
    {
        var config = new DedidiSoundsConfig
        {
            Sounds = [.. Config(withMove: false).Sounds, new Entity(Type.TakeDamage, "Hurt")],
        };
        using var rig = Rig(config);
        var zombie = rig.Spawn();
        rig.Seconds(0.35f);

        for (var hit = 0; hit < 6; hit++)
        {
            LooksRig.Hit(zombie, 0.01f);
            rig.Frames(1);
            // Hits come about 0.12 s apart and the cry lasts 0.3 s, so cries left to run out would
            // overlap and count 2 or more.
            Assert.Equal(1, rig.Audio.PlayingCountOf(Hurt));
            rig.Seconds(0.1f);
        }
        rig.Seconds(0.5f);
        Assert.Equal(0, rig.Audio.PlayingCountOf(Hurt));

        // The groan loop (0.4 s, then 0.2 s apart) is still going.
        var groaned = false;
        // Forty frames, about 0.67 s, outlast one full 0.6 s round of clip and pause, so some of
        // them must fall on the groan.
        for (var frame = 0; frame < 40; frame++)
        {
            rig.Frames(1);
            groaned |= rig.Audio.PlayingCountOf(Idle) == 1;
        }
        Assert.True(groaned);
        Assert.True(zombie.IsAlive);
    }
}
