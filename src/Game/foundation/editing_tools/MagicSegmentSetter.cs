using Cordon.Engine.Objects;

namespace _project.Helpers;

/// <summary>An editing tool's marker; its work happens in editing tools, never in the game.</summary>
public sealed class MagicSegmentSetter : Component;
