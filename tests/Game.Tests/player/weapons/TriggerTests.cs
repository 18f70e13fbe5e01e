/*
 * Checks when a trigger press or release turns into shots, and when an emptied clip reloads, for
 * full-auto, one-shot and burst guns. Each test builds a gun on a GunRange, works the trigger, and
 * lets simulated time pass between steps. Results are read from the launch count, the clip and the
 * ordered Events list, whose entries are compared as whole strings, so "ended" and "shooting
 * ended" are different events. Full-auto and burst guns fire from the press, one-shot guns on the
 * release.
 */
using _project.Weapons;
using _project.Weapons.Configs;

namespace Cordon.Game.Tests.Player.Weapons;

public sealed class TriggerTests
{
    [Fact]
    public void A_full_auto_gun_fires_at_its_rate_while_held_and_stops_at_once_on_release()
    {
        using var range = new GunRange();
        var shots = range.Gun(GunRange.Config(EWeaponId.AKM, EWeaponEmitType.FullAuto));

        shots.Gun.StartShooting();
        // The first round leaves inside StartShooting itself, before any frame has run.
        Assert.Equal(1, shots.Launched);
        // One shot per fire period of 0.1 s plus the frame the loop waits after each.
        range.Seconds(1f);
        // Ten bare periods would fit in the second, but the extra frame after each shot stretches
        // the step, so only 8 or 9 shots fit, the first included.
        Assert.InRange(shots.Launched, 8, 9);
        var fired = shots.Launched;
        shots.Gun.EndShooting(false);
        range.Seconds(1f);

        Assert.Equal(fired, shots.Launched);
        Assert.Equal(30 - fired, shots.Gun.Clip.CurrentAmmoCount);
        // Letting go cuts a full-auto run short without raising the event that a completed
        // one-shot run raises.
        Assert.DoesNotContain("shooting ended", shots.Events);
    }

    [Fact]
    public void A_full_auto_gun_empties_its_clip_then_reloads_by_itself_once()
    {
        using var range = new GunRange();
        var shots = range.Gun(
            GunRange.Config(EWeaponId.AKM, EWeaponEmitType.FullAuto, magazine: 3)
        );

        shots.Gun.StartShooting();
        // Long enough for three fire periods and the start of the reload, with the trigger held
        // throughout.
        range.Seconds(0.6f);

        Assert.Equal(3, shots.Launched);
        Assert.Equal(["started", "launched", "ended"], shots.Events[..3]);
        Assert.Equal(1, shots.Events.Count(e => e == "reload"));
        range.Seconds(1.1f);
        Assert.Equal(3, shots.Gun.Clip.CurrentAmmoCount);
        // Still held: a full clip does not restart a run the player has not pressed for.
        Assert.Equal(3, shots.Launched);
    }

    [Fact]
    public void Releasing_a_full_auto_gun_inside_its_last_rounds_fire_period_still_reloads()
    {
        using var range = new GunRange();
        var shots = range.Gun(
            GunRange.Config(EWeaponId.AKM, EWeaponEmitType.FullAuto, magazine: 1)
        );

        shots.Gun.StartShooting();
        // One frame is well inside the 0.1 s fire period, so the release arrives while the only
        // round is still being timed.
        range.Host.RunFrames(1);
        shots.Gun.EndShooting(false);
        range.Seconds(1.2f);

        // The cut-off period never reports its end, yet the empty clip must still start and finish
        // one reload.
        Assert.DoesNotContain("ended", shots.Events);
        Assert.Equal(["reload", "reloaded"], shots.Events.Where(e => e.StartsWith("reload")));
        Assert.Equal(1, shots.Gun.Clip.CurrentAmmoCount);
    }

    [Fact]
    public void A_one_shot_gun_fires_on_release_and_ignores_a_second_tap_in_its_burst_pause()
    {
        using var range = new GunRange();
        var shots = range.Gun(
            GunRange.Config(EWeaponId.HUNTING_RIFLE, EWeaponEmitType.OneShot, burstPause: 0.5f)
        );

        shots.Gun.StartShooting();
        // Holding a one-shot gun does nothing; the launch happens within the EndShooting call
        // below.
        range.Seconds(0.3f);
        Assert.Equal(0, shots.Launched);
        shots.Gun.EndShooting(false);
        Assert.Equal(1, shots.Launched);
        range.Seconds(0.2f);
        // This tap comes 0.2 s after the shot, inside the 0.5 s pause. It is dropped rather than
        // queued: a further second brings no launch, and the event list holds one shot's four
        // entries.
        shots.Gun.StartShooting();
        shots.Gun.EndShooting(false);
        range.Seconds(1f);
        Assert.Equal(1, shots.Launched);
        Assert.Equal(["started", "launched", "ended", "shooting ended"], shots.Events);

        shots.Gun.StartShooting();
        shots.Gun.EndShooting(false);
        Assert.Equal(2, shots.Launched);
    }

    [Theory]
    [InlineData(30, 3, 3, false)]
    [InlineData(2, 3, 2, true)]
    public void A_burst_fires_its_shots_or_what_is_left_and_an_emptied_clip_reloads(
        int magazine,
        int burst,
        int fired,
        bool reloads
    )
    {
        // With 30 rounds a burst of 3 fires in full and leaves 27, so nothing reloads. With 2
        // rounds the same burst stops at 2 and the empty clip reloads.
        using var range = new GunRange();
        var shots = range.Gun(
            GunRange.Config(
                EWeaponId.M1A,
                EWeaponEmitType.SemiAuto,
                magazine: magazine,
                burst: burst
            )
        );

        shots.Gun.StartShooting();
        // Releasing straight after the press does not cut the burst; the remaining shots follow on
        // their own.
        shots.Gun.EndShooting(false);
        // At 0.15 s the second shot, due after one period and a frame, is out, while a third would
        // still be to come. Both cases therefore stand at two launches.
        range.Seconds(0.15f);
        // The last round is out, but the reload waits for its fire period to end.
        Assert.Equal(2, shots.Launched);
        Assert.DoesNotContain("reload", shots.Events);
        range.Seconds(1f);

        Assert.Equal(fired, shots.Launched);
        Assert.Equal(fired, shots.Events.Count(e => e == "ended"));
        Assert.Equal(reloads, shots.Events.Contains("reload"));
    }

    [Fact]
    public void An_empty_magazine_never_fires_nor_reloads()
    {
        using var range = new GunRange();
        var shots = range.Gun(
            GunRange.Config(EWeaponId.AKM, EWeaponEmitType.FullAuto, magazine: 0)
        );

        shots.Gun.StartShooting();
        range.Seconds(0.5f);
        shots.Gun.EndShooting(false);
        // Even an explicit reload raises no event when the magazine size is zero.
        shots.Gun.Reload();
        range.Seconds(1.5f);

        Assert.Empty(shots.Events);
    }

    [Fact]
    public void A_gun_switched_off_and_on_fires_one_round_a_shot_and_a_never_injected_copy_is_inert()
    {
        using var range = new GunRange();
        var shots = range.Gun(GunRange.Config(EWeaponId.M1911, EWeaponEmitType.OneShot));
        shots.Gun.Owner.SetActive(false);
        // Switched off, the trigger does nothing.
        shots.Gun.StartShooting();
        shots.Gun.EndShooting(false);
        range.Seconds(0.5f);
        Assert.Equal(0, shots.Launched);
        shots.Gun.Owner.SetActive(true);

        // Only this press may count. Had the one made while switched off been remembered, or had
        // reactivation doubled the trigger handling, more than one round would be gone from the
        // 30.
        shots.Gun.StartShooting();
        shots.Gun.EndShooting(false);
        range.Seconds(0.5f);

        Assert.Equal(1, shots.Launched);
        Assert.Equal(29, shots.Gun.Clip.CurrentAmmoCount);
        // This emitter is added without a gun setup. There is nothing to assert: the test passes
        // if releasing the trigger and toggling the object throw nothing.
        var preview = new Cordon.Engine.Objects.SceneObject("Preview");
        preview.Add(new _project.Weapons.Emitters.CommonWeaponEmitter()).TriggerUp(false);
        preview.SetActive(false);
        preview.SetActive(true);
    }
}
