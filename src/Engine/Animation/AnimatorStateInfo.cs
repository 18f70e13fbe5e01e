namespace Cordon.Engine.Animation;

/// <summary>
/// Where a layer stands in a state. The normalised time counts plays: 2.5 is halfway through the
/// third loop, and a clip that does not loop keeps counting past 1 while it holds its last pose.
/// </summary>
public readonly record struct AnimatorStateInfo(
    string Name,
    float NormalizedTime,
    float Length,
    bool Loop
)
{
    public static AnimatorStateInfo None { get; } = new("", 0f, 0f, false);

    public bool IsName(string name) => Name == name;
}
