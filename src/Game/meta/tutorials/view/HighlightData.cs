using Cordon.Engine.Objects;
using Cordon.Engine.UI;

namespace Tarvibase.Tutorials;

public enum ETutorialHoleShapeId
{
    NONE = 0,
    RECTANGLE = 1,
    CIRCLE = 2,
}

/// <summary>The side of the pointed spot the finger sits on; the finger is mirrored to suit.</summary>
public enum ETutorialFingerPosition
{
    NONE = 0,
    UP_LEFT = 10,
    UP_RIGHT = 11,
    DOWN_RIGHT = 20,
    DOWN_LEFT = 21,
}

/// <summary>How a tutorial button is highlighted: where the holes go, what the frame covers, where the finger points.</summary>
public sealed record HighlightData
{
    public IReadOnlyList<RectTransform> HoleRectTransforms { get; init; } = [];

    public ETutorialHoleShapeId HoleShapeId { get; init; } = ETutorialHoleShapeId.RECTANGLE;

    public required RectTransform AnimationRectTransform { get; init; }

    public Transform? FingerPoint { get; init; }

    public ETutorialFingerPosition FingerPosition { get; init; } =
        ETutorialFingerPosition.DOWN_RIGHT;

    /// <summary>A hole and a frame over the one rectangle, the finger at its middle.</summary>
    public static HighlightData Over(
        RectTransform rect,
        ETutorialHoleShapeId shape = ETutorialHoleShapeId.RECTANGLE,
        ETutorialFingerPosition finger = ETutorialFingerPosition.DOWN_RIGHT
    ) =>
        new()
        {
            HoleRectTransforms = [rect],
            HoleShapeId = shape,
            AnimationRectTransform = rect,
            FingerPosition = finger,
        };
}
