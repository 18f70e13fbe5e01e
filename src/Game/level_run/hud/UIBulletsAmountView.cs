using System.Globalization;
using _project.Player.Actor;
using _project.Player.Shooting;
using _project.Weapons;
using _project.Weapons.Clip;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;

namespace _project.Game.Hud;

/// <summary>
/// The rounds left in the held clip as a number. Hidden for a gun that shows no ammunition and for
/// a single-round gun, whose count says nothing.
/// </summary>
public sealed class UIBulletsAmountView : Component
{
    private PlayerSpawner? _playerSpawner;
    private ArmsActor? _actor;
    private WeaponClip? _clip;

    public required SceneObject Counter { get; init; }

    public required Text AmountText { get; init; }

    public void Construct(PlayerSpawner? playerSpawner) => _playerSpawner = playerSpawner;

    protected override void OnStart()
    {
        if (_playerSpawner is null)
            return;
        _playerSpawner.ActorSpawned += OnActorSpawned;
        if (_playerSpawner.Actor is { } actor)
            OnActorSpawned(actor);
    }

    protected override void OnDestroy()
    {
        _playerSpawner?.ActorSpawned -= OnActorSpawned;
        _actor?.GunChanged -= OnGunChanged;
        _clip?.AmmoCountChanged -= OnAmmoCountChanged;
    }

    private void OnActorSpawned(ArmsActor actor)
    {
        _actor?.GunChanged -= OnGunChanged;
        _actor = actor;
        actor.GunChanged += OnGunChanged;
        // A gun already in hand would otherwise leave the counter blank until the next change.
        if (actor.Gun is { } gun)
            OnGunChanged(gun);
    }

    private void OnGunChanged(IWeapon next)
    {
        _clip?.AmmoCountChanged -= OnAmmoCountChanged;
        _clip = null;
        if (
            next is not Weapon gun
            || !gun.Config.MagazineConfig.EnableAmmo
            || gun.Clip.MagazineSize < 2
        )
        {
            Counter.SetActive(false);
            return;
        }
        _clip = gun.Clip;
        _clip.AmmoCountChanged += OnAmmoCountChanged;
        // The clip as it is: a gun taken up again may come back part spent.
        OnAmmoCountChanged(_clip.CurrentAmmoCount);
        Counter.SetActive(true);
    }

    private void OnAmmoCountChanged(int count) =>
        AmountText.Value = count.ToString(CultureInfo.InvariantCulture);
}
