/*
 * Stands in for the level, gun, balance and menu services of a run in a single object, so a test
 * can raise clicks and level events itself and read from Heard which level calls the run made and
 * in what order. Loading takes two posts to the runtime's main thread, the first raising
 * LevelLoaded and the second making the segment available, while unloading takes effect inside the
 * call. Many answers are fixed numbers, but the level number, for one, moves on as the run asks
 * for it.
 */
using _project.Game;
using _project.Player.Actor;
using _project.Player.Shooting;
using _project.Weapons;
using Cordon.Game.Tests.Player.Actor;

namespace Cordon.Game.Tests.LevelRun;

/// <summary>
/// A one-segment level and everything a run reads of the level systems, answering as the real
/// ones do: the level arrives a frame after it is asked for, its segment a frame later.
/// </summary>
internal sealed class RunLevel
    : IRunSegments,
        IRunSegment,
        ILevelsSegmentsController,
        IRunProgression,
        IGameTypeController,
        IGameTypeInitializer,
        IRunBalance,
        IRunLocation,
        IRunGuns,
        IPlayerGunsController,
        IWeaponButtons,
        IGameplayView,
        ILevelResultView,
        IGameMenu,
        ISlowMotionPlayer
{
    private readonly Cordon.Engine.Loop.Runtime _runtime;
    private readonly FakeLevel _level = new(ELevelType.None, "Level_Onboarding");
    /// <summary>
    /// Set by the second post of a load and cleared by an unload; CurrentLevelSegment depends on it
    /// alone.
    /// </summary>
    private bool _isLoaded;

    /// <param name="levelNumber">0 is the onboarding level, which starts by itself.</param>
    public RunLevel(Cordon.Engine.Loop.Runtime runtime, int levelNumber)
    {
        _runtime = runtime;
        ProgressionLevelNumber = levelNumber;
    }

    public event Action<ILevelConfig>? LevelLoaded;
    public event Action<ILevelConfig>? LevelUnloaded;
    public event Action<ILevelConfig>? LevelCompleted;
    /// <summary>
    /// The empty accessors accept a subscriber and keep nothing, so the event never fires. The
    /// others written this way behave the same.
    /// </summary>
    public event Action<ILevelSegment>? LevelSegmentLoaded
    {
        add { }
        remove { }
    }
    public event Action<ILevelSegment>? LevelSegmentUnloaded
    {
        add { }
        remove { }
    }
    public event Action<EGameType>? CurrentGameTypeChanged;
    public event Action<EWeaponId>? CurrentGunChanged
    {
        add { }
        remove { }
    }
    public event Action<EWeaponId>? Upgraded
    {
        add { }
        remove { }
    }
    public event Action<IWeapon>? GunChanged;
    public event Action? AimButtonClicked
    {
        add { }
        remove { }
    }
    public event Action? ReloadButtonClicked
    {
        add { }
        remove { }
    }
    public event Action? RestartClicked;
    public event Action<string>? ContinueClicked;
    public event Action? StartClicked;
    public event Action<bool>? PlayingStateChanged;

    /// <summary>
    /// Holds "load", "unload", "activate", "on" and "off" in call order. Clicks, CompleteLevel and
    /// the gun calls leave no entry.
    /// </summary>
    public List<string> Heard { get; } = [];

    /// <summary>
    /// The same object plays both the segment list and the segment, so Activate and SetActive on
    /// the segment also land in Heard.
    /// </summary>
    public IRunSegment? CurrentLevelSegment => _isLoaded ? this : null;

    public int Progress { get; set; }

    public bool IsInitialized { get; private set; }

    public (int Goal, int Killed) CurrentCheckpointCounts => (6, 4);

    public int ProgressionLevelNumber { get; private set; }

    public int CurrentAbsoluteLevelNumber => ProgressionLevelNumber;

    public int CurrentLevelTry { get; private set; }

    public EGameType CurrentGameType { get; private set; }

    public EWeaponId CurrentGunId => EWeaponId.AKM;

    /// <summary>
    /// Stays null even after a gun has been created: the gun is handed over only as the argument of
    /// GunChanged.
    /// </summary>
    public IWeapon? CurrentGun => null;

    /// <summary>
    /// The second post is made after the LevelLoaded handlers have run, so on a first load they
    /// still find CurrentLevelSegment null.
    /// </summary>
    public void LoadCurrentLevel()
    {
        Heard.Add("load");
        Later(() =>
        {
            LevelLoaded?.Invoke(_level);
            Later(() => _isLoaded = true);
        });
    }

    public void UnloadCurrentLevel(Action? callback)
    {
        Heard.Add("unload");
        // Cleared before the event and the callback, so both already see no segment. The callback
        // comes last and may be null.
        _isLoaded = false;
        LevelUnloaded?.Invoke(_level);
        callback?.Invoke();
    }

    public void Activate() => Heard.Add("activate");

    public void SetActive(bool isActive) => Heard.Add(isActive ? "on" : "off");

    public void CompleteLevel() => LevelCompleted?.Invoke(_level);

    public void ClickRestart() => RestartClicked?.Invoke();

    public void ClickContinue(string placement) => ContinueClicked?.Invoke(placement);

    /// <summary>The start screen; its show is not what these tests watch.</summary>
    public bool IsVisible => true;

    public bool IsPlaying { get; private set; }

    public void SetSlowMotion(bool isPlaying)
    {
        // Stored before the event so that a handler reading IsPlaying gets the new value. The
        // event is raised even when the value has not changed.
        IsPlaying = isPlaying;
        PlayingStateChanged?.Invoke(isPlaying);
    }

    public void ClickStart() => StartClicked?.Invoke();

    public void SetCurrentLevelTry(int levelTry) => CurrentLevelTry = levelTry;

    public int GetGlobalLevelNumber() => ProgressionLevelNumber;

    public bool IsCurrentLevelOnboarding() => ProgressionLevelNumber == 0;

    /// <summary>
    /// The same config comes back for any level number; only the number decides whether the level
    /// counts as onboarding, so one increment from 0 ends that.
    /// </summary>
    public ILevelConfig? GetCurrentLevelConfig() => _level;

    public void IncrementCurrentLevelNumbers() => ProgressionLevelNumber++;

    public void InitializeGameType()
    {
        // The type and the flag are both in place before the event, for handlers that read them
        // back.
        CurrentGameType = EGameType.Campaign;
        IsInitialized = true;
        CurrentGameTypeChanged?.Invoke(EGameType.Campaign);
    }

    /// <summary>
    /// Depends on the level number, so a test can tell which level was asked about: level 3 gives
    /// 13 for any game type.
    /// </summary>
    public int GetLevelPower(EGameType gameType, int levelNumber) => 10 + levelNumber;

    /// <summary>
    /// Level 2 gives 52, whether or not the reward is multiplied.
    /// </summary>
    public float GetCurrentLevelWinReward(bool isMultiplied) => 50 + ProgressionLevelNumber;

    public int CurrentLocationIndex => 0;

    public int CurrentLoopIndex => 4;

    public int GetUpgradeIndex(EWeaponId gunId) => 0;

    public int GetCurrentPower(EWeaponId gunId) => 12;

    // The actor asks for its gun when the level loads; the gun is in its hands at once.
    public void LoadAndCreateCurrentGun() => GunChanged?.Invoke(new HeldGun());

    /// <summary>
    /// The action never runs inside this call; it waits for the runtime to work through its posted
    /// actions.
    /// </summary>
    private void Later(Action action) => _runtime.MainThread.Post(action);

    /// <summary>
    /// A gun that can always shoot and never reloads, so nothing in a run waits on it.
    /// </summary>
    private sealed class HeldGun : IWeapon
    {
        public event Action? ReloadingStarted
        {
            add { }
            remove { }
        }
        public event Action? ReloadingEnded
        {
            add { }
            remove { }
        }
        public event Action? ShootingEnded
        {
            add { }
            remove { }
        }

        public bool IsActiveInHierarchy => true;

        public bool IsReloading => false;

        public bool CanShoot => true;

        public void StartShooting() { }

        public void EndShooting(bool urgent) { }

        public void Reload() { }
    }
}
