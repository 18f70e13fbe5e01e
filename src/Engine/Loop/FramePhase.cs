namespace Cordon.Engine.Loop;

/// <summary>Where in a frame a system runs, in frame order.</summary>
public enum FramePhase
{
    /// <summary>In each physics step, after the components' step callbacks (the container's step ticks).</summary>
    FixedUpdate,

    /// <summary>In each physics step: the simulation itself.</summary>
    Simulate,

    /// <summary>In each physics step, after routines that waited for it (tweens on the physics clock).</summary>
    AfterFixedStep,

    /// <summary>Once a frame, after the physics steps: posted callbacks and scene loads.</summary>
    BeforeInput,

    /// <summary>Pointer and key events.</summary>
    Input,

    /// <summary>After the components' per-frame callbacks (the container's ticks).</summary>
    Update,

    /// <summary>After routines resumed (tweens).</summary>
    AfterRoutines,

    /// <summary>Animators.</summary>
    Animate,

    /// <summary>After the components' late callbacks (the container's end-of-frame ticks).</summary>
    LateUpdate,

    /// <summary>Drawing; absent in the headless host.</summary>
    Draw,

    /// <summary>After routines waiting for the end of the frame (preference writes).</summary>
    FrameEnd,
}
