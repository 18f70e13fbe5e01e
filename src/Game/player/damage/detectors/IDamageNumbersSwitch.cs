namespace _project.Damage.Detectors;

/// <summary>The remote switch of floating damage numbers.</summary>
public interface IDamageNumbersSwitch
{
    bool IsDamageNumbersActive { get; }
}
