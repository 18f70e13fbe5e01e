/*
 * Fades one post-processing volume in and out whenever the run calls for a glitch. Initialize
 * subscribes to the game state, segment loads and slow motion, and Dispose undoes this. While the
 * game is active and the remote switch allows it, a routine waits a random time and calls
 * PlayGlitch, over and over. Loaded segments also report checkpoint changes, which may play a
 * glitch and restart that wait. The volume's Enabled flag doubles as the busy state, so a request
 * during a glitch is dropped.
 */
using System.Collections;
using _project.Levels.Segments;
using _project.Player.Actor;
using _project.Player.Shooting;
using Cordon.Engine.Injection;
using Cordon.Engine.Maths;
using Cordon.Engine.Rendering.Post;
using Cordon.Engine.Routines;
using Cordon.Engine.Tweens;
using Tarvik.Routines;

namespace _project.Game.Glitches;

/// <summary>
/// Short screen glitches during a run, at random and on reaching the next checkpoint; never over
/// the bullet cam.
/// </summary>
public sealed class GlitchesPlayer(
    GlitchesConfig config,
    GlitchesRemoteConfig remoteConfig,
    SceneRoutinesRunner sceneRoutinesRunner,
    IGameController gameController,
    LevelsSegmentsController levelsSegmentsController,
    PostVolume? glitchVolume = null,
    ISlowMotionPlayer? slowMotionPlayer = null
) : IInitializable, IDisposable
{
    /// <summary>
    /// Null while no random loop is wanted; the handlers below test it so that no second loop
    /// starts beside the first.
    /// </summary>
    private Routine? _randomRoutine;

    /// <summary>An enabled volume is a glitch in progress.</summary>
    public bool IsGlitching => glitchVolume is { } volume && volume.Owner != null && volume.Enabled;

    public void Initialize()
    {
        gameController.GameActiveChanged += OnGameActiveChanged;
        levelsSegmentsController.LevelSegmentLoaded += OnSegmentLoaded;
        levelsSegmentsController.LevelSegmentUnloaded += OnSegmentUnloaded;
        if (slowMotionPlayer is not null)
            slowMotionPlayer.PlayingStateChanged += OnSlowMotionPlayingChanged;
        StopGlitch();
    }

    public void Dispose()
    {
        StopRandomRoutine();
        StopGlitch();
        gameController.GameActiveChanged -= OnGameActiveChanged;
        levelsSegmentsController.LevelSegmentLoaded -= OnSegmentLoaded;
        levelsSegmentsController.LevelSegmentUnloaded -= OnSegmentUnloaded;
        if (slowMotionPlayer is not null)
            slowMotionPlayer.PlayingStateChanged -= OnSlowMotionPlayingChanged;
    }

    public void PlayGlitch()
    {
        if (!HasVolume(out var volume) || volume.Enabled)
            return;
        // Dropped, not postponed: nothing replays this glitch once slow motion ends.
        if (slowMotionPlayer is { IsPlaying: true })
            return;
        Tweening.Kill(volume, complete: true);
        volume.Enabled = true;
        // With the default config the weight rises to 0.5 in 0.25 s, holds for 1 s and falls to 0
        // in 0.25 s, 1.5 s in all. Enabled goes off only on completion, and the volume as target
        // is what lets Tweening.Kill find the sequence.
        Tweening
            .Sequence()
            .Append(
                Tweening.To(
                    () => volume.Weight,
                    w => volume.Weight = w,
                    config.Power,
                    config.AnimDuration
                )
            )
            .AppendInterval(config.Duration)
            .Append(
                Tweening.To(() => volume.Weight, w => volume.Weight = w, 0f, config.AnimDuration)
            )
            .OnComplete(() => volume.Enabled = false)
            .SetTarget(volume);
    }

    /// <summary>A glitch in progress jumps to its end: weight 0 and the volume off.</summary>
    public void StopGlitch()
    {
        if (HasVolume(out var volume))
            Tweening.Kill(volume, complete: true);
    }

    /// <summary>
    /// False for an absent volume and for one whose owner is gone. The out value may then be null
    /// despite its type, so use it only on true.
    /// </summary>
    private bool HasVolume(out PostVolume volume)
    {
        volume = glitchVolume!;
        return glitchVolume is not null && glitchVolume.Owner != null;
    }

    private void OnGameActiveChanged(bool isActive)
    {
        // With random glitches switched off, even the start of play takes the path below and ends
        // a glitch in progress.
        if (isActive && remoteConfig.PlayByRandom)
        {
            _randomRoutine ??= sceneRoutinesRunner.RunRoutine(RandomRoutine());
            return;
        }
        StopRandomRoutine();
        StopGlitch();
    }

    private void OnSegmentLoaded(LevelSegment segment) =>
        segment.CheckpointChanged += OnCheckpointChanged;

    private void OnSegmentUnloaded(LevelSegment segment) =>
        segment.CheckpointChanged -= OnCheckpointChanged;

    private void OnCheckpointChanged(Checkpoint checkpoint)
    {
        if (!remoteConfig.PlayOnCheckpointChange)
            return;
        PlayGlitch();
        if (_randomRoutine is null)
            return;
        // The next random wait counts from this glitch.
        StopRandomRoutine();
        _randomRoutine = sceneRoutinesRunner.RunRoutine(RandomRoutine());
    }

    private void OnSlowMotionPlayingChanged(bool isPlaying)
    {
        if (isPlaying)
            StopGlitch();
    }

    private IEnumerator RandomRoutine()
    {
        while (true)
        {
            var range = config.DelayBetweenGlitch;
            // PlayGlitch returns without waiting for its tween, so this delay runs from the start
            // of the previous glitch, not from its end.
            yield return new WaitSeconds(Rng.Range(range.X, range.Y));
            PlayGlitch();
        }
    }

    private void StopRandomRoutine()
    {
        var routine = _randomRoutine;
        _randomRoutine = null;
        if (routine is not null && !routine.IsDone)
            sceneRoutinesRunner.StopRoutine(routine);
    }
}
