/*
 * Follows a running blood decal from its first frame until its effect object is destroyed. Drip
 * builds an effect with a child that holds the Decal and the WallDripper, and Value reads the
 * shader properties the dripper moves. A drip goes through its stages in order: YOffset rises,
 * then BloodDrying grows, and once that is far enough along Fade does too. The second test starts
 * with a dry one, which goes straight to fading.
 */
using _project.Effects;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering.Decals;
using Cordon.Engine.Rendering.Materials;
using Cordon.Game.Tests.Foundation;

namespace Cordon.Game.Tests.Player.SceneEffects;

public sealed class WallDripperTests
{
    /// <summary>
    /// YOffset starts at -1 here and climbs to about -0.05, where the run stops.
    /// </summary>
    private static (SceneObject Effect, SceneObject Run) Drip(float fadeSpeed = 0.01f)
    {
        var material = new Material("drip");
        material.SetFloat(ShaderProperties.YOffset, -1f);
        var effect = new SceneObject("Drip");
        var run = new SceneObject("Run", effect.Transform);
        run.Add(new Decal { Material = material, Look = DecalLook.Running });
        run.Add(new WallDripper { FadeSpeed = fadeSpeed });
        return (effect, run);
    }

    private static float Value(SceneObject run, string property) =>
        run.GetComponent<Decal>()!.Material.GetFloat(property);

    [Fact]
    public void A_drip_runs_down_for_about_ninety_frames_then_dries_and_fades_and_takes_its_effect_away()
    {
        using var host = GameHost.Start();
        var (effect, run) = Drip();
        var dripper = run.GetComponent<WallDripper>()!;

        host.RunFrames(45);
        var halfway = Value(run, ShaderProperties.YOffset);
        Assert.InRange(halfway, -0.5f, -0.2f);
        Assert.True(dripper.IsRunning);
        Assert.Equal(0f, Value(run, ShaderProperties.BloodDrying));

        host.RunFrames(50);
        Assert.False(dripper.IsRunning);
        Assert.Equal(-0.05f, Value(run, ShaderProperties.YOffset), 3);
        // Dry enough to fade from a fifth on, two seconds at the default pace.
        host.RunFrames(150);
        // Drying gains about a tenth a second: some 155 frames after the run stopped it stands
        // near 0.26, past the fifth where fading starts.
        Assert.InRange(Value(run, ShaderProperties.BloodDrying), 0.2f, 0.3f);
        Assert.True(Value(run, ShaderProperties.Fade) > 0f);

        // A hundred seconds of fading at a hundredth a second.
        Assert.True(host.RunUntil(() => !effect.IsAlive(), 110 * 60));
        Assert.True(host.Runtime.Time.TimeSinceStart > 100f);
    }

    [Fact]
    public void A_drip_begun_dry_never_runs_and_only_fades()
    {
        using var host = GameHost.Start();
        var material = new Material("drip");
        material.SetFloat(ShaderProperties.YOffset, -0.7f);
        var effect = new SceneObject("Drip");
        var run = new SceneObject("Run", effect.Transform);
        run.Add(new Decal { Material = material, Look = DecalLook.Running });
        run.Add(
            new WallDripper
            {
                MakeBloodDry = true,
                BloodDryAmount = 1f,
                FadeSpeed = 1f,
            }
        );

        // Half a second at a fade speed of 1 leaves the drip about half faded and still there to
        // be read.
        host.RunFrames(30);
        Assert.Equal(-0.7f, Value(run, ShaderProperties.YOffset));
        Assert.True(host.RunUntil(() => !effect.IsAlive(), 120));
    }
}
