namespace _project.Effects;

/// <summary>Marks a range field with the bounds a tool offers for it; the game itself never reads it.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class MinMaxAttribute(float min, float max = 1f, bool drawRangeValue = false)
    : Attribute
{
    public float MinLimit { get; } = min;

    public float MaxLimit { get; } = max;

    public bool DrawRangeValue { get; } = drawRangeValue;
}
