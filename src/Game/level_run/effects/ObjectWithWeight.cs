/*
 * Pairs a scene object with its share in ObjectRandomizer's weighted draw.
 */
using Cordon.Engine.Objects;

namespace _project.Game.Effects;

public sealed record ObjectWithWeight(SceneObject Object, float Weight);
