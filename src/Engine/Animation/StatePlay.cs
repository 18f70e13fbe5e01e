namespace Cordon.Engine.Animation;

/// <summary>One state playing on a layer: its clip time in seconds, counted on across loops.</summary>
internal struct StatePlay
{
    public int State;
    public float Time;
    public float PreviousTime;

    /// <summary>Set until the state's first step, so what lies at its very start (an event at 0) counts once.</summary>
    public bool Fresh;

    /// <summary>Whether the last step counted its start time in.</summary>
    public bool FromIncluded;

    public static StatePlay Start(int state, float time) =>
        new()
        {
            State = state,
            Time = time,
            PreviousTime = time,
            Fresh = true,
        };
}
