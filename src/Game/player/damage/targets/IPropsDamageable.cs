namespace _project.Damage;

/// <summary>A damageable prop or prop part: an explosive marker on it goes off at the first hit.</summary>
public interface IPropsDamageable : IDamageable;
