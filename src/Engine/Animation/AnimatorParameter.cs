namespace Cordon.Engine.Animation;

public enum ParameterKind
{
    Float,
    Int,
    Bool,

    /// <summary>A bool that the first transition it lets through clears again.</summary>
    Trigger,
}

/// <summary>A value that the game sets and transitions read; bools and triggers hold 0 or 1.</summary>
public sealed record AnimatorParameter(string Name, ParameterKind Kind, float Default = 0f);
