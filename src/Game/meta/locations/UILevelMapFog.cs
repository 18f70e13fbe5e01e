using System.Numerics;
using Cordon.Engine.Objects;
using Cordon.Engine.Tweens;
using Cordon.Engine.UI;

namespace _project.Locations;

/// <summary>
/// The mist over the seam between two maps. It is two map heights tall, so resting above it covers
/// the top edge and resting below it covers the bottom edge; in between it slides with the maps.
/// </summary>
public sealed class UILevelMapFog : Component
{
    private Vector2 _upAnchorMin;
    private Vector2 _upAnchorMax;
    private Vector2 _downAnchorMin;
    private Vector2 _downAnchorMax;

    public required RectTransform Container { get; init; }

    public (Vector2 Min, Vector2 Max) UpAnchors => (_upAnchorMin, _upAnchorMax);

    public (Vector2 Min, Vector2 Max) DownAnchors => (_downAnchorMin, _downAnchorMax);

    // Only the authored sides are kept: the heights are what the move is made of.
    protected override void OnCreate()
    {
        var min = Container.AnchorMin.X;
        var max = Container.AnchorMax.X;
        _upAnchorMin = new Vector2(min, 0);
        _upAnchorMax = new Vector2(max, 2);
        _downAnchorMin = new Vector2(min, -1);
        _downAnchorMax = new Vector2(max, 1);
    }

    protected override void OnDestroy() => Tweening.Kill(this);

    public void MoveUp(float duration) => Move(_upAnchorMin, _upAnchorMax, duration, 0);

    public void MoveDown(float duration, float delay) =>
        Move(_downAnchorMin, _downAnchorMax, duration, delay);

    public void Move(Vector2 anchorMin, Vector2 anchorMax, float duration, float delay)
    {
        Tweening.Kill(this);
        if (duration <= 0)
        {
            Container.AnchorMin = anchorMin;
            Container.AnchorMax = anchorMax;
            Container.AnchoredPosition = Vector2.Zero;
            return;
        }
        Tweening
            .Sequence()
            .AppendInterval(delay)
            .Append(AnchorTweens.AnchorMinTo(Container, anchorMin, duration))
            .Join(AnchorTweens.AnchorMaxTo(Container, anchorMax, duration))
            .Join(AnchorTweens.AnchoredPositionTo(Container, Vector2.Zero, duration))
            .SetTarget(this);
    }

    public void StopAnimations(bool complete) => Tweening.Kill(this, complete);
}
