using Cordon.Engine.Objects;

namespace _project.Weapons.Recoil;

/// <summary>A gun's kick: what each shot does to the held model and the camera, and how the aim comes back.</summary>
public sealed class ProjectileWeaponRecoilInfo : DataAsset
{
    public override string Name => "ProjectileWeaponRecoilInfo";

    public WeaponRecoilModule ViewModelRecoil { get; init; } = new();

    public CameraRecoilModule CameraRecoil { get; init; } = new();
}
