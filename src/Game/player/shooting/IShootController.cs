using _project.Player.Actor;

namespace _project.Player.Shooting;

/// <summary>Decides when the first finger works the current gun's trigger in one kind of level.</summary>
public interface IShootController
{
    bool IsEnabled { get; }

    bool IsShooting { get; }

    void Enable();

    void Disable();

    bool IsSupport(ELevelType levelType);
}
