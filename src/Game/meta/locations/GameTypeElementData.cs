using System.Numerics;

namespace _project.Locations;

/// <summary>What one game type's point on the map shows: whether it is open, how far it is played, where it stands.</summary>
public readonly record struct GameTypeElementData(
    bool IsAvailable,
    int UnlockLevel,
    bool IsLooping,
    bool IsCompleted,
    int CurrentValue,
    int MaxValue,
    Vector2 Position
);
