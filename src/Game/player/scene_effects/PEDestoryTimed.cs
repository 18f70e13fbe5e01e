using Cordon.Engine.Objects;

namespace _project.Effects;

/// <summary>
/// Left on older effect templates, which end by their own particle systems now: it does nothing,
/// and takes no per-frame call.
/// </summary>
public sealed class PEDestoryTimed : Component;
