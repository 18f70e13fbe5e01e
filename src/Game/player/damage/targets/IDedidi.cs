namespace _project.Damage;

/// <summary>What the damage model reads of a zombie; the zombie component implements it.</summary>
public interface IDedidi
{
    /// <summary>Key of damage-number groups.</summary>
    int InstanceId { get; }

    /// <summary>True from the start of its death until it is reset for reuse.</summary>
    bool IsDead { get; }

    /// <summary>Raised once per death.</summary>
    event Action<IDedidi>? Died;
}
