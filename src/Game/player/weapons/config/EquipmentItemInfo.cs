using _project.Sounds.Records;
using Cordon.Engine.Objects;

namespace _project.Weapons.Configs;

/// <summary>What any held item tells its handling: the sounds of taking it up and of aiming it.</summary>
public class EquipmentItemInfo : DataAsset
{
    public EquippingInfo Equipping { get; init; } = new();

    public AimingInfo Aiming { get; init; } = new();

    public sealed record EquippingInfo
    {
        public IReadOnlyList<DelayedSound> Audio { get; init; } = [];
    }

    public sealed record AimingInfo
    {
        public SoundPlayer AimSounds { get; init; } = new();
    }
}
