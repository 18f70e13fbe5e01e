using System.Numerics;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;

namespace _project.Locations.LevelMap;

/// <summary>The pulse round a level's point: how long it swells, how long it rests, its colour and size.</summary>
public sealed class LocationsLevelMapPointFxConfig : DataAsset
{
    public override string Name => "LocationsLevelMapPointFxConfig";

    public float FxDuration { get; init; } = 1;

    public float FxPause { get; init; } = 3;

    public Color FxColor { get; init; } = new(1, 0, 0, 1);

    public Curve? ColorCurve { get; init; }

    public Curve? AlphaCurve { get; init; }

    public Vector2 MaxSize { get; init; } = new(160);

    public Ease SizeEase { get; init; } = Ease.OutQuad;
}
