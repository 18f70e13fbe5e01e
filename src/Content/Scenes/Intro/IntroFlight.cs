using System.Numerics;
using _project.Game.Intro;
using Cordon.Content.Scenery;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering;
using Cordon.Engine.Rendering.Cameras;
using Clock = Cordon.Engine.Loop.Time;

namespace Cordon.Content.Scenes.Intro;

/// <summary>
/// The intro clip, drawn by our own renderer: a camera flown along a fixed track over a street at
/// dusk. Preparing it builds the street on worker threads; its clock runs on real time, as a
/// video's does, so a slowed or halted game does not stretch it.
/// </summary>
public sealed class IntroFlight : Component, IVideoPlayer, IUpdate
{
    private Task<BlockModel>? _street;
    private SceneObject? _set;
    private bool _isPlaying;

    public event Action? Started;

    public event Action? LoopPointReached;

    public event Action<string>? ErrorReceived;

    public required GeneratedBlock Street { get; init; }

    public required Camera Camera { get; init; }

    /// <summary>Where the camera flies, in the street's space, from the first second to the last.</summary>
    public required BezierPath Track { get; init; }

    /// <summary>What the camera looks at as it flies, keyed the same way.</summary>
    public required BezierPath Gaze { get; init; }

    /// <summary>Eases the flight so it sets off and settles gently.</summary>
    public Curve? Pace { get; init; }

    public float Seconds { get; init; } = 12f;

    public bool IsPrepared { get; private set; }

    public bool CanSetTime => IsPrepared;

    public double Length => Seconds;

    public double Time { get; set; }

    public bool HasTargetTexture => _set != null || Camera.Enabled;

    protected override void OnCreate()
    {
        Camera.Enabled = false;
        Place(0f);
    }

    public void Prepare()
    {
        if (_street is not null || IsPrepared)
            return;
        // Nothing is drawn headless: the set is left out and the clip is ready at once.
        if (Runtime.IsHeadless)
        {
            IsPrepared = true;
            return;
        }
        _street = Street.Model;
    }

    public void Play()
    {
        if (!IsPrepared || _isPlaying)
            return;
        if (_street is { IsCompletedSuccessfully: true } street && _set == null)
            BuildSet(street.Result);
        _isPlaying = true;
        Camera.Enabled = true;
        Started?.Invoke();
    }

    public void Stop() => _isPlaying = false;

    public void ReleaseTargetTexture()
    {
        _isPlaying = false;
        Camera.Enabled = false;
        if (_set != null)
            SceneObject.Destroy(_set);
        _set = null;
    }

    public void OnUpdate()
    {
        if (_street is { IsCompleted: true } street && !IsPrepared)
            FinishPreparing(street);
        if (!_isPlaying)
            return;
        Time = Math.Min(Time + Clock.UnscaledDeltaTime, Seconds);
        Place((float)(Time / Seconds));
        if (Time < Seconds)
            return;
        _isPlaying = false;
        LoopPointReached?.Invoke();
    }

    /// <summary>
    /// The street's model is made; its set waits for the play. Every loading prepares the clip, a
    /// returning player's too, who never sees it: building the set here held that player's
    /// loading screen a long frame for nothing.
    /// </summary>
    private void FinishPreparing(Task<BlockModel> street)
    {
        if (!street.IsCompletedSuccessfully)
        {
            _street = null;
            ErrorReceived?.Invoke(
                street.Exception?.GetBaseException().Message ?? "the street was not built"
            );
            return;
        }
        IsPrepared = true;
    }

    private void BuildSet(BlockModel street)
    {
        _set = new SceneObject("IntroSet", Transform);
        SegmentBlock.Build(street).Transform.SetParent(_set.Transform, false);
        PlaceSun
            .Build(Street.Plan.Place, RenderWorld.Of(Runtime).Environment)
            .Transform.SetParent(_set.Transform, true);
        Backdrop.Build(Street.Plan.Place)?.Transform.SetParent(_set.Transform, true);
    }

    private void Place(float progress)
    {
        var t = Pace?.Evaluate(progress) ?? progress;
        var along = Track.GetPoint(t);
        // High over the street only the wires strung across it come near the lens, and one a
        // metre or two off crossed the whole picture as a black bar. The near plane stands off as
        // far as the height allows, which clips them while they are thin, and closes in as the
        // flight comes down to a survivor's eyes and the road nears the foot of the picture.
        Camera.NearClipPlane = Math.Clamp(along.Y - 1.2f, 0.1f, 6f);
        var eye = Transform.TransformPoint(along);
        var target = Transform.TransformPoint(Gaze.GetPoint(t));
        Camera.Transform.Position = eye;
        Camera.Transform.LookAt(target);
    }
}
