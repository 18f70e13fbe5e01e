using Cordon.Engine.Objects;

namespace _project.Enemies.Dismember;

public sealed class DedidiPartsDisappearConfigs : DataAsset
{
    /// <summary>Game seconds a limb or a broken armour lies before it starts to fade.</summary>
    public float PartLifeTime { get; init; } = 3f;
}
