namespace _project.Levels.Configs;

/// <summary>The names of the two skins catalogues a level's gun can come from.</summary>
public static class GunsCatalogsKeys
{
    public const string WEAPONS = "Weapons";
    public const string WEAPONS_SNIPERS = "Weapons_Sniper";
}
