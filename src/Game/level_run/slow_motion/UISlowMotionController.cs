/*
 * Passes each PlayingStateChanged of SlowMotionPlayer on to the UI as a signal, from Initialize
 * until Dispose. Start and end share one signal, and its boolean tells them apart.
 */
using Cordon.Engine.Injection;
using Cordon.Engine.UI.Framework;

namespace _project.Game.SlowMotion;

/// <summary>Tells the screens when the bullet cam starts and ends.</summary>
public sealed class UISlowMotionController(SlowMotionPlayer slowMotionPlayer)
    : IInitializable,
        IDisposable
{
    public static class FlowKeys
    {
        /// <summary>
        /// Category and name together identify the signal, so a listener has to use the same pair.
        /// </summary>
        public const string CATEGORY_GAMEPLAY = "gameplay";
        public const string SLOW_MOTION = "slowmotion";
    }

    public void Initialize() => slowMotionPlayer.PlayingStateChanged += OnPlayingStateChanged;

    public void Dispose() => slowMotionPlayer.PlayingStateChanged -= OnPlayingStateChanged;

    private static void OnPlayingStateChanged(bool isPlaying) =>
        UISignals.Current.Send(FlowKeys.CATEGORY_GAMEPLAY, FlowKeys.SLOW_MOTION, isPlaying);
}
