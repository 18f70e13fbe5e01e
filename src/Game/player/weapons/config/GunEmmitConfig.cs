namespace _project.Weapons.Configs;

public sealed record GunEmmitConfig
{
    public EWeaponEmitType EmitType { get; init; }

    public int ShotsInOneBurst { get; init; } = 1;

    /// <summary>Pellets per shot; at least 1, the first always flies straight along the aim.</summary>
    public int FractionsInShot { get; init; } = 1;
}
