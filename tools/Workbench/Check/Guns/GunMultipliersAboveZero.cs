namespace Cordon.Workbench.Check;

/// <summary>
/// Fire and reload speeds divide the pauses between shots and the reload steps, so at 0 or below
/// a gun fires without end or never finishes reloading; a damage factor of 0 wastes the shot, and
/// a field-of-view factor of 0 blinds the camera.
/// </summary>
public sealed class GunMultipliersAboveZero : ICheckRule
{
    public string Name => "gun-multipliers-above-zero";

    public IEnumerable<string> Problems(CheckRun run) => Problems(GunsSetup.Real);

    public static IEnumerable<string> Problems(GunsSetup setup)
    {
        foreach (var gun in setup.Guns.Configs)
        {
            var id = gun.GunId;
            var grades = GunsSetup.Grades(gun);
            for (var grade = 0; grade < grades.Count; grade++)
            {
                if (!(grades[grade].FireSpeedMult > 0f))
                    yield return $"{id}: grade {grade} fires at speed {grades[grade].FireSpeedMult}";
                if (!(grades[grade].ReloadingSpeedMult > 0f))
                    yield return $"{id}: grade {grade} reloads at speed {grades[grade].ReloadingSpeedMult}";
            }
            if (!(gun.AuthoredReloadingConfig.SoundsConstantSpeedMult > 0f))
                yield return $"{id}: its reload sounds keep speed {gun.AuthoredReloadingConfig.SoundsConstantSpeedMult}";
            var damage = gun.AuthoredBulletConfig.DamageMultiplier;
            if (!(damage.Min > 0f) || !(damage.Max > 0f))
                yield return $"{id}: its damage multiplier runs from {damage.Min} to {damage.Max}";
            if (!(gun.FOVConfig.NormalFOVFactor > 0f) || !(gun.FOVConfig.AimFOVFactor > 0f))
                yield return $"{id}: its field of view is scaled by {gun.FOVConfig.NormalFOVFactor} and {gun.FOVConfig.AimFOVFactor} aimed";
        }
    }
}
