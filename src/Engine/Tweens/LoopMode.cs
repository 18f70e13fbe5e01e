namespace Cordon.Engine.Tweens;

/// <summary>How a looping tween begins each cycle after the first.</summary>
public enum LoopMode
{
    /// <summary>From the start again.</summary>
    Restart,

    /// <summary>Backwards over the cycle before, then forwards, and so on.</summary>
    Yoyo,
}
