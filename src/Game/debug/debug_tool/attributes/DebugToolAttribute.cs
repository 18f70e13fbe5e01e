namespace Tarvik.DebugTool;

/// <summary>Marks a member of a scene component for the debug panel; an empty description shows the member's name.</summary>
[AttributeUsage(
    AttributeTargets.Method | AttributeTargets.Field | AttributeTargets.Property,
    Inherited = true
)]
public abstract class DebugToolAttribute(string description, bool isOnMain) : Attribute
{
    public string Description { get; } = description;

    /// <summary>False: the control is shown in the full view only, not on the strip.</summary>
    public bool IsOnMain { get; } = isOnMain;
}
