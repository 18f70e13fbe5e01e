using System.Numerics;
using Cordon.Engine.Objects;
using Cordon.Engine.Tweens;
using Cordon.Engine.UI;

namespace _project.Locations.LevelMap;

/// <summary>One piece of the path between two levels, drawn up to a share of its length so it can fill in.</summary>
public sealed class UILevelMapLine : Component
{
    /// <summary>A spline of at least two points; only the first two are placed.</summary>
    public required UILine Line { get; init; }

    public float EndRatio => Line.EndRatio;

    // A fill left half-way would leave the path short for good.
    protected override void OnDisable() => Tweening.Kill(this, complete: true);

    /// <summary>Moves point <paramref name="pointIndex"/> to a place in the world, keeping its width.</summary>
    public void EditPoint(int pointIndex, Vector3 position)
    {
        var local = Line.Transform.InverseTransformPoint(position);
        Line.SetPoint(pointIndex, new Vector2(local.X, local.Y));
    }

    public void SetEndRatio(float ratio) => Line.EndRatio = ratio;

    public Tween GetFillTween(float endValue, float duration) =>
        Tweening
            .To(() => Line.EndRatio, SetEndRatio, endValue, duration)
            .SetEase(Cordon.Engine.Maths.Ease.Linear)
            .SetTarget(this);

    public void GetEnds(out Vector3 firstPoint, out Vector3 secondPoint)
    {
        firstPoint = Line.WorldPoint(0);
        secondPoint = Line.WorldPoint(1);
    }
}
