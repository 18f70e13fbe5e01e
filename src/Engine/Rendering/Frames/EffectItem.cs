using Cordon.Engine.Objects;

namespace Cordon.Engine.Rendering.Frames;

/// <summary>
/// A particle system, trail or halo a camera draws this frame, with its distance along the
/// camera's view, by which it takes its turn among the transparent things.
/// </summary>
public readonly record struct EffectItem(Component Effect, float Depth);
