namespace _project.Damage;

/// <summary>Zombie armour: a protector that takes hits itself, and belongs to the zombie above it.</summary>
public interface IDedidiArmor : IDamageable, IProtector;
