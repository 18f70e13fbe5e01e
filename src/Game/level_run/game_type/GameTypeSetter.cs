/*
 * Decides which game type the next run plays, as a queue step that shows nothing and completes at
 * once. A request runs the selection only while the flag is clear; a run's start clears it, and a
 * selection or a location change sets it. The selection reads progression for what is open and
 * unfinished, and weapon power and soft currency for what the player can manage, then writes the
 * result to GameTypeController. The public checks answer the same questions without changing the
 * type.
 */
using _project.Game.Menus.WindowsQueue;
using _project.Levels.Configs;
using _project.Levels.Power;
using _project.Levels.Progression;
using _project.Player.Actor;
using Cordon.Engine.Injection;
using Tarvik.Currency;

namespace _project.Game;

/// <summary>
/// A silent window of the menu's queue that chooses the game type once per return to the menu:
/// it leaves the raid when a numbered type can be afforded, may switch between sniper and
/// campaign by itself, and moves on from a finished type.
/// </summary>
public sealed class GameTypeSetter(
    GameTypeController gameTypeController,
    ProgressionLevelsSystem progressionLevelsSystem,
    LocationsController locationsController,
    LevelPowerCalculateService levelPowerCalculateService,
    GameTypeSetterConfigsController configsController,
    IGameController? gameController = null,
    CurrenciesController? currenciesController = null,
    IPlayerWeaponPower? playerWeaponPowerProvider = null
) : IOrderedShowWindow, IInitializable, IDisposable
{
    public const string WindowId = "GameTypeSelect";
    private const string SoftCurrency = "Soft";

    private readonly CurrencyController? _softCurrency = currenciesController?.GetCurrency(
        SoftCurrency,
        true
    );
    /// <summary>
    /// True once the type is settled for this menu visit; it holds until the next run starts.
    /// </summary>
    private bool _isGameTypeSet;

    public string WindowOrderId => WindowId;

    public void Initialize()
    {
        if (gameController is not null)
            gameController.GameActiveChanged += OnGameActiveChanged;
        locationsController.CurrentLocationIndexChanged += OnCurrentLocationIndexChanged;
    }

    public void Dispose()
    {
        if (gameController is not null)
            gameController.GameActiveChanged -= OnGameActiveChanged;
        locationsController.CurrentLocationIndexChanged -= OnCurrentLocationIndexChanged;
    }

    public void RequestShowWindow(Action completed, string placement)
    {
        if (!_isGameTypeSet)
        {
            SelectGameType();
            _isGameTypeSet = true;
        }
        // Called on both paths, and before this method returns, so the queue is not held up.
        completed();
    }

    public bool TryGetCurrentlyAvailableStrategy(out EGameType gameType) =>
        TryFirst(CanCurrentlyEnter, out gameType);

    public bool TryGetPossiblyAvailableStrategy(out EGameType gameType) =>
        TryFirst(CanAffordEnter, out gameType);

    public bool CanCurrentlyEnterCampaignStrategy() => CanCurrentlyEnter(EGameType.Campaign);

    public bool CanCurrentlyEnterSniperStrategy() => CanCurrentlyEnter(EGameType.Sniper);

    public bool CanAffordEnterCampaignStrategy() => CanAffordEnter(EGameType.Campaign);

    public bool CanAffordEnterSniperStrategy() => CanAffordEnter(EGameType.Sniper);

    private void SelectGameType()
    {
        var current = gameTypeController.CurrentGameType;
        var levelNumber = progressionLevelsSystem.ProgressionLevelNumber;
        if (progressionLevelsSystem.TryGetLevelsStrategyByType(current, out var strategy))
        {
            // Campaign is tried before sniper; if neither can be afforded, the looping type stays.
            if (strategy.IsLooping)
            {
                if (CanAffordEnter(EGameType.Campaign))
                    gameTypeController.SetCurrentGameType(EGameType.Campaign);
                else if (CanAffordEnter(EGameType.Sniper))
                    gameTypeController.SetCurrentGameType(EGameType.Sniper);
                return;
            }
            // An unfinished type is kept unless the automatic switch moves it.
            if (!progressionLevelsSystem.IsStrategyCompleted(strategy))
            {
                TryAutoSwitch(current, levelNumber);
                return;
            }
        }
        // Reached when the current type is completed or has no strategy, as with None. If the
        // search finds nothing, the type stays unchanged.
        if (
            progressionLevelsSystem.TryGetNotLoopingAndNotCompletedStrategy(
                out var next,
                current,
                levelNumber
            )
        )
            gameTypeController.SetCurrentGameType(next.GameType);
    }

    private void TryAutoSwitch(EGameType current, int levelNumber)
    {
        // The starting level is inclusive: with a start of 10, level 9 returns here and level 10
        // goes on.
        if (
            levelNumber < configsController.StartAutoSwitchFromLevelNumber
            || !configsController.IsAutoSwitchSniperCampaignEnabled()
        )
            return;
        var campaign = CanAffordEnter(EGameType.Campaign);
        var sniper = CanAffordEnter(EGameType.Sniper);
        // Switches only when the other type alone is affordable. In campaign, sniper yes and
        // campaign no moves to sniper; both or neither change nothing, so the type does not flip
        // back and forth.
        if (current == EGameType.Campaign && sniper && !campaign)
            gameTypeController.SetCurrentGameType(EGameType.Sniper);
        else if (current == EGameType.Sniper && campaign && !sniper)
            gameTypeController.SetCurrentGameType(EGameType.Campaign);
    }

    private static bool TryFirst(Func<EGameType, bool> test, out EGameType gameType)
    {
        // The order is the priority: campaign wins when both pass.
        foreach (var candidate in (ReadOnlySpan<EGameType>)[EGameType.Campaign, EGameType.Sniper])
        {
            if (test(candidate))
            {
                gameType = candidate;
                return true;
            }
        }
        gameType = EGameType.None;
        return false;
    }

    private bool IsStrategyAvailable(EGameType gameType) =>
        progressionLevelsSystem.TryGetLevelsStrategyByType(gameType, out var strategy)
        && strategy.IsAvailableAtLevel(progressionLevelsSystem.ProgressionLevelNumber, out _)
        && !progressionLevelsSystem.IsStrategyCompleted(strategy);

    /// <summary>
    /// Counts the soft currency balance, with a missing currency taken as 0. Without a weapon power
    /// provider this is false, so the looping type is not left and no automatic switch happens.
    /// </summary>
    private bool CanAffordEnter(EGameType gameType) =>
        IsStrategyAvailable(gameType)
        && playerWeaponPowerProvider is not null
        && playerWeaponPowerProvider.TryGetAnyReadyAffordableWeapon(
            gameType,
            levelPowerCalculateService.GetCurrentLevelPower(gameType),
            locationsController.CurrentLocationIndex,
            _softCurrency?.Amount ?? 0f
        );

    /// <summary>
    /// Looks only at the power available now, not at currency. Equal power is enough: 50 against a
    /// level of 50 passes, 49 does not.
    /// </summary>
    private bool CanCurrentlyEnter(EGameType gameType) =>
        IsStrategyAvailable(gameType)
        && playerWeaponPowerProvider is not null
        && playerWeaponPowerProvider.GetCurrentAvailableMaxWeaponPower(gameType)
            >= levelPowerCalculateService.GetCurrentLevelPower(gameType);

    private void OnGameActiveChanged(bool isActive)
    {
        // Only a start clears the flag; the end of a run leaves it clear for the menu's next
        // request.
        if (isActive)
            _isGameTypeSet = false;
    }

    private void OnCurrentLocationIndexChanged()
    {
        gameTypeController.SetCurrentGameType(progressionLevelsSystem.ProgressionGameType);
        // Keeps the next queue request from replacing the type progression has just given for the
        // new location.
        _isGameTypeSet = true;
    }
}
