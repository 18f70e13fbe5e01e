/*
 * Checks when GlitchesPlayer raises the glitch effect and how it drives the weight and enabled
 * state of a post-processing volume. The first test plays a real two-checkpoint level and follows
 * one glitch from the checkpoint change to its end; the second starts glitches directly and ends
 * the run under them. Flags builds the remote switches that decide which triggers are live, and
 * OnePlaced builds a checkpoint that completes when its one zombie dies.
 */
using System.Numerics;
using _project.Game.Glitches;
using _project.Levels.Authoring;
using Cordon.Content.Scenes.Main;
using Cordon.Engine.Rendering.Post;
using Cordon.Engine.Storage.Json;
using Cordon.Game.Tests.Levels.Segments;
using Tarvibase.RemoteConfigs;
using Tarvik.Routines;

namespace Cordon.Game.Tests.LevelRun.Glitches;

public sealed class GlitchesTests
{
    private static CheckpointPlan OnePlaced(float z) =>
        new()
        {
            FirePoint = new Vector3(0f, 0f, z),
            ActivationDelay = 0.1f,
            CompleteDelay = 0.1f,
            Placed = [new PlacedZombie(TestZombie.Config, new Vector3(0f, 0f, z + 8f))],
        };

    /// <summary>
    /// Builds the switches through the stored JSON form. The doubled dollar sign leaves single
    /// braces to the JSON, and the values are spelled out because a C# bool would print as True,
    /// which JSON does not accept.
    /// </summary>
    private static GlitchesRemoteConfig Flags(bool random, bool checkpoint)
    {
        var storage = Json.FromJson<RemoteConfigsStorage>(
            $$"""
            {"_boolElements":[
              {"_key":"effects_glitch_play_on_random","_value":{{(random ? "true" : "false")}}},
              {"_key":"effects_glitch_play_on_checkpoint_change","_value":{{(
                checkpoint ? "true" : "false"
            )}}}
            ]}
            """
        );
        return new GlitchesRemoteConfig(
            new RemoteConfigStorageManager(
                "effects_glitch",
                storage,
                new RemoteConfigsStateProvider()
            )
        );
    }

    [Fact]
    public void Reaching_the_next_checkpoint_raises_a_glitch_that_fades_in_holds_and_ends_with_the_volume_off()
    {
        using var rig = new SegmentRig(
            new LevelPlan
            {
                Id = "Glitchy",
                Segments = [new SegmentPlan { Checkpoints = [OnePlaced(0f), OnePlaced(10f)] }],
            }
        );
        var volume = BulletCam.GlitchVolume.Instantiate().GetComponent<PostVolume>()!;
        var config = new GlitchesConfig
        {
            Duration = 0.5f,
            AnimDuration = 0.25f,
            Power = 0.5f,
        };
        using var glitches = new GlitchesPlayer(
            config,
            Flags(random: false, checkpoint: true),
            rig.Container.Resolve<SceneRoutinesRunner>(),
            rig.Run,
            rig.Levels,
            volume
        );
        glitches.Initialize();
        rig.Levels.LoadCurrentLevel();
        rig.RunSeconds(0.2f);
        var segment = rig.Levels.CurrentLevelSegment!;
        segment.Activate();
        rig.RunSeconds(0.3f);
        // Starting the first checkpoint is not a change of checkpoint, so no glitch may have begun
        // yet.
        Assert.False(volume.Enabled);

        // The copy keeps the loop steady while each kill may take a zombie out of the active set.
        foreach (var zombie in segment.CurrentCheckpoint!.DedidiCounter.ActiveDedidis.ToArray())
            SegmentRig.Kill(zombie);
        // Long enough to pass the checkpoint's completion delay of 0.1 seconds, so the glitch has
        // begun but is still fading in.
        rig.RunSeconds(0.2f);
        Assert.Same(segment.Checkpoints[1], segment.CurrentCheckpoint);
        Assert.True(volume.Enabled);
        // About 0.4 seconds into the glitch the fade of 0.25 seconds is over, so the weight must
        // stand at Power, which is 0.5.
        rig.RunSeconds(0.3f);
        Assert.Equal(0.5f, volume.Weight, 2);

        rig.RunSeconds(1f);
        Assert.False(volume.Enabled);
        Assert.Equal(0f, volume.Weight);
    }

    [Fact]
    public void The_end_of_a_run_ends_a_glitch_at_once_and_without_a_volume_nothing_plays()
    {
        using var rig = new SegmentRig();
        var volume = BulletCam.GlitchVolume.Instantiate().GetComponent<PostVolume>()!;
        var runner = rig.Container.Resolve<SceneRoutinesRunner>();
        using var glitches = new GlitchesPlayer(
            new GlitchesConfig(),
            Flags(random: true, checkpoint: false),
            runner,
            rig.Run,
            rig.Levels,
            volume
        );
        // This player is given no volume, and playing a glitch on it must neither throw nor count
        // as glitching.
        using var silent = new GlitchesPlayer(
            new GlitchesConfig(),
            Flags(random: true, checkpoint: true),
            runner,
            rig.Run,
            rig.Levels
        );
        glitches.Initialize();
        silent.Initialize();

        glitches.PlayGlitch();
        silent.PlayGlitch();
        rig.RunSeconds(0.3f);
        Assert.True(volume.Enabled);
        // No frame runs between this call and the checks, so the glitch must end within the call
        // itself and not fade out later.
        rig.Run.SetActive(false);

        Assert.False(volume.Enabled);
        Assert.Equal(0f, volume.Weight);
        Assert.False(silent.IsGlitching);
    }
}
