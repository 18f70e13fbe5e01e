using System.Numerics;
using _project.Effects;
using _project.Enemies;
using _project.Tools.Cameras;
using Cordon.Content.Enemies;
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

        var before = Vector3.Dot(head.Forward, -Vector3.UnitX);
        world.Host.RunFrames(60);
        var after = Vector3.Dot(head.Forward, -Vector3.UnitX);

        Assert.True(after > before + 0.5f, $"from {before} to {after}");
        Assert.Null(walker.GetComponent<SlenderExample>());
        Assert.Equal(
            Cordon.Content.Sounds.ZombieSoundLibrary.SlenderHum,
            slender.GetComponent<AudioSource>()!.SoundName
        );
    }
}
