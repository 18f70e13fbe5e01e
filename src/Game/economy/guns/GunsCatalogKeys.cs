namespace _project.Economy.Guns;

public static class GunsCatalogKeys
{
    /// <summary>Campaign and raid levels.</summary>
    public const string Weapons = "Weapons";

    /// <summary>Sniper levels.</summary>
    public const string WeaponsSniper = "Weapons_Sniper";
}
