/*
 * Supplies the level, segments, checkpoints and gates an actor walks through, all moved by direct
 * calls from a test. FakeLevels announces levels, segments and the game's active state; a
 * FakeSegment moves between checkpoints; checkpoints and gates turn plain vectors into path
 * transforms through RouteMarks. State is set before its event is raised, so listeners read the
 * new value, and events reach them within the call.
 */
using System.Numerics;
using _project.Player.Actor;
using Transform = Cordon.Engine.Objects.Transform;

namespace Cordon.Game.Tests.Player.Actor;

/// <summary>A level as plain as the actor sees it: segments raise what the test tells them to.</summary>
internal sealed class FakeLevels : ILevelsSegmentsController, IGameController
{
    public event Action<ILevelConfig>? LevelLoaded;
    public event Action<ILevelSegment>? LevelSegmentLoaded;
    public event Action<ILevelSegment>? LevelSegmentUnloaded;
    public event Action<bool>? GameActiveChanged;

    public bool IsGameActive { get; private set; }

    public void Load(ELevelType type, FakeSegment first)
    {
        // The level is announced before its first segment, so a listener knows the level type when
        // the segment arrives.
        LevelLoaded?.Invoke(new FakeLevel(type));
        LevelSegmentLoaded?.Invoke(first);
    }

    public void LoadSegment(FakeSegment segment) => LevelSegmentLoaded?.Invoke(segment);

    public void Unload(FakeSegment segment) => LevelSegmentUnloaded?.Invoke(segment);

    public void SetActive(bool isActive)
    {
        IsGameActive = isActive;
        GameActiveChanged?.Invoke(isActive);
    }
}

internal sealed record FakeLevel(ELevelType LevelType, string Id = "Level_1") : ILevelConfig;

internal sealed class FakeSegment(FakeCheckpoint first, FakeGate? gate = null) : ILevelSegment
{
    public event Action<ICheckpoint>? CheckpointChanged;
    public event Action<ILevelSegment>? Completed;

    /// <summary>
    /// Starts at the first checkpoint without an event; CheckpointChanged is raised only by
    /// Advance.
    /// </summary>
    public ICheckpoint CurrentCheckpoint { get; private set; } = first;

    public ILevelSegmentTransition? Transition => gate;

    public void Advance(FakeCheckpoint next)
    {
        CurrentCheckpoint = next;
        CheckpointChanged?.Invoke(next);
    }

    public void Complete() => Completed?.Invoke(this);
}

/// <summary>A checkpoint whose path ends on its fire point's own transform.</summary>
internal sealed class FakeCheckpoint : ICheckpoint
{
    public FakeCheckpoint(params Vector3[] path)
    {
        PlayerPoints = [.. path.Select(RouteMarks.Mark)];
        // The last path point is also the fire point, so at least one vector is needed: an empty
        // path throws here.
        FirePlayerPosition = new FakeFollowPoint(PlayerPoints[^1]);
    }

    public IReadOnlyList<Transform> PlayerPoints { get; }

    public IFollowPoint FirePlayerPosition { get; }

    public bool IsActive { get; private set; }

    public event Action<bool>? ActiveStateChanged;

    public void SetActive(bool isActive)
    {
        IsActive = isActive;
        ActiveStateChanged?.Invoke(isActive);
    }
}

internal sealed class FakeFollowPoint(Transform mark) : IFollowPoint
{
    public Quaternion Rotation => mark.Rotation;

    /// <summary>
    /// Read from the transform at each call, so moving the mark moves the point.
    /// </summary>
    public Vector3 GetPointPosition() => mark.Position;
}

/// <summary>A gate that opens when the test says so.</summary>
internal sealed class FakeGate(params Vector3[] path) : ILevelSegmentTransition
{
    public IReadOnlyList<Transform> PlayerPoints { get; } = [.. path.Select(RouteMarks.Mark)];

    public bool IsEnded { get; set; }

    public int OpenCalls { get; private set; }

    /// <summary>
    /// Opening only counts the call; IsEnded stays as it is until a test sets it.
    /// </summary>
    public void Open() => OpenCalls++;
}

internal static class RouteMarks
{
    public static Transform Mark(Vector3 at)
    {
        var mark = new Cordon.Engine.Objects.SceneObject("Mark").Transform;
        mark.Position = at;
        return mark;
    }
}
