using System.Numerics;
using Cordon.Engine.Objects;
using Cordon.Engine.Pools;
using Cordon.Engine.Tweens;

namespace _project.Locations.LevelMap;

/// <summary>
/// Draws the path through a location's levels: past pieces up to the current level, future ones
/// after it, with a lead-in from the map's first anchor and a lead-out to its last, all pooled.
/// </summary>
public sealed class UILevelMapLineRenderer : Component
{
    private readonly List<UILevelMapLine> _lines = [];

    public required Transform FirstPointTransform { get; init; }

    public required Transform LastPointTransform { get; init; }

    public required Transform LinesContainer { get; init; }

    public required Template PastFirstPathLineTemplate { get; init; }

    public required Template PastPathLineTemplate { get; init; }

    public required Template PastLastPathLineTemplate { get; init; }

    public required Template FutureFirstPathLineTemplate { get; init; }

    public required Template FuturePathLineTemplate { get; init; }

    public required Template FutureLastPathLineTemplate { get; init; }

    /// <summary>The built pieces in the order they were built.</summary>
    public IReadOnlyList<UILevelMapLine> Lines => _lines;

    /// <param name="elementsPositions">The levels' world positions; at least one.</param>
    /// <param name="currentStep">The current level's index: pieces before it are past, the rest future.</param>
    public void BuildSpline(
        IReadOnlyList<Vector3> elementsPositions,
        int currentStep,
        bool isNeedToBuildFirstLine
    )
    {
        var n = elementsPositions.Count;
        var m = Math.Min(currentStep, n - 1);
        var i = Math.Max(m, 0);
        ClearLines();
        if (isNeedToBuildFirstLine)
        {
            if (m >= 0)
                BuildFirstPastLine(FirstPointTransform.Position, elementsPositions[0]);
            else
                BuildFirstFutureLine(FirstPointTransform.Position, elementsPositions[0]);
        }
        for (var k = 0; k < i; k++)
            BuildPastLine(elementsPositions[k], elementsPositions[k + 1]);
        for (var k = i; k < n - 1; k++)
            BuildFutureLine(elementsPositions[k], elementsPositions[k + 1]);
        if (currentStep > n - 1)
            BuildLastPastLine(elementsPositions[n - 1], LastPointTransform.Position);
        else
            BuildLastFutureLine(elementsPositions[n - 1], LastPointTransform.Position);
    }

    /// <summary>
    /// Fills the piece that leads to the current level over the built path: a lead-in starts from
    /// its middle, a lead-out fills only its first half. Needs at least one built piece.
    /// </summary>
    public Tween BuildOverlapSegment(int currentStep, int stepsCount, float duration)
    {
        var count = _lines.Count;
        var isWholePath = stepsCount == count - 1;
        var s = isWholePath ? currentStep : currentStep - 1;
        var c = Math.Min(s, count - 1);
        var index = Math.Max(c, 0);
        _lines[index].GetEnds(out var first, out var second);
        UILevelMapLine line;
        float endValue;
        if (c <= 0 && isWholePath)
        {
            line = BuildFirstPastLine(first, second);
            line.SetEndRatio(0.5f);
            endValue = 1;
        }
        else if (c > 0 && index == count - 1)
        {
            line = BuildLastPastLine(first, second);
            line.SetEndRatio(0);
            endValue = 0.5f;
        }
        else
        {
            line = BuildPastLine(first, second);
            line.SetEndRatio(0);
            endValue = 1;
        }
        return line.GetFillTween(endValue, duration);
    }

    public void ClearLines()
    {
        for (var k = _lines.Count - 1; k >= 0; k--)
            ObjectPools.Current.Despawn(_lines[k].Owner);
        _lines.Clear();
    }

    public UILevelMapLine CreateLine(Template template) =>
        ObjectPools
            .Current.Spawn(template, Vector3.Zero, Quaternion.Identity, LinesContainer)
            ?.GetComponent<UILevelMapLine>()
        ?? throw new InvalidOperationException(
            $"UILevelMapLineRenderer->CreateLine: the template '{template.Name}' gave no line"
        );

    public UILevelMapLine BuildLine(UILevelMapLine line, Vector3 firstPoint, Vector3 secondPoint)
    {
        line.EditPoint(0, firstPoint);
        line.EditPoint(1, secondPoint);
        _lines.Add(line);
        return line;
    }

    public UILevelMapLine BuildFirstPastLine(Vector3 firstPoint, Vector3 secondPoint) =>
        BuildLine(CreateLine(PastFirstPathLineTemplate), firstPoint, secondPoint);

    public UILevelMapLine BuildPastLine(Vector3 firstPoint, Vector3 secondPoint) =>
        BuildLine(CreateLine(PastPathLineTemplate), firstPoint, secondPoint);

    public UILevelMapLine BuildLastPastLine(Vector3 firstPoint, Vector3 secondPoint) =>
        BuildLine(CreateLine(PastLastPathLineTemplate), firstPoint, secondPoint);

    public UILevelMapLine BuildFirstFutureLine(Vector3 firstPoint, Vector3 secondPoint) =>
        BuildLine(CreateLine(FutureFirstPathLineTemplate), firstPoint, secondPoint);

    public UILevelMapLine BuildFutureLine(Vector3 firstPoint, Vector3 secondPoint) =>
        BuildLine(CreateLine(FuturePathLineTemplate), firstPoint, secondPoint);

    public UILevelMapLine BuildLastFutureLine(Vector3 firstPoint, Vector3 secondPoint) =>
        BuildLine(CreateLine(FutureLastPathLineTemplate), firstPoint, secondPoint);
}
