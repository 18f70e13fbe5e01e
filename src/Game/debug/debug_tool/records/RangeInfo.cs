namespace Tarvik.DebugTool;

public sealed record RangeInfo(
    string Description,
    float DefaultValue,
    float MinValue,
    float MaxValue
);

/// <summary>A slider wired in the scene's data.</summary>
public sealed record RangeBinderInfo(DebugToolEvent<float> Events, RangeInfo Info, bool IsOnMain);
