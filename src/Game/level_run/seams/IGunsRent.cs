using _project.Player.Actor;

namespace _project.Game;

/// <summary>The offer of a stronger gun for one run.</summary>
public interface IGunsRent
{
    /// <summary>The callback comes in every case, with whether a gun was rented.</summary>
    void TryRentGun(int progressionLevelNumber, ILevelConfig? level, Action<bool> callback);
}
