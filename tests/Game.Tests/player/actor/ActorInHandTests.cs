/*
 * Works the spawned actor through presses on the touch panel and reads the results off the camera,
 * the held gun, the effect pools, the ammo row and the grey screen volume. Each test builds its
 * own ActorStage and calls StartLevel to put a gun in hand, and a second StartLevel replaces that
 * gun, so anything read from the old one has to be fetched again. Time passes only through the
 * frames a test runs. AmmoRow adds the bullet row to the stage's canvas, and Clones counts effect
 * clones across the pools of the active scene.
 */
using System.Numerics;
using _project.Player.Cameras;
using _project.Weapons;
using _project.Weapons.Configs;
using _project.Weapons.UI;
using Cordon.Content.Guns;
using Cordon.Engine.Objects;
using Cordon.Engine.Pools;
using Cordon.Engine.Rendering.Post;
using Cordon.Engine.UI;
using Cordon.Engine.UI.Framework;
using Cordon.Game.Tests.Player.Weapons;

namespace Cordon.Game.Tests.Player.Actor;

/// <summary>The real actor template with a real rifle in hand, worked through the touch panel.</summary>
public sealed class ActorInHandTests
{
    /// <summary>
    /// The 0.1 s fire duration matters to the callers: it is longer than the two frames of a tap,
    /// so a tap gives one round even from a full-auto gun.
    /// </summary>
    private static WeaponConfig Rifle(int magazine = 30) =>
        GunRange.Config(
            EWeaponId.AKM,
            EWeaponEmitType.FullAuto,
            magazine: magazine,
            fireDuration: 0.1f
        );

    [Fact]
    public void A_shot_climbs_the_view_by_the_gun_pattern_and_the_aim_comes_back()
    {
        using var stage = new ActorStage(Rifle(), GunCatalogue.Akm);
        stage.StartLevel();
        var look = stage.Get<CameraMove>();
        var start = look.LookAngles.X;
        var pattern = stage.Gun.RecoilInfo!.CameraRecoil;

        var shots = 0;
        stage.Gun.Launcher.Launched += (_, _, _) => shots++;
        // Press and Release run one frame each, about 0.033 s together, which is less than the
        // fire duration, so exactly one launch is expected.
        stage.Press();
        stage.Release();
        Assert.Equal(1, shots);
        // Fifteen frames carry the view just past the end of the 0.2 s pattern, where the climb is
        // near its full size.
        stage.Seconds(0.25f);
        var climbed = look.LookAngles.X - start;

        // The pattern runs until 0.2 s after the shot; upward is a falling pitch.
        var expected = pattern.RecoilPattern[0].X * pattern.RecoilPatternMultiplier * 0.2f;
        Assert.True(expected < 0f);
        // Expected is negative, so the larger factor gives the lower bound: an expected pitch of
        // -2 would accept -2.3 to -1.7.
        Assert.InRange(climbed, expected * 1.15f, expected * 0.85f);

        // By now the aim should have come back: at most 0.4 degrees of climb may remain, barely
        // any overshoot is allowed downward, and what is left must be under a third of the climb.
        stage.Seconds(1.5f);
        Assert.InRange(look.LookAngles.X - start, -0.4f, 0.05f);
        Assert.True(MathF.Abs(look.LookAngles.X - start) < MathF.Abs(climbed) / 3f);
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.25f)]
    public void A_tap_climbs_as_far_on_a_slow_machine_as_on_a_fast_one(float frameSeconds)
    {
        using var stage = new ActorStage(Rifle(), GunCatalogue.Akm);
        stage.StartLevel();
        var look = stage.Get<CameraMove>();
        var start = look.LookAngles.X;
        var pattern = stage.Gun.RecoilInfo!.CameraRecoil;

        stage.Press();
        stage.Release();
        var highest = 0f;
        for (var t = 0f; t < 0.3f; t += frameSeconds)
        {
            // Steps the runtime directly because the stage's helpers do not take a frame length.
            // At 0.25 s the loop body runs twice, at 1/60 s about eighteen times. The lowest pitch
            // seen is kept, as the aim may already be returning when the loop ends.
            stage.Host.Runtime.Step(frameSeconds);
            highest = MathF.Min(highest, look.LookAngles.X - start);
        }

        // However long the frames, the kick is the pattern over its 0.2 s window, not over a
        // whole slow frame.
        var expected = pattern.RecoilPattern[0].X * pattern.RecoilPatternMultiplier * 0.2f;
        Assert.InRange(highest, expected * 1.15f, expected * 0.85f);
    }

    [Fact]
    public void A_shot_kicks_the_held_gun_and_shows_a_tracer_a_flash_and_a_casing_after_its_delay()
    {
        using var stage = new ActorStage(Rifle(), GunCatalogue.Akm);
        stage.StartLevel();
        var pivot = stage.Actor.Owner.Transform.Find("Body/Head/CameraPoint/Eye/Hands/Pivot")!;
        var rest = pivot.LocalPosition;
        // Each effect's first clone is made in the gun's first frames, and the first shot only
        // wakes it.
        stage.Host.RunFrames(4);
        string[] effects = ["Tracer", "MuzzleFlash", "Casing"];
        // The pair reads as none in play and one made, so each pool has its clone ready before the
        // trigger is touched.
        Assert.All(effects, effect => Assert.Equal((0, 1), Clones(effect)));

        stage.Press();
        stage.Release();

        // The tap's two frames are enough to move the gun and take out the tracer and the flash,
        // while the casing still waits for its delay. The made count staying at one shows that the
        // ready clone was used and no second one was created.
        Assert.NotEqual(rest, pivot.LocalPosition);
        Assert.Equal((1, 1), Clones("Tracer"));
        Assert.Equal((1, 1), Clones("MuzzleFlash"));
        Assert.Equal((0, 1), Clones("Casing"));
        // Six more frames outlast the casing's delay, and the casing too comes from the clone
        // already made.
        stage.Seconds(0.1f);
        Assert.Equal((1, 1), Clones("Casing"));
    }

    [Theory]
    [InlineData(30, 1)]
    [InlineData(30, 21)]
    [InlineData(1, 1)]
    public void The_ammo_row_shows_the_loaded_rounds_last_and_warns_when_few_are_left(
        int magazine,
        int shots
    )
    {
        using var stage = new ActorStage(Rifle(magazine), GunCatalogue.Akm);
        // The row is added before the level starts, so it is already listening when the gun is
        // handed out.
        var row = AmmoRow(stage);
        stage.StartLevel();
        var clip = stage.Gun.Clip;

        stage.Press();
        // The trigger is held until the count matches exactly. The frame that Release adds is
        // shorter than the fire duration, so no further round leaves the clip.
        Assert.True(stage.Host.RunUntil(() => clip.CurrentAmmoCount == magazine - shots, 600));
        stage.Release();

        var images = row.AmmoDisplayer.BulletImages;
        var loaded = magazine - shots;
        // The limit is inclusive: 30 rounds with 21 fired leave 9, which equals 30 * 0.3 and
        // warns, while 29 left does not. With a magazine of 1 and one shot nothing is loaded, so
        // no bullet takes the warning colour.
        var warning = loaded <= magazine * 0.3f;
        Assert.Equal(magazine, images.Count(i => i.Owner.ActiveSelf));
        // Spent bullets are black from the front of the list. With 9 of 30 left, images 0 to 20
        // are black and 21 to 29 are red.
        for (var i = 0; i < magazine; i++)
            Assert.Equal(
                i < magazine - loaded ? Color.Black
                    : warning ? new Color(1, 0, 0)
                    : Color.White,
                images[i].Color
            );

        // A full magazine must clear both the black and the red, so every bullet is white again.
        stage.Hud.ClickReload();
        Assert.True(stage.Host.RunUntil(() => clip.CurrentAmmoCount == magazine, 600));
        Assert.All(images.Take(magazine), i => Assert.Equal(Color.White, i.Color));
    }

    [Fact]
    public void The_ammo_row_reuses_its_bullets_for_the_next_gun()
    {
        using var stage = new ActorStage(Rifle(40), GunCatalogue.Akm);
        var row = AmmoRow(stage);
        stage.StartLevel();
        // Copied to a list of its own, so that whatever the displayer does to its list for the
        // next gun cannot alter what is compared. The comparison goes element by element, so the
        // same bullets must come back in the same order.
        var first = row.AmmoDisplayer.BulletImages.ToList();

        stage.StartLevel();

        Assert.Equal(first, row.AmmoDisplayer.BulletImages);
        Assert.Equal(40, first.Count(i => i.Owner.ActiveSelf));
    }

    [Fact]
    public void The_ammo_row_lets_a_drums_spare_bullets_go_when_hidden_or_followed_by_a_smaller_magazine()
    {
        var rifle = Rifle(40);
        using var stage = new ActorStage(rifle, GunCatalogue.Akm);
        var row = AmmoRow(stage);
        stage.StartLevel();
        // Hidden, as at the menu, the row keeps a row's worth; shown, the drum gets its own back.
        var hud = row.GetComponent<UIView>()!;
        hud.Hide(instant: true);
        Assert.Equal(30, row.AmmoDisplayer.BulletImages.Count);
        hud.Show(instant: true);
        // Holds all forty bullets, so the ten that are dropped later can still be asked whether
        // they are alive.
        var drum = row.AmmoDisplayer.BulletImages.ToList();
        Assert.Equal(40, drum.Count(i => i.Owner.ActiveSelf && i.Color == Color.White));

        // The stage's GunsConfig holds this same rifle instance, so the gun handed out by the next
        // StartLevel has a magazine of 12.
        rifle.ApplyUpgrade(new GunUpgradeConfig { MagazineSize = 12 }, reset: false);
        stage.StartLevel();
        var clip = stage.Gun.Clip;
        stage.Press();
        // Three of twelve rounds are fired. The nine left are above the warning limit of 3.6, so
        // the loaded bullets stay white.
        Assert.True(stage.Host.RunUntil(() => clip.CurrentAmmoCount == 9, 600));
        stage.Release();

        // The first row's worth stays for the next gun; the drum's last ten are gone.
        var images = row.AmmoDisplayer.BulletImages;
        Assert.Equal(drum.Take(30), images);
        Assert.All(drum.Skip(30), i => Assert.False(i.Owner.IsAlive()));
        // Thirty bullets are kept but only twelve are shown; the other eighteen wait inactive.
        Assert.Equal(12, images.Count(i => i.Owner.ActiveSelf));
        Assert.Equal(
            [.. Enumerable.Repeat(Color.Black, 3), .. Enumerable.Repeat(Color.White, 9)],
            images.Take(12).Select(i => i.Color)
        );
    }

    [Fact]
    public void On_death_the_camera_falls_with_the_head_and_the_next_level_gives_it_back()
    {
        using var stage = new ActorStage(Rifle(), GunCatalogue.Akm);
        stage.StartLevel();
        var camera = stage.Actor.ActorCamera;
        // The parent is noted while the actor lives, as death moves the camera to another one and
        // the next level must restore exactly this one.
        var home = camera.Transform.Parent;
        var hands = stage.Actor.Owner.Transform.Find("Body/Head/CameraPoint/Eye/Hands")!.Owner;
        var standing = camera.Position.Y;

        stage.Actor.Health.AddDamage(1000f);
        stage.Seconds(1f);

        // The camera is moved under this object rather than copied, so its height after a second
        // shows how far the head has dropped.
        var head = stage.Actor.Owner.Transform.Find("DeathHead")!;
        Assert.Same(head, camera.Transform.Parent);
        Assert.True(head.Owner.ActiveSelf);
        Assert.False(hands.ActiveSelf);
        Assert.True(camera.Position.Y < standing - 0.5f);

        stage.StartLevel();

        Assert.Same(home, camera.Transform.Parent);
        // A zero local position shows that no offset from the fall is left after the camera
        // returns to its parent.
        Assert.Equal(Vector3.Zero, camera.Transform.LocalPosition);
        Assert.False(head.Owner.ActiveSelf);
        Assert.True(hands.ActiveSelf);
    }

    [Fact]
    public void A_second_gun_hangs_where_the_first_did()
    {
        using var stage = new ActorStage(Rifle(), GunCatalogue.Akm);
        stage.StartLevel();
        var first = stage.Gun;
        // A world position, so a shift anywhere in the chain of parents would show up in the
        // comparison.
        var pose = first.Owner.Transform.Find("ViewModel")!.Position;

        stage.StartLevel();

        // Makes sure a new gun was really made; comparing one gun with itself would pass without
        // proving anything.
        Assert.NotSame(first, stage.Gun);
        var again = stage.Gun.Owner.Transform.Find("ViewModel")!.Position;
        Assert.True(Vector3.Distance(pose, again) < 0.002f, $"{pose} then {again}");
    }

    [Fact]
    public void Hits_in_the_run_grey_the_screen_deeper_as_health_falls_and_the_end_of_the_run_clears_it()
    {
        using var stage = new ActorStage(Rifle(), GunCatalogue.Akm);
        stage.StartLevel();
        var grey = stage.Actor.Owner.GetComponentInChildren<PostVolume>(includeInactive: true)!;
        var health = stage.Actor.Health;
        // A new run starts from a reborn health, whose clearing fades out first.
        stage.Seconds(0.6f);
        Assert.False(grey.Enabled);

        health.AddDamage(health.MaxAmount / 2f);
        stage.Seconds(0.6f);

        // The content's curve tints half a life lost lightly and drains the colour near death.
        Assert.True(grey.Enabled);
        Assert.InRange(grey.Weight, 0.15f, 0.35f);
        var half = grey.Weight;
        // Together with the first half this takes nine tenths of the maximum, so the deeper grey
        // is read before death.
        health.AddDamage(health.MaxAmount * 0.4f);
        stage.Seconds(0.6f);
        Assert.True(grey.Weight > half + 0.3f, $"{half} then {grey.Weight}");

        // Turning the level off is what ends the run here; the actor is neither healed nor
        // respawned, so the clearing has to come from that signal.
        stage.Levels.SetActive(false);
        stage.Seconds(0.6f);
        Assert.False(grey.Enabled);
        Assert.Equal(0f, grey.Weight, 3);
    }

    /// <summary>The row as the HUD holds it: a grid of bullets copied from a hidden template.</summary>
    private static UIWeaponInfoView AmmoRow(ActorStage stage)
    {
        var obj = RectTransform.Create("Ammo", stage.Canvas.Transform);
        obj.Add(new CanvasGroup());
        // The view starts shown and keeps its object active when hidden, so a test can hide and
        // show the row on the same instance.
        obj.Add(
            new UIView
            {
                Category = "Hud",
                ViewName = "Ammo",
                StaysActiveWhenHidden = true,
                StartsShown = true,
            }
        );
        var grid = RectTransform.Create("Bullets", obj.Transform);
        var layout = grid.Add(new GridLayoutGroup { CellSize = new Vector2(8, 24) });
        var bullet = RectTransform.Create("Bullet", grid.Transform);
        ((RectTransform)bullet.Transform).SizeDelta = new Vector2(8, 24);
        var template = bullet.Add(new Image());
        // The grid and the bullet template are set as the component is made, so they are in place
        // before injection and before the first frame runs.
        var row = obj.Add(
            new UIWeaponInfoView
            {
                AmmoDisplayer = new() { BulletsLayoutGroup = layout, BulletTemplateImg = template },
            }
        );
        // Injection gives the row its services from the stage's scene container. The frame after
        // it lets the added components start before the caller loads a level.
        stage.Scene.Inject(row);
        stage.Host.RunFrames(1);
        return row;
    }

    /// <summary>The clones of the effects whose template names start so: those in play, and all made.</summary>
    private static (int InPlay, int Made) Clones(string templateStart)
    {
        // Reads the current runtime's active scene instead of taking a stage, so a call counts for
        // whichever host is running. Inactive objects are searched as well.
        var pools = new List<Pool>();
        foreach (var root in Cordon.Engine.Loop.Runtime.Current.Scenes.Active!.Roots)
            root.GetComponentsInChildren(pools, includeInactive: true);
        // Matches by prefix, so several pools may answer to one name; the counts are summed over
        // them.
        var mine = pools.Where(p => p.Template.Name.StartsWith(templateStart)).ToList();
        return (mine.Sum(p => p.SpawnedCount), mine.Sum(p => p.Count));
    }
}
