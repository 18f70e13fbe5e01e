using System.Numerics;
using _project.Weapons;
using Cordon.Content.Guns;
using Cordon.Engine.Animation;
using Cordon.Engine.Audio;
using Cordon.Engine.Hosting;
using Cordon.Engine.Injection;
using Cordon.Engine.Objects;
using Cordon.Engine.Storage.Preferences;
using Tarvibase.Sounds;
using Tarvik.Routines;
using static Cordon.Content.Guns.ViewModelAnimations.Parameters;

namespace Cordon.Content.Tests.Guns;

public sealed class HeldGunTests
{
    /// <summary>
    /// Built from the catalogue, so a newly added gun is put through the theories that use this
    /// list without a change here.
    /// </summary>
    public static TheoryData<EWeaponId> Guns => [.. GunCatalogue.All.Select(design => design.Id)];

    [Theory]
    [MemberData(nameof(Guns))]
    public void Every_clip_of_every_gun_finds_the_parts_it_moves(EWeaponId id)
    {
        using var host = new HeadlessHost();
        // Track paths are looked up from the root, so renaming or reparenting a part without
        // changing the clips makes the lookup below return null.
        var held = HeldGun.Create(StandInMeshes.For(GunCatalogue.Get(id)), null, 0);
        host.RunFrames(2);
        foreach (var clip in StandInMeshes.For(GunCatalogue.Get(id)).Animations.Clips)
        foreach (var track in clip.Tracks)
            Assert.True(
                held.Root.Transform.Find(track.Path) is not null,
                $"{clip.Name} moves '{track.Path}', which {id} lacks"
            );
        // The loop above checks the paths themselves; this reads what was logged while the gun was
        // running. It matches on part of the message, so that wording and this text must change
        // together.
        Assert.DoesNotContain(
            host.Logged.Entries,
            entry => entry.Message.Contains("has nothing at")
        );
    }

    /// <summary>
    /// With sounds on, one magazine-out and one magazine-in make 2; with them off, the same reload
    /// must leave 0.
    /// </summary>
    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 0)]
    public void A_reload_sounds_its_magazine_out_and_in_at_the_gun_while_sounds_are_on(
        bool soundsOn,
        int played
    )
    {
        using var host = new HeadlessHost(
            new HeadlessHostOptions { Assemblies = [typeof(_project.GameAssembly).Assembly] }
        );
        var audio = AudioSystem.Of(host.Runtime);
        // 48000 samples at 8000 a second last six seconds, so a voice started during the
        // two-second reload is still playing when the count is taken. A clip shorter than the wait
        // could end first and be missed.
        Sound Voice(string name) => new(name, new SoundClip(name, new float[48000], 8000));
        var magOut = Voice(GunVoice.MagOut);
        var magIn = Voice(GunVoice.MagIn);
        audio.AddLibrary(new SoundLibrary("Guns").Add(magOut).Add(magIn));
        var runner = new SceneObject("Runner").Add(new SceneRoutinesRunner());
        var sfx = new SFXManager(
            new SFXData(PreferenceStore.Of(host.Runtime)),
            new UISoundsConfig(),
            audio,
            runner
        );
        sfx.Initialize();
        sfx.SetSoundsEnabled(soundsOn);
        var held = HeldGun.Create(StandInMeshes.For(GunCatalogue.Mp5), null, 0);
        var container = new Container();
        // The gun is built outside any container, so its listener is given the sound manager by
        // hand. The binding has to come before the injection, and both before the reload is
        // triggered.
        container.BindInstance(sfx);
        container.Inject(held.Root.GetComponent<GunVoiceListener>()!);
        host.RunFrames(60);

        held.Animator.SetTrigger(SingleReloadStart);
        host.RunFrames(60 * 2);

        Assert.Equal(played, audio.PlayingCountOf(magOut) + audio.PlayingCountOf(magIn));
    }

    [Fact]
    public void A_shot_restarts_the_fire_clip_however_fast_the_trigger_is_pulled()
    {
        using var host = new HeadlessHost();
        var held = HeldGun.Create(StandInMeshes.For(GunCatalogue.Mp5), null, 0);
        host.RunFrames(60);
        var animator = held.Animator;
        // Guards the starting point: the timing below means something only if the shot begins from
        // idle.
        Assert.True(animator.GetCurrentState(0).IsName("Idle"));
        animator.SetTrigger(Fire);
        host.RunFrames(3);
        // Three frames into the clip. Were the second trigger ignored, one more frame would carry
        // the time past this value; a restart leaves it about one frame in, which is less.
        var first = animator.GetCurrentState(0).NormalizedTime;
        animator.SetTrigger(Fire);
        host.RunFrames(1);
        Assert.True(animator.GetCurrentState(0).IsName("Fire"));
        Assert.True(animator.GetCurrentState(0).NormalizedTime < first);
    }

    [Fact]
    public void A_revolver_loads_round_after_round_until_told_to_close()
    {
        using var host = new HeadlessHost();
        var held = HeldGun.Create(StandInMeshes.For(GunCatalogue.Revolver), null, 0);
        host.RunFrames(60);
        var animator = held.Animator;
        animator.SetTrigger(ProgressiveReloadStart);
        // Three seconds without an end trigger: the insert state must still be running, so it does
        // not leave by itself.
        host.RunFrames(60 * 3);
        Assert.True(animator.GetCurrentState(0).IsName("ReloadInsert"));
        animator.SetTrigger(ProgressiveReloadEnd);
        Assert.True(host.RunUntil(() => animator.GetCurrentState(0).IsName("Idle"), 120));
    }

    [Fact]
    public void After_a_crossbow_shot_the_string_stays_loose_until_the_reload_spans_it()
    {
        using var host = new HeadlessHost();
        var held = HeldGun.Create(StandInMeshes.For(GunCatalogue.Crossbow), null, 0);
        host.RunFrames(60);
        var drawn = held.Gun.Transform.Find(PartNames.String)!;
        held.Animator.SetTrigger(Fire);
        host.RunFrames(90);
        // Z scale stands for how far the string is drawn: 1 is spanned, below 0.2 is loose.
        // Reading it 90 frames after the shot shows it does not spring back by itself.
        Assert.True(drawn.LocalScale.Z < 0.2f);
        held.Animator.SetTrigger(SingleEmptyReloadStart);
        Assert.True(host.RunUntil(() => held.Animator.GetCurrentState(0).IsName("Idle"), 60 * 4));
        Assert.Equal(1f, drawn.LocalScale.Z, 0.01f);
    }

    [Theory]
    [InlineData(EWeaponId.AKM)]
    [InlineData(EWeaponId.M1911)]
    public void The_support_hand_holds_the_magazine_while_it_is_out(EWeaponId id)
    {
        using var host = new HeadlessHost();
        var held = HeldGun.Create(StandInMeshes.For(GunCatalogue.Get(id)), null, 0);
        host.RunFrames(60);
        held.Animator.SetTrigger(SingleReloadStart);
        var magazine = held.Gun.Transform.Find(PartNames.Magazine)!;
        var gaps = new List<float>();
        // From the grab to the seating, about 0.45 s to 1.25 s into the clip.
        for (var frame = 0; frame < 80; frame++)
        {
            host.RunFrames(1);
            // Keeps frames 31 to 71, read after 32 to 72 frames have run. At sixty a second that
            // is 0.53 s to 1.2 s, inside the window with a margin at both ends.
            if (frame > 30 && frame < 72)
                gaps.Add(Vector3.Distance(held.LeftHand.Position, magazine.Position));
        }
        // The spread matters here, not the distance: a hand that travels with the magazine keeps a
        // nearly constant gap, however far both move.
        Assert.InRange(gaps.Max() - gaps.Min(), 0f, 0.03f);
        // Held by its lower end: within a magazine and a hand of its top.
        Assert.InRange(gaps.Average(), 0f, 0.15f);
    }

    [Theory]
    [MemberData(nameof(Guns))]
    public void At_the_hip_the_gun_keeps_to_the_lower_right_pointing_ahead(EWeaponId id)
    {
        using var host = new HeadlessHost();
        // The camera is never moved or turned, so world positions below can be read directly as
        // positions in its view, with Z ahead.
        var camera = new Engine.Objects.SceneObject("Camera");
        var held = HeldGun.Create(StandInMeshes.For(GunCatalogue.Get(id)), camera.Transform, 0);
        host.RunFrames(60);
        var muzzle = held.Gun.Transform.Find(GunObject.Muzzle)!;
        // Where a point lands in the held camera's 16:9 view, each axis -1 to 1.
        static Vector2 OnScreen(Vector3 at)
        {
            // Half the view's height at distance 1: tan 27.5° is about 0.52, so a point at Y
            // -0.26, Z 1 lands at -0.5.
            var half = MathF.Tan(55f / 2f * MathF.PI / 180f);
            return new(at.X / (at.Z * half * 16f / 9f), at.Y / (at.Z * half));
        }
        var grip = OnScreen(held.Gun.Transform.Position);
        var tip = OnScreen(muzzle.Position);
        // The crosshair and the street's middle stay clear: the whole gun lies below and right
        // of the centre, its muzzle inside the view and nearer the centre than the hand.
        Assert.InRange(grip.X, 0.2f, 1f);
        // The lower limit passes -1, so the grip may sit a little below the bottom edge of the
        // view.
        Assert.InRange(grip.Y, -1.2f, -0.3f);
        Assert.InRange(tip.X, 0.05f, grip.X);
        Assert.InRange(tip.Y, grip.Y, -0.1f);
        // Turned in enough that its flank shows, but pointing down the street, not across it:
        // no more than about thirty degrees.
        Assert.InRange(Vector3.Dot(muzzle.Forward, Vector3.UnitZ), MathF.Cos(0.56f), 1f);
    }

    [Fact]
    public void Aiming_puts_the_sight_line_on_the_camera_axis()
    {
        using var host = new HeadlessHost();
        var camera = new Engine.Objects.SceneObject("Camera");
        var held = HeldGun.Create(StandInMeshes.For(GunCatalogue.Akm), camera.Transform, 0);
        host.RunFrames(60);
        held.Animator.SetBool(IsAiming, true);
        host.RunFrames(40);
        var rear = held.Gun.Transform.Find(GunObject.SightRear)!.Position;
        var front = held.Gun.Transform.Find(GunObject.SightFront)!.Position;
        Assert.Equal(0f, rear.X, 0.004f);
        Assert.Equal(0f, rear.Y, 0.004f);
        Assert.Equal(0f, front.X, 0.004f);
        Assert.Equal(0f, front.Y, 0.004f);
        // Both sights could lie on the axis with the gun facing backwards; this rules that out.
        Assert.True(front.Z > rear.Z);
    }

    public static TheoryData<EWeaponId> Scoped =>
        [
            .. GunCatalogue
                .All.Where(design => design.Sight == SightKind.Scope)
                .Select(design => design.Id),
        ];

    [Theory]
    [MemberData(nameof(Scoped))]
    public void Aimed_through_a_scope_the_eye_sees_the_street_through_its_eyepiece(EWeaponId id)
    {
        var shapes = GunSculptor.Sculpt(GunCatalogue.Get(id));
        var hip = ViewModelPose.Hip(shapes.Design);
        var aim = ViewModelPose.AimOffset(shapes);
        // Takes a point from the view to the gun by undoing the hip pose first, then the aim
        // offset.
        Vector3 OnGun(Vector3 seen) => aim.Into(hip.Into(seen));
        // The centre and a ring a few degrees out: the target and what stands round it.
        foreach (
            var (x, y) in (ReadOnlySpan<(float, float)>)
                [(0f, 0f), (0.08f, 0f), (-0.08f, 0f), (0f, 0.08f), (0f, -0.08f)]
        )
        {
            // At Z 1 an offset of 0.08 is about 4.6 degrees. Normalizing makes the steps below
            // true distances along the ray.
            var ray = Vector3.Normalize(new Vector3(x, y, 1f));
            // From the near plane out past the muzzle: the first of the gun the ray meets is the
            // eyepiece's window, not dark glass, nor the barrel seen through an empty tube.
            Content.Modelling.Material? met = null;
            // A negative sample means the point is inside the solid. The step must stay finer than
            // the thinnest part that matters, or the ray could jump over it.
            for (var along = 0.03f; along < 2f && met is null; along += 0.0005f)
                if (shapes.Body.Sample(OnGun(ray * along), out var material) < 0f)
                    met = material;
            Assert.True(
                met == GunPalette.ScopeEyepiece,
                $"aimed, the ray ({x}, {y}) first meets {met?.Name ?? "nothing"} on {id}"
            );
        }
    }

    public static TheoryData<EWeaponId> Stocked =>
        [
            .. GunCatalogue
                .All.Where(design => design.Stock != StockKind.None && !design.Class.IsHandgun())
                .Select(design => design.Id),
        ];

    [Theory]
    [MemberData(nameof(Stocked))]
    public void Aimed_the_stock_passes_under_the_eye_below_the_view(EWeaponId id)
    {
        var design = GunCatalogue.Get(id);
        var shapes = GunSculptor.Sculpt(design);
        var hip = ViewModelPose.Hip(design);
        var aim = ViewModelPose.AimOffset(shapes);
        // Goes from gun to view, so the aim offset is applied first and the hip pose last.
        Vector3 InView(Vector3 onGun) =>
            hip.Position
            + Vector3.Transform(
                aim.Position + Vector3.Transform(onGun, aim.Rotation),
                hip.Rotation
            );
        // The slope Y/Z of the view's lower edge, negative because it is below centre. At 55
        // degrees it would be about -0.52, making the limit below -0.26, halfway from the centre
        // to the edge.
        var bottom = -MathF.Tan(Content.Player.ActorTemplate.HeldFieldOfView * MathF.PI / 360f);
        var butt = -design.ReceiverBack - design.StockLength;
        // Down the stock's middle and along its flanks, from the receiver back to the butt:
        // seen whole, it stood up the middle of the view from the bottom edge to the sights.
        var (highest, at) = (float.MinValue, Vector3.Zero);
        // Z runs backwards from the receiver, hence the falling loop. Points outside the solid are
        // dropped by the distance test, so the grid may be larger than the stock.
        for (var z = -design.ReceiverBack - 0.0025f; z > butt; z -= 0.005f)
        for (var y = design.BoreHeight - 0.16f; y < design.BoreHeight + 0.06f; y += 0.0025f)
            foreach (var x in (float[])[-0.012f, 0f, 0.012f])
            {
                var point = new Vector3(x, y, z);
                // Dividing Y by Z gives a slope comparable with the lower edge, and the largest
                // one is the stock's highest visible point. The shape is queried last, only for
                // points that would raise that maximum.
                var seen = InView(point);
                // Behind the near plane it is not drawn at all.
                if (seen.Z > 0.03f && seen.Y / seen.Z > highest && shapes.Body.Distance(point) < 0f)
                    (highest, at) = (seen.Y / seen.Z, point);
            }
        // At most its top in the bottom quarter of the view, under the receiver.
        Assert.True(
            highest < bottom * 0.5f,
            $"the stock at {at} shows {highest / bottom:F2} of the way down the view"
        );
    }
}
