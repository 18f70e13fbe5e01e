/*
 * Logs how the health multiplier turns base health into final health, for sample rows from the
 * config and for zombies as they spawn. The constructor starts a routine that prints the samples
 * once the level progression is ready, while Initialize and Dispose open and close the
 * subscription to the factory's spawns. Both paths build PowerData rows and end in
 * PrintPowerDatas, which computes the figures and writes one log entry per call.
 */
using System.Collections;
using System.Globalization;
using System.Text;
using _project.Levels.Power;
using _project.Levels.Progression;
using _project.Pools;
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Injection;
using Cordon.Engine.Objects;
using Cordon.Engine.Routines;
using Tarvik.Routines;
using PowerData = _project.Enemies.HealthScaling.TestEnemyHealthPowerMultiplierConfig.PowerData;

namespace _project.Enemies.HealthScaling;

/// <summary>Writes to the log what health the multiplier gives sample zombies and each zombie spawned.</summary>
public sealed class TestEnemyHealthPowerMultiplierController : IInitializable, IDisposable
{
    private readonly EnemyHealthPowerMultiplierController _multiplierController;
    private readonly ProgressionLevelsSystem _progressionLevelsSystem;
    private readonly LevelPowerCalculateService _levelPowerCalculateService;
    private readonly TestEnemyHealthPowerMultiplierConfig _config;
    private readonly AssetPoolableFactory _factory;
    private readonly ICurrentWeaponPower _playerWeaponPowerProvider;

    public TestEnemyHealthPowerMultiplierController(
        EnemyHealthPowerMultiplierController multiplierController,
        ProgressionLevelsSystem progressionLevelsSystem,
        LevelPowerCalculateService levelPowerCalculateService,
        SceneRoutinesRunner routinesRunner,
        TestEnemyHealthPowerMultiplierConfig config,
        AssetPoolableFactory factory,
        ICurrentWeaponPower playerWeaponPowerProvider
    )
    {
        _multiplierController = multiplierController;
        _progressionLevelsSystem = progressionLevelsSystem;
        _levelPowerCalculateService = levelPowerCalculateService;
        _config = config;
        _factory = factory;
        _playerWeaponPowerProvider = playerWeaponPowerProvider;
        // Samples start from here rather than from Initialize; the routine itself does the waiting
        // for the progression system.
        if (_config.IsPrintTestData)
            routinesRunner.RunRoutine(PrintTestDataWhenReady());
    }

    public void Initialize()
    {
        if (_config.IsPrintRealData)
            _factory.Spawned += OnPoolableSpawned;
    }

    public void Dispose()
    {
        // The flag is init-only, so this takes the same branch as Initialize and removes just what
        // was added there.
        if (_config.IsPrintRealData)
            _factory.Spawned -= OnPoolableSpawned;
    }

    public void PrintTestData() => PrintPowerDatas("Test", _config.TestDatas);

    /// <summary>
    /// Builds a single row from the current level, the current gun and the zombie's base health, so
    /// the final health in the log is computed here and not read from the zombie.
    /// </summary>
    public void PrintRealData(Dedidi zombie) =>
        PrintPowerDatas(
            "Real",
            [
                new PowerData(
                    _progressionLevelsSystem.CurrentAbsoluteLevelNumber,
                    _playerWeaponPowerProvider.CurrentWeaponPower,
                    zombie.BaseHealth
                ),
            ]
        );

    private IEnumerator PrintTestDataWhenReady()
    {
        yield return new WaitUntil(() => _progressionLevelsSystem.IsInitialized);
        PrintTestData();
    }

    private void OnPoolableSpawned(SceneObject obj)
    {
        // The factory's event also covers objects without a Dedidi component, and those are passed
        // over.
        if (obj.GetComponent<Dedidi>() is { } zombie)
            PrintRealData(zombie);
    }

    private void PrintPowerDatas(string title, IReadOnlyList<PowerData> datas)
    {
        var text = new StringBuilder();
        for (var i = 0; i < datas.Count; i++)
        {
            var data = datas[i];
            var levelPower = _levelPowerCalculateService.GetLevelPower(data.AbsoluteLevelNumber);
            // Uses the row's weapon power, not that of the gun in hand, so samples can cover any
            // pairing. With the config's default values, level power 6 against weapon power 5
            // gives 1 / 0.1 + 1 = 11, capped to 5, so a base health of 100 is logged as 500.
            var multiplier = _multiplierController.GetPowerMultiplier(levelPower, data.WeaponPower);
            // Rows count from 1 and say "Test" for real zombies too; the title in the log entry
            // tells the two apart.
            Line(text, "Test {0}", i + 1);
            Line(text, "AbsoluteLevelNumber = {0}", data.AbsoluteLevelNumber);
            Line(text, "WeaponPower = {0}", data.WeaponPower);
            Line(text, "LevelPower = {0}", levelPower);
            Line(text, "PowerMultiplier = {0}", multiplier);
            Line(text, "BaseEnemyHealth = {0}", data.BaseEnemyHealth);
            Line(text, "FinalEnemyHealth = {0}", multiplier * data.BaseEnemyHealth);
            text.AppendLine().AppendLine();
        }
        Log.Info($"EnemyHealthPowerMultiplierController->{title}: \n{text}");
    }

    /// <summary>
    /// The invariant culture keeps the decimal point the same whatever the machine's regional
    /// settings.
    /// </summary>
    private static void Line(StringBuilder text, string format, object value) =>
        text.AppendLine(string.Format(CultureInfo.InvariantCulture, format, value));
}
