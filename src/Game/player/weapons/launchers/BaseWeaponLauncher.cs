using System.Numerics;
using Tarvik.Vibrations;

namespace _project.Weapons.Launchers;

/// <summary>Turns one shot into hits.</summary>
public abstract class BaseWeaponLauncher : GunComponent
{
    /// <summary>The directions belong to the emitter and are valid only during the call.</summary>
    public delegate void LaunchedDelegate(
        Vector3 origin,
        ReadOnlySpan<Vector3> directions,
        float speed
    );

    private VibrationsController? _vibrationsController;

    /// <summary>Once per shot, whatever the pellet count, before any of its hits is planned.</summary>
    public event LaunchedDelegate? Launched;

    public EVibrationId VibrationId { get; init; }

    public void Construct(VibrationsController? vibrationsController) =>
        _vibrationsController = vibrationsController;

    /// <param name="origin">The camera position.</param>
    /// <param name="directions">One per pellet; the first is the aim.</param>
    public abstract void Launch(Vector3 origin, ReadOnlySpan<Vector3> directions);

    protected void RaiseLaunched(Vector3 origin, ReadOnlySpan<Vector3> directions, float speed) =>
        Launched?.Invoke(origin, directions, speed);

    protected void Vibrate() => _vibrationsController?.Vibrate(VibrationId);
}
