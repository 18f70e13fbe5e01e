namespace Cordon.Engine.Routines;

// What a routine may yield. `yield return null` waits one frame; a nested IEnumerator runs inside
// the routine and is resumed until it ends; a Routine handle waits until that routine ends. Wait
// objects hold no per-routine state, so one instance can be yielded again and by many routines.

/// <summary>Scaled seconds; 0 still waits one frame.</summary>
public sealed class WaitSeconds(float seconds)
{
    public float Seconds { get; set; } = seconds;
}

/// <summary>Real seconds, unaffected by the time scale and by halted game time.</summary>
public sealed class WaitRealSeconds(float seconds)
{
    public float Seconds { get; set; } = seconds;
}

/// <summary>Waits from the next frame until the condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}

/// <summary>Waits from the next frame while the condition holds.</summary>
public sealed class WaitWhile(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}

/// <summary>Resumes right after the next physics step.</summary>
public sealed class WaitPhysicsStep
{
    public static WaitPhysicsStep Instance { get; } = new();
}

/// <summary>Resumes after this frame has been drawn.</summary>
public sealed class WaitEndOfFrame
{
    public static WaitEndOfFrame Instance { get; } = new();
}

/// <summary>A wait of its own kind: checked once a frame from the next frame on.</summary>
public abstract class CustomWait
{
    public abstract bool KeepWaiting { get; }
}
