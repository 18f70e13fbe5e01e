/*
 * Describes one test on a named parameter: the factories pair a mode with a threshold, and Holds
 * judges a value its caller has already looked up. Bools, triggers and ints arrive as floats too,
 * nonzero meaning set.
 */
namespace Cordon.Engine.Animation;

public enum ConditionMode
{
    If,
    IfNot,
    Greater,
    Less,
    Equals,
    NotEqual,
}

/// <summary>A test of one parameter; a transition needs all of its conditions to hold.</summary>
public readonly record struct TransitionCondition(
    string Parameter,
    ConditionMode Mode,
    float Threshold = 0f
)
{
    /// <summary>A bool that is set, or a trigger that was pulled.</summary>
    public static TransitionCondition If(string parameter) => new(parameter, ConditionMode.If);

    public static TransitionCondition IfNot(string parameter) =>
        new(parameter, ConditionMode.IfNot);

    /// <summary>
    /// Strict, as is Less: with a threshold of 0.5, a value of exactly 0.5 satisfies neither.
    /// </summary>
    public static TransitionCondition Greater(string parameter, float threshold) =>
        new(parameter, ConditionMode.Greater, threshold);

    public static TransitionCondition Less(string parameter, float threshold) =>
        new(parameter, ConditionMode.Less, threshold);

    /// <summary>
    /// The int becomes a float, exact up to 16,777,216 in magnitude; beyond that, neighbouring ints
    /// can compare equal.
    /// </summary>
    public static TransitionCondition EqualTo(string parameter, int value) =>
        new(parameter, ConditionMode.Equals, value);

    public static TransitionCondition NotEqualTo(string parameter, int value) =>
        new(parameter, ConditionMode.NotEqual, value);

    /// <summary>
    /// Threshold is ignored for If and IfNot. The last arm takes NotEqual and any undefined mode,
    /// so a new mode needs its own arm above it.
    /// </summary>
    internal bool Holds(float value) =>
        Mode switch
        {
            ConditionMode.If => value != 0f,
            ConditionMode.IfNot => value == 0f,
            ConditionMode.Greater => value > Threshold,
            ConditionMode.Less => value < Threshold,
            ConditionMode.Equals => value == Threshold,
            _ => value != Threshold,
        };
}
