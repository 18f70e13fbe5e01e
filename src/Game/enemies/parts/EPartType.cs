namespace _project.Enemies.Parts;

/// <summary>A damageable body part. There is no 5 and no 9: the values are stored in level data.</summary>
public enum EPartType
{
    None = 0,
    Body = 1,
    Head = 2,
    Knee = 3,
    Leg = 4,
    Arm = 6,
    ForeArm = 7,
    Hand = 8,
    Chest = 10,
    Hips = 11,
}
