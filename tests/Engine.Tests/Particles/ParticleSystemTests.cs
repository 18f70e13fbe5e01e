/*
 * Drives particle systems frame by frame and checks their counts, motion, look and stopping. Each
 * test adds a system to a scene object, advances the runtime through Frames and reads the live
 * particles. A frame is a tenth of a second, and the expected values are worked out from that step
 * and from a burst at time 0 being born at the end of the first frame. Changing the step would
 * therefore change many of the numbers below.
 */
using System.Numerics;
using Cordon.Engine.Loop;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Engine.Particles;

namespace Cordon.Engine.Tests.Particles;

public sealed class ParticleSystemTests : IDisposable
{
    private readonly Runtime runtime = new();

    public void Dispose() => runtime.Dispose();

    /// <summary>
    /// Steps a tenth of a second at a time, so ten frames make one second.
    /// </summary>
    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            runtime.Step(0.1);
    }

    /// <summary>
    /// Particles that stand still and live for one second, from a system lasting two. With motion
    /// and shape ruled out, the counts depend on emission and lifetime alone.
    /// </summary>
    private static ParticleSystem Sparks(
        IReadOnlyList<ParticleBurst> bursts,
        float rate = 0f,
        bool looping = false
    ) =>
        new()
        {
            Duration = 2f,
            Looping = looping,
            Rate = rate,
            Bursts = bursts,
            Lifetime = 1f,
            Speed = 0f,
            Shape = ParticleShape.Point,
        };

    [Fact]
    public void Bursts_add_their_counts_and_each_particle_goes_when_its_lifetime_is_up()
    {
        var sparks = new SceneObject("Sparks").Add(
            Sparks([new ParticleBurst(0f, 10), new ParticleBurst(0.5f, 5)])
        );
        sparks.StopAction = StopAction.Callback;
        var stops = 0;
        sparks.Stopped += _ => stops++;

        // The clock reads 0.1 s after this, then 0.7, 1.2, 1.7 and 2.2 s. The burst at 0 gives 10,
        // the one at 0.5 s makes 15, and the first ten are gone by 1.2 s.
        Frames(1);
        Assert.Equal(10, sparks.ParticleCount);
        Frames(6);
        Assert.Equal(15, sparks.ParticleCount);
        Frames(5);
        Assert.Equal(5, sparks.ParticleCount);
        Assert.Equal(0, stops);
        Frames(5);
        Assert.Equal(0, sparks.ParticleCount);
        // At 1.7 s the air is empty, but the system's two seconds are not up, so it still counts
        // as playing and has not reported a stop.
        Assert.True(sparks.IsPlaying);
        Frames(5);
        Assert.False(sparks.IsPlaying);
        Assert.Equal(1, stops);
    }

    [Theory]
    [InlineData(20f, 1000, 20)]
    [InlineData(20f, 7, 7)]
    public void A_steady_rate_emits_its_particles_a_second_up_to_the_maximum(
        float rate,
        int max,
        int expected
    )
    {
        var smoke = new SceneObject("Smoke").Add(
            new ParticleSystem
            {
                Rate = rate,
                MaxParticles = max,
                Lifetime = 5f,
            }
        );

        // One second at 20 a second gives 20 particles. None dies meanwhile, as they live for five
        // seconds, so the lower count of 7 comes from the maximum alone.
        Frames(10);

        Assert.Equal(expected, smoke.ParticleCount);
    }

    [Fact]
    public void Bursts_come_again_each_cycle_of_a_looping_system()
    {
        var pulse = new SceneObject("Pulse").Add(Sparks([new ParticleBurst(0f, 3)], looping: true));
        Frames(25);

        // Cycles began at 0 and 2 s; the first burst is gone after its second.
        Assert.Equal(3, pulse.ParticleCount);
    }

    [Fact]
    public void Stopping_lets_the_particles_in_the_air_live_out_and_then_reports_once()
    {
        var fire = new SceneObject("Fire").Add(Sparks([], rate: 10f, looping: true));
        fire.StopAction = StopAction.Callback;
        var stops = 0;
        fire.Stopped += _ => stops++;
        Frames(5);

        fire.Stop();
        // Stop ends emission at once, but the system stays alive for as long as particles are
        // left.
        Assert.True(fire.IsAlive);
        // 1.2 s outlasts the one-second lifetime of even the newest particle.
        Frames(12);

        Assert.Equal(0, fire.ParticleCount);
        Assert.Equal(1, stops);
    }

    [Theory]
    [InlineData(SimulationSpace.World, 0f)]
    [InlineData(SimulationSpace.Local, 3f)]
    public void World_particles_stay_where_they_were_born_and_local_ones_move_with_the_emitter(
        SimulationSpace space,
        float worldX
    )
    {
        var muzzle = new SceneObject("Muzzle");
        var flash = muzzle.Add(
            new ParticleSystem
            {
                Space = space,
                Rate = 0f,
                Bursts = [new ParticleBurst(0f, 1)],
                Speed = 0f,
                Shape = ParticleShape.Point,
            }
        );
        // Lets the particle be born while the emitter is still at the origin, before the move that
        // tells the two spaces apart.
        Frames(1);

        muzzle.Transform.Position = new Vector3(3, 0, 0);
        Frames(1);

        // Stored positions are in the system's own simulation space, so ToWorld has to be applied
        // before the two cases can be compared.
        var world = Vector3.Transform(flash.Particles.Positions[0], flash.ToWorld);
        Assert.Equal(worldX, world.X, 4);
    }

    [Fact]
    public void Gravity_pulls_and_the_colour_and_size_follow_the_particles_life()
    {
        var drop = new SceneObject("Drop").Add(
            new ParticleSystem
            {
                Rate = 0f,
                Bursts = [new ParticleBurst(0f, 1)],
                Speed = 0f,
                Lifetime = 2f,
                GravityModifier = 1f,
                Space = SimulationSpace.World,
                Shape = ParticleShape.Point,
                ColorOverLife = Gradient.FadeOut(new Vector4(1, 0, 0, 1)),
                SizeOverLife = Curve.Linear(0, 1, 1, 0),
            }
        );

        // The particle is born at the end of the first frame, so after eleven it is 1 s old, half
        // of its 2 s life. Alpha and size both run from 1 to 0 and so must read 0.5.
        Frames(11);

        var particles = drop.Particles;
        // Free fall under earth's gravity covers about 4.9 m in a second; the limit of -4 leaves
        // room for the error of coarse steps.
        Assert.True(particles.Positions[0].Y < -4f);
        Assert.Equal(0.5f, particles.Colors[0].W, 3);
        Assert.Equal(0.5f, particles.Sizes[0], 3);
    }

    [Theory]
    [InlineData(SimulationSpace.Local)]
    [InlineData(SimulationSpace.World)]
    public void A_spark_skips_off_the_floor_under_a_tilted_emitter_and_never_sinks_into_it(
        SimulationSpace space
    )
    {
        var spark = new SceneObject("Spark").Add(
            new ParticleSystem
            {
                Rate = 0f,
                Bursts = [new ParticleBurst(0f, 1)],
                Speed = 2f,
                Lifetime = 3f,
                GravityModifier = 1f,
                Space = space,
                Shape = ParticleShape.Cone(0f, 0f),
                Floor = 0.2f,
                Bounce = 0.5f,
            }
        );
        // Thrown off a wall a metre up, along the wall's normal and a little downward.
        spark.Transform.Position = new Vector3(3f, 1.2f, -2f);
        // The tilt makes the emitter's own down differ from the world's, so gravity or a floor
        // worked out in the wrong space would show in the local case.
        spark.Transform.Rotation = Rotation.Euler(20f, 70f, 0f);

        var lowest = float.MaxValue;
        var rose = false;
        var last = float.MaxValue;
        // 2.5 s in all, within the lifetime of 3 s, so the particle at index 0 is the same one
        // throughout.
        for (var frame = 0; frame < 25; frame++)
        {
            Frames(1);
            var at = spark.Particles.Positions[0];
            // The floor is judged by world height, so a local position is first taken through the
            // emitter's transform, tilt included.
            var height =
                space == SimulationSpace.Local ? spark.Transform.TransformPoint(at).Y : at.Y;
            lowest = MathF.Min(lowest, height);
            // Counts a climb of over a millimetre that starts below 0.5, close to the floor at
            // 0.2, so it marks a bounce. The first frame cannot count, because last starts at the
            // largest float.
            rose |= height > last + 1e-3f && last < 0.5f;
            last = height;
        }

        Assert.True(lowest >= 0.2f - 1e-3f, $"sank to {lowest}");
        Assert.True(rose, "never skipped back up");
    }

    [Fact]
    public void Drag_slows_a_particle_spin_turns_it_and_its_tile_steps_on_and_wraps()
    {
        var chip = new SceneObject("Chip").Add(
            new ParticleSystem
            {
                Rate = 0f,
                Bursts = [new ParticleBurst(0f, 1)],
                Speed = 10f,
                Drag = 2f,
                Spin = 90f,
                Lifetime = 5f,
                Tiles = new TileRange(4, 3),
                TileRate = 10f,
                Space = SimulationSpace.World,
                Shape = ParticleShape.Point,
            }
        );

        Frames(5);

        var particles = chip.Particles;
        // Born at the end of the first frame, it has lived four tenths of a second, each of which
        // kept four fifths of its speed.
        Assert.Equal(10f * MathF.Pow(0.8f, 4), particles.Velocities[0].Length(), 3);
        // 90 degrees a second for 0.4 s.
        Assert.Equal(36f, particles.Rotations[0], 3);
        // The stored tile is an offset from 0 to 2 into the range, which starts at tile 4 and
        // holds three.
        var born = particles.Tiles[0];
        Assert.InRange(born, 0, 2);
        Assert.Equal(4 + born, chip.TileAt(born, 0f));
        // At 10 tiles a second, 0.45 s makes 4.5 steps, of which 4 are whole. Born at offset 2, it
        // reaches (2 + 4) % 3 = 0, which is tile 4. An age between two steps keeps rounding out of
        // the result.
        Assert.Equal(4 + (born + 4) % 3, chip.TileAt(born, 0.45f));
    }

    [Fact]
    public void A_prewarmed_fire_is_already_burning_on_its_first_frame()
    {
        var fire = new SceneObject("Fire").Add(
            new ParticleSystem
            {
                Rate = 20f,
                Lifetime = 1f,
                Prewarm = 1f,
                Shape = ParticleShape.Point,
            }
        );

        Frames(1);

        // At 20 a second and a life of one second, the steady count is about 20. Without the
        // prewarm, one frame could give about 2. The range allows for particles born or dying
        // right at the edge of a step.
        Assert.InRange(fire.ParticleCount, 18, 23);
    }

    [Fact]
    public void A_pooled_effect_parked_and_handed_out_again_starts_clean_and_plays_anew()
    {
        var holder = new SceneObject("Pool");
        var effect = new SceneObject("Blood");
        var blood = effect.Add(Sparks([new ParticleBurst(0f, 4)]));
        Frames(3);

        // Deactivating must drop the particles at once, with no frame in between.
        effect.SetActive(false);
        Assert.Equal(0, blood.ParticleCount);
        effect.Transform.SetParent(holder.Transform);
        effect.SetActive(true);
        Frames(1);

        // The burst at time 0 had already been spent, so seeing four again shows that the system's
        // clock went back to the start, even with a new parent.
        Assert.Equal(4, blood.ParticleCount);
    }

    [Fact]
    public void A_one_off_emits_each_of_its_bursts_once_and_has_room_for_them_all()
    {
        var blast = new SceneObject("Blast").Add(
            new ParticleSystem(
                new ParticleBurst(0f, 4),
                new ParticleBurst(0.3f, 2, Cycles: 3, Interval: 0.2f)
            )
            {
                Lifetime = 5f,
                Speed = 0f,
                Shape = ParticleShape.Point,
            }
        );

        // 1.5 s is past the last burst: four at 0, then two each at 0.3, 0.5 and 0.7 s, making 4 +
        // 2 × 3 = 10. Neither a duration nor a maximum is set here, so the constructor that takes
        // bursts has to leave time and room for them.
        Frames(15);

        Assert.Equal(10, blast.ParticleCount);
        Assert.False(blast.IsEmitting);
    }

    [Fact]
    public void Emitting_and_moving_particles_allocates_nothing_once_the_buffers_are_grown()
    {
        // Short cycles, so every frame measured is emitting bursts and a rate and killing particles.
        for (var i = 0; i < 8; i++)
            new SceneObject($"Sparks {i}").Add(
                new ParticleSystem
                {
                    Duration = 0.3f,
                    Rate = 20f,
                    Bursts = [new ParticleBurst(0f, 6), new ParticleBurst(0.1f, 3, Cycles: 2)],
                    Lifetime = new ValueRange(0.2f, 0.5f),
                    Speed = 1f,
                    GravityModifier = 1f,
                    ColorOverLife = Gradient.FadeOut(Vector4.One),
                    SizeOverLife = Curve.Linear(0f, 1f, 1f, 0f),
                    Shape = ParticleShape.Cone(30f, 0.1f),
                    Space = SimulationSpace.World,
                }
            );
        // Two seconds of warm-up cover more than six cycles of 0.3 s and four of the longest
        // lifetimes, so the buffers have reached their working size before the measurement starts.
        Frames(20);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(30);

        // The counter covers the current thread, and the demand is exactly zero bytes over 30
        // frames and eight systems.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Play_and_clear_reach_the_systems_below()
    {
        var root = new SceneObject("Upgrade");
        var ring = root.Add(Sparks([new ParticleBurst(0f, 2)]));
        var glow = new SceneObject("Glow", root.Transform).Add(Sparks([new ParticleBurst(0f, 3)]));
        Frames(1);

        // Called on the parent's system, yet the count checked is the child's; Stop and Play below
        // are likewise called on the ring alone.
        ring.Clear();
        Assert.Equal(0, glow.ParticleCount);
        ring.Stop();
        Frames(1);
        ring.Play();
        Frames(1);
        Assert.Equal(2, ring.ParticleCount);
        // Three particles again, so Play also restarted the child from the beginning, burst
        // included.
        Assert.Equal(3, glow.ParticleCount);
    }
}
