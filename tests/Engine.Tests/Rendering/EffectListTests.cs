/*
 * Checks the effects part of a camera's draw list, which holds particle systems, trails and halos
 * together, sorted far to near. Puffs and Glow create effects with fixed, predictable contents,
 * and Build gathers them through the runtime's render world and particle world. The tests then
 * read list.Effects by owner name or count. The last one fills the list with meshes, a decal and
 * particles and checks that building it again allocates nothing.
 */
using System.Numerics;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;
using Cordon.Engine.Particles;
using Cordon.Engine.Rendering;
using Cordon.Engine.Rendering.Cameras;
using Cordon.Engine.Rendering.Decals;
using Cordon.Engine.Rendering.Frames;
using Cordon.Engine.Rendering.Materials;
using Cordon.Engine.Rendering.Meshes;
using Cordon.Engine.Rendering.Renderers;

namespace Cordon.Engine.Tests.Rendering;

public sealed class EffectListTests : IDisposable
{
    private readonly Runtime runtime = new();
    private readonly Camera camera;
    private readonly CameraDrawList list = new();

    public EffectListTests() => camera = new SceneObject("Camera").Add(new Camera());

    public void Dispose() => runtime.Dispose();

    /// <summary>
    /// The particle world is handed over as well, since this list covers particles besides the
    /// renderers.
    /// </summary>
    private void Build() =>
        DrawListBuilder.Build(RenderWorld.Of(runtime), camera, list, ParticleWorld.Of(runtime));

    private string[] Names() => [.. list.Effects.Select(e => e.Effect.Owner.Name)];

    /// <summary>
    /// With no start on enable, no rate and no speed, the system holds just the particles emitted
    /// here, and they stay where they appeared. A lifetime of 10 seconds outlasts the few frames a
    /// test steps, and a count of 0 gives a system with nothing to show.
    /// </summary>
    private static ParticleSystem Puffs(
        string name,
        Vector3 at,
        int count = 3,
        SimulationSpace space = SimulationSpace.Local,
        int layer = 0
    )
    {
        var obj = new SceneObject(name) { Layer = layer };
        obj.Transform.Position = at;
        var system = obj.Add(
            new ParticleSystem
            {
                PlayOnEnable = false,
                Rate = 0f,
                Speed = 0f,
                Lifetime = 10f,
                Shape = ParticleShape.Point,
                Space = space,
            }
        );
        // The position has to be set before this, because particles in world space stay where they
        // were emitted.
        system.Emit(count);
        return system;
    }

    private static Halo Glow(string name, Vector3 at, float intensity = 1f, int layer = 0)
    {
        var obj = new SceneObject(name) { Layer = layer };
        obj.Transform.Position = at;
        return obj.Add(new Halo { Intensity = intensity });
    }

    [Fact]
    public void Particles_trails_and_halos_are_listed_far_to_near()
    {
        Glow("halo", new Vector3(0, 0, 5));
        Puffs("smoke", new Vector3(1, 0, 20));
        var tracer = new SceneObject("trail");
        tracer.Transform.Position = new Vector3(0, 1, 12);
        tracer.Add(new Trail { Lifetime = 5f });
        // A trail needs movement between frames to have any length: this step records where it
        // starts, and the one after the move adds to it.
        runtime.Step(1.0 / 60.0);
        tracer.Transform.Position = new Vector3(0.5f, 1, 12);
        runtime.Step(1.0 / 60.0);

        Build();

        Assert.Equal(["smoke", "trail", "halo"], Names());
        // The last argument is a number of decimal places, so the depth need only match to one.
        Assert.Equal(20f, list.Effects[0].Depth, 1);
    }

    [Fact]
    public void Only_effects_with_something_to_show_in_the_view_and_the_camera_layers_are_listed()
    {
        Puffs("seen", new Vector3(0, 0, 10));
        Puffs("behind", new Vector3(0, 0, -10));
        // In full view but without particles, so it is left out for having nothing to show.
        Puffs("spent", new Vector3(0, 0, 10), count: 0);
        Puffs("gun layer", new Vector3(0, 0, 3), layer: 8);
        Glow("dark", new Vector3(0, 0, 6), intensity: 0f);
        Glow("far to the side", new Vector3(80, 0, 10));
        camera.CullingMask = LayerMask.Everything.Without(8);

        Build();

        Assert.Equal(["seen"], Names());
    }

    [Theory]
    [InlineData(SimulationSpace.Local, false)]
    [InlineData(SimulationSpace.World, true)]
    public void Particles_leave_the_view_with_their_emitter_only_when_they_live_in_its_space(
        SimulationSpace space,
        bool stillSeen
    )
    {
        var puffs = Puffs("puffs", new Vector3(0, 0, 10), space: space);
        Build();
        Assert.Single(list.Effects);

        // Local particles go with the emitter to x 200 and out of view. World particles stay at z
        // 10 in front of the camera, so the system must still be listed although its emitter is
        // far off.
        puffs.Transform.Position = new Vector3(200, 0, 10);
        Build();

        Assert.Equal(stillSeen, list.Effects.Count == 1);
    }

    [Fact]
    public void Building_the_list_again_allocates_nothing()
    {
        var cube = new MeshBuilder();
        cube.AddBox(Vector3.Zero, Vector3.One, Color.White);
        var mesh = cube.Build("Cube");
        // Two boxes for each queue give both sorts something to compare, so an allocation made
        // while sorting would show up.
        foreach (
            var (z, blend) in new[]
            {
                (8f, Blend.Opaque),
                (9f, Blend.Opaque),
                (12f, Blend.Transparent),
                (14f, Blend.Transparent),
            }
        )
        {
            var obj = new SceneObject("Box");
            obj.Transform.Position = new Vector3(0, 0, z);
            obj.Add(
                new MeshRenderer
                {
                    SharedMesh = mesh,
                    Material = new Material("Box") { Blend = blend },
                }
            );
        }
        var wall = new SceneObject("Blood");
        wall.Transform.Position = new Vector3(0, 0, 10);
        wall.Add(new Decal { Material = new Material("Blood"), Size = Vector2.One });
        Puffs("near", new Vector3(0, 0, 6));
        Puffs("far", new Vector3(0, 0, 16));
        // The first build may allocate, for example to grow its lists. Only the second, over the
        // same scene, is measured.
        Build();

        var before = GC.GetAllocatedBytesForCurrentThread();
        Build();

        // The counter is read as an argument, before the assert runs, so what the assert allocates
        // is not included.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Shows that the measured build did real work and was not free merely because the list was
        // empty.
        Assert.Equal(2, list.Effects.Count);
        Assert.Single(list.Decals);
    }
}
