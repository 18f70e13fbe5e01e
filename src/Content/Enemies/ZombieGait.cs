namespace Cordon.Content.Enemies;

/// <summary>The walks a zombie may draw at each new life.</summary>
public enum ZombieGait
{
    Shamble,
    Limp,
    Lurch,
    Run,
}
