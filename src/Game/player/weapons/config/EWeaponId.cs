namespace _project.Weapons.Configs;

/// <summary>
/// Guns in blocks of a hundred by class. Member names reach stored keys and analytics item ids,
/// so a rename is a data migration (the shotgun's spelling included).
/// </summary>
public enum EWeaponId
{
    NONE = 0,
    AKM = 101,
    MP5 = 102,
    HW_MP4 = 113,
    HW_TOMMY_GUN = 121,
    F1 = 201,
    M1911 = 301,
    REVOLVER = 302,
    HW_GUN_01 = 311,
    HW_GUN_02 = 312,
    HW_GUN_03 = 313,
    HUNTING_RIFLE = 401,
    M1A = 402,
    HW_SNIPERRIFLE_01 = 411,
    HW_SNIPERRIFLE_02 = 412,
    DUOBLE_BARREL_SHOTGUN = 501,
    R870 = 502,
    HW_SHOTGUN_01 = 511,
    HW_SHOTGUN_02 = 512,
    CROSSBOW = 1001,
    RECURVEBOW = 1002,
    HW_CROSSBOW_01 = 1101,
    HW_CROSSBOW_02 = 1102,
    HW_RIFLE_AUTO_01 = 2101,
    HW_RIFLE_AUTO_02 = 2102,
    HW_RIFLE_AUTO_03 = 2103,
    HW_RIFLE_AUTO_04 = 2104,
    HW_RIFLE_AUTO_05 = 2105,
}
