/*
 * Covers two behaviours of the slender boss. The first test binds a game camera into the world's
 * container, moves it to the boss's side and measures how far the head turns towards it, with a
 * common zombie as the contrast. The second waits for the hum to swell, kills the boss in the
 * middle of it, checks that sound and face stop, then waits for the body to leave play and spawns
 * the kind again to see the hum start low.
 */
using System.Numerics;
using _project.Effects;
using _project.Enemies;
using _project.Tools.Cameras;
using Cordon.Content.Enemies;
using Cordon.Content.Sounds;
using Cordon.Engine.Audio;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering.Cameras;

namespace Cordon.Content.Tests.Enemies;

public sealed class SlenderWatchTests
{
    [Fact]
    public void The_slender_boss_turns_its_head_to_the_game_camera_and_the_common_kinds_do_not()
    {
        Camera? camera = null;
        // The camera is created inside the container callback and captured, so that the test can
        // move the very one the registry was given.
        using var world = new ZombieWorld(container =>
        {
            var registry = new CamerasController();
            camera = new SceneObject("Game").Add(new Camera());
            new CameraController(
                new CameraView { Camera = camera },
                new CameraModel(ECameraId.GAME),
                registry
            ).Initialize();
            container.Bind<CamerasController>().FromInstance(registry);
        });
        // It faces -z from here; the camera stands off to its side, level with its head.
        var slender = world.Spawn(EDedidiId.SLENDER, new Vector3(0f, 0f, 6f));
        var walker = world.Spawn(EDedidiId.BOY, new Vector3(3f, 0f, 6f));
        var head = slender.Transform.Find("Hips/Spine/Chest/Neck/Head")!;
        world.Host.RunFrames(1);
        camera!.Transform.Position = new Vector3(-6f, head.Position.Y, 6f);

        // The dot product with the direction to the camera is 0 when the head looks along -z and 1
        // when it looks straight at the camera; a gain of over 0.5 in 60 frames is a real turn.
        var before = Vector3.Dot(head.Forward, -Vector3.UnitX);
        world.Host.RunFrames(60);
        var after = Vector3.Dot(head.Forward, -Vector3.UnitX);

        Assert.True(after > before + 0.5f, $"from {before} to {after}");
        Assert.Null(walker.GetComponent<SlenderExample>());
        Assert.Equal(ZombieSoundLibrary.SlenderHum, slender.GetComponent<AudioSource>()!.SoundName);
    }

    [Fact]
    public async Task The_slender_boss_falls_silent_at_its_death_mid_hum_and_hums_from_silence_in_its_next_life()
    {
        // Made before the world, whose host belongs to the thread the rest of the test runs on.
        var voices = await ZombieSoundLibrary.BuildAsync();
        using var world = new ZombieWorld();
        var audio = AudioSystem.Of(world.Host.Runtime);
        audio.AddLibrary(voices);
        var slender = world.Spawn(EDedidiId.SLENDER, new Vector3(0f, 0f, 6f));
        var hum = slender.GetComponent<AudioSource>()!;
        var face = slender.GetComponent<SlenderExample>()!;
        // Its first swell comes some seconds into the game.
        Assert.True(world.Host.RunUntil(() => hum.Volume > 0.5f, 60 * 30));
        Assert.True(hum.IsPlaying);

        slender.Die(
            new _project.Damage.Damage(
                0,
                0f,
                Vector3.Zero,
                Vector3.UnitZ,
                slender.Position,
                -Vector3.UnitZ,
                1000f,
                0f,
                Cordon.Engine.Physics.ForceMode.Impulse,
                _project.Damage.EDamageType.Raycast
            )
        );
        // Taken straight after death, with no frame between, so the equality a second later shows
        // the face held still rather than easing back.
        var faceAtDeath = face.FaceWeight;
        world.RunSeconds(1f);
        Assert.Equal(0, audio.PlayingCountOf(hum.Sound!));
        Assert.Equal(faceAtDeath, face.FaceWeight);

        // The body must be out of play before the next spawn, as only then can its pool hand it
        // out again. The wait gives up after 1800 frames.
        Assert.True(world.Host.RunUntil(() => !slender.Owner.ActiveInHierarchy, 60 * 30));
        var next = world.Spawn(EDedidiId.SLENDER, new Vector3(0f, 0f, 6f));
        var nextHum = next.GetComponent<AudioSource>()!;
        // Its face may swell again at once, but from nothing, not from the last life's swell.
        Assert.True(nextHum.IsPlaying);
        // Well under the 0.5 the hum had passed when the boss died, so a volume carried over from
        // that life would fail here.
        Assert.InRange(nextHum.Volume, 0f, 0.3f);
    }
}
