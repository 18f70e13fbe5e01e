using Cordon.Engine.Rendering;

namespace _project.Game.DamageValues;

/// <summary>The colour and size a number takes from its multiplier's step.</summary>
public readonly record struct DamageMultiplierViewData(Color Color, float FontSizeMultiplier);
