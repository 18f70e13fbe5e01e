/*
 * Gathers the game type, the two powers, the level picture and the win reward into one data record
 * and hands it to the menu. Initialize only listens for the menu's show and hide; the other events
 * are subscribed while it is up, and each of them leads to a complete Fill. The upgrade event
 * followed is that of the gun last taken from CurrentChanged, and its controller is kept in a
 * field so that it can be unsubscribed when the gun changes or the menu hides.
 */
using _project.Economy.Guns;
using _project.Economy.Power;
using _project.Economy.Upgrades;
using _project.Game;
using _project.Game.Menus.StartScreen;
using _project.Levels.Configs;
using _project.Levels.Power;
using _project.Levels.Progression;
using _project.Weapons;
using Cordon.Engine.Injection;
using Tarvik.SkinsSystem;

namespace _project.Economy.Inventory;

/// <summary>
/// Fills the start screen's power panel while the screen is up: again on a change of game type,
/// of the gun in use, or of that gun's upgrade.
/// </summary>
public sealed class WeaponPowerStartPanelController(
    GameTypeController gameTypes,
    PlayerWeaponPowerProvider weaponPower,
    LevelPowerCalculateService levelPower,
    LocationsController locations,
    ProgressionLevelsSystem progression,
    SkinState skinState,
    GunsUpgradesController upgrades,
    UIGameMenu gameMenu,
    IRunBalance balance,
    UIWeaponPowerStartPanel panel
) : IInitializable, IDisposable
{
    private GunUpgradesController? _currentGunUpgradesController;
    /// <summary>
    /// True while the menu is up and the handlers are attached; it keeps repeated shows or hides
    /// from subscribing or unsubscribing twice.
    /// </summary>
    private bool _isListening;

    public void Initialize()
    {
        gameMenu.ShowStarted += OnShowStarted;
        gameMenu.HideStarted += OnHideStarted;
    }

    public void Dispose()
    {
        gameMenu.ShowStarted -= OnShowStarted;
        gameMenu.HideStarted -= OnHideStarted;
        // Disposal can come while the menu is still up, so the hide is played out by hand. If it
        // was already hidden, the flag makes this do nothing.
        OnHideStarted();
    }

    private void OnShowStarted()
    {
        if (!_isListening)
        {
            gameTypes.CurrentGameTypeChanged += OnGameTypeChanged;
            skinState.CurrentChanged += OnCurrentChanged;
            if (_currentGunUpgradesController is not null)
                _currentGunUpgradesController.Upgraded += OnUpgraded;
            _isListening = true;
        }
        // Outside the check above, so a repeated show still refreshes the figures.
        Fill();
    }

    // The followed gun is remembered across the hide, so the next show follows it again.
    private void OnHideStarted()
    {
        if (!_isListening)
            return;
        gameTypes.CurrentGameTypeChanged -= OnGameTypeChanged;
        skinState.CurrentChanged -= OnCurrentChanged;
        if (_currentGunUpgradesController is not null)
            _currentGunUpgradesController.Upgraded -= OnUpgraded;
        _isListening = false;
    }

    private void OnGameTypeChanged(EGameType _) => Fill();

    // A game type whose levels have no pictures has nothing to show.
    private Cordon.Engine.UI.Sprite? Picture(EGameType gameType) =>
        panel.Picture is null
            ? null
            : locations.CurrentLocationConfig?.GetLevelPicture(
                gameType,
                progression.CurrentLocalLevelNumber
            );

    private void OnCurrentChanged(ISkin skin)
    {
        // Another skin on the gun already followed changes neither the controller nor the
        // subscription, so it is ignored, as are skins that are not guns and guns with no id.
        // While no gun is followed yet, the id comparison is against null and lets the gun
        // through.
        if (
            skin is not WeaponSkin gun
            || gun.GunId == EWeaponId.NONE
            || gun.GunId == _currentGunUpgradesController?.Id
        )
            return;
        // Let go of the old gun before the field is overwritten, or its upgrades would go on
        // refilling the panel with no way left to unsubscribe.
        if (_currentGunUpgradesController is not null)
            _currentGunUpgradesController.Upgraded -= OnUpgraded;
        _currentGunUpgradesController = upgrades.GetUpgradeController(gun.GunId);
        // The lookup may give null; then no upgrades are followed, but the panel is still filled
        // for the new gun.
        if (_currentGunUpgradesController is not null)
            _currentGunUpgradesController.Upgraded += OnUpgraded;
        Fill();
    }

    private void OnUpgraded(
        GunUpgradesController c,
        int index,
        string currency,
        string placement
    ) => Fill();

    /// <summary>
    /// Everything is read anew on each call, so the handlers need not pass on what changed. Equal
    /// powers count as ready: 200 against 200 is, 199 is not. The cast drops any fraction of the
    /// reward, so 149.9 would show as 149.
    /// </summary>
    private void Fill()
    {
        var gameType = gameTypes.CurrentGameType;
        var current = weaponPower.GetCurrentWeaponPower();
        var required = levelPower.GetCurrentLevelPower();
        gameMenu.SetupWeaponPowerStartPanel(
            new WeaponPowerStartPanelData(
                gameType,
                Picture(gameType),
                current >= required,
                current,
                required,
                (int)balance.GetCurrentLevelWinReward(false)
            )
        );
    }
}
