namespace _project.Damage.Detectors;

/// <summary>Whether kill badges are on; multi-kills are only counted while they are.</summary>
public interface IBadgesActivator
{
    bool IsActive { get; }
}
