using _project.Economy.Guns;
using _project.Player.Actor;
using _project.Weapons;
using Cordon.Engine.Injection;
using Cordon.Engine.Loop;
using Tarvik.SkinsSystem;
using Tarvik.SkinSystem;

namespace Cordon.Workbench.Play;

/// <summary>
/// Puts a chosen gun in the player's hands once a run has a gun, as the inventory would for one of
/// the level's own catalogue and as the rent popup does for one of another; then steps aside.
/// </summary>
public sealed class ChosenGun
{
    private readonly Runtime _runtime;
    private readonly EWeaponId _id;
    private bool _isDone;

    private ChosenGun(Runtime runtime, EWeaponId id)
    {
        _runtime = runtime;
        _id = id;
    }

    public static void Attach(Runtime runtime, EWeaponId id) =>
        runtime.Hooks.Add(FramePhase.LateUpdate, new ChosenGun(runtime, id).Check);

    /// <summary>Makes the gun current through the skins, the way a player's choice reaches the arms.</summary>
    public static void MakeCurrent(Container scene, EWeaponId id)
    {
        var skins = scene.Resolve<SkinSystem>();
        var skin = skins.GetSkins(Availability.All).OfType<WeaponSkin>().Single(s => s.GunId == id);
        if (skins.GetCatalog(skin)!.Id == GunsCatalogKeys.Weapons)
        {
            var state = scene.Resolve<SkinState>();
            state.SetAvailable(skin, true, "DEV");
            state.SetCurrent(skin, true, force: false);
        }
        else
        {
            scene.Resolve<PlayerGunsSkinsController>().SetTempSkin(skin);
        }
    }

    private void Check()
    {
        if (_isDone)
            return;
        var scene = _runtime.Scenes.Active;
        if (scene is null || ContextRegistry.Of(_runtime).ForScene(scene) is not { } container)
            return;
        if (container.TryResolve<PlayerSpawner>()?.Actor?.Gun is not Weapon gun)
            return;
        // Not removed inside the walk of the hooks, which would skip the next one this frame.
        _runtime.MainThread.Post(() => _runtime.Hooks.Remove(FramePhase.LateUpdate, Check));
        _isDone = true;
        if (gun.Config.GunId != _id)
            MakeCurrent(container, _id);
    }
}
