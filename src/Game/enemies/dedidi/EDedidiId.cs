namespace _project.Enemies;

/// <summary>The kind of a zombie; the values are stored in level data, so they never change.</summary>
public enum EDedidiId
{
    NONE = 0,
    BOY = 10,
    BOY_RUNNER = 11,
    GIRL = 20,
    GIRL_RUNNER = 21,
    ARMORED = 30,
    CONE = 40,
    POLICE = 50,
    MEDIC = 60,
    MEDIC_RUNNER = 61,
    HUMAN_MUTANT_2 = 212,
    DEDIDI_MUTANT_2 = 222,
    DEDIDI_FAT = 231,
    SLENDER = 241,
}
