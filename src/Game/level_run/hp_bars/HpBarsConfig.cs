using Cordon.Engine.Objects;

namespace _project.Game.HpBars;

/// <summary>The bars' layer; its root carries a canvas, so it is made at the scene's top.</summary>
public sealed class HpBarsConfig : DataAsset
{
    public required Template View { get; init; }
}
