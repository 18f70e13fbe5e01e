namespace Tarvik.DebugTool;

/// <summary>A method taking one float, or a float field or property, becomes a slider.</summary>
public sealed class DTRange(
    string description = "",
    float defaultValue = 0f,
    float min = 0f,
    float max = 1f,
    bool isOnMain = true
) : DebugToolAttribute(description, isOnMain)
{
    public float DefaultValue { get; } = defaultValue;
    public float Min { get; } = min;
    public float Max { get; } = max;
}
