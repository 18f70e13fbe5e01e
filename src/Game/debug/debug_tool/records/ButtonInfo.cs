namespace Tarvik.DebugTool;

public sealed record ButtonInfo(string Description);

/// <summary>A button wired in the scene's data: its click list, its text and whether it is on the strip.</summary>
public sealed record ButtonBinderInfo(DebugToolClickEvent Events, ButtonInfo Info, bool IsOnMain);
