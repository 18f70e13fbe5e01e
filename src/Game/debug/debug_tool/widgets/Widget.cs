using Cordon.Engine.Objects;

namespace Tarvik.DebugTool;

/// <summary>A control of the debug panel: a button, a slider or a toggle.</summary>
public abstract class Widget : Component;
