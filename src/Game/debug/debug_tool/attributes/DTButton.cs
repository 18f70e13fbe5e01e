namespace Tarvik.DebugTool;

/// <summary>A method without parameters becomes a button.</summary>
public sealed class DTButton(string description = "", bool isOnMain = true)
    : DebugToolAttribute(description, isOnMain);
