using System.Numerics;

namespace _project.Player.Cameras;

/// <summary>The look delta the actor turned by in its last update.</summary>
public interface ILookInputState
{
    Vector2 LastLookInputDelta { get; }
}
