namespace Tarvik.DebugTool;

/// <summary>A method taking one bool, or a bool field or property, becomes a toggle.</summary>
public sealed class DTToggle(
    string description = "",
    bool defaultValue = false,
    bool isOnMain = true
) : DebugToolAttribute(description, isOnMain)
{
    public bool DefaultValue { get; } = defaultValue;
}
