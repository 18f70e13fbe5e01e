namespace Tarvik.DebugTool;

public sealed record ToggleInfo(string Description, bool DefaultValue);

/// <summary>A toggle wired in the scene's data.</summary>
public sealed record ToggleBinderInfo(DebugToolEvent<bool> Events, ToggleInfo Info, bool IsOnMain);
