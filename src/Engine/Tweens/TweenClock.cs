namespace Cordon.Engine.Tweens;

/// <summary>The time a tween runs on.</summary>
public enum TweenClock
{
    /// <summary>Game time: slowed by the time scale, stopped while the game is halted. Once a frame.</summary>
    Scaled,

    /// <summary>Real seconds, whatever the time scale, and also while game time is halted. Once a frame.</summary>
    Real,

    /// <summary>The fixed step, after each physics step.</summary>
    Physics,
}
