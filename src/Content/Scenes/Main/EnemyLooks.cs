using _project.Damage.Effects;
using _project.Enemies.HealthScaling;
using _project.Enemies.Materials;
using Cordon.Content.Effects;
using Cordon.Content.Sounds;
using Cordon.Engine.Audio;
using Cordon.Engine.Injection;
using Cordon.Engine.Loop;

namespace Cordon.Content.Scenes.Main;

/// <summary>
/// How the main scene's zombies look and sound: the material-copy pool they share, the effects
/// catalogue and spawner their parts and deaths go through, and the zombie voices in the audio
/// libraries.
/// </summary>
public static class EnemyLooks
{
    /// <summary>Blood where zombies are hit, lose a limb, die or burst, and what bullets knock off walls and armour.</summary>
    public static EffectsConfig Effects { get; } =
        new() { EffectsConfigs = [.. BloodBursts.Configs, .. SurfaceImpacts.Configs] };

    /// <summary>
    /// A gun one upgrade (20 power) short of the level makes zombies a fifth tougher, a whole tier
    /// (100) short twice as tough, never more than three times: one who never upgrades gets
    /// through the street and is stopped in the station.
    /// </summary>
    public static EnemyHealthPowerMultiplierConfig Health { get; } =
        new()
        {
            MinPowerMultiplier = 0.5f,
            MaxPowerMultiplier = 3f,
            PowerDeviationStep = 100f,
            PowerDeviationStepScaleFactor = 1f,
        };

    public static TestEnemyHealthPowerMultiplierConfig HealthLog { get; } = new();

    public static void Add(SceneContext context)
    {
        context.AddInstallers([
            new DedidisRendererToolMonoInstaller(),
            new EffectsMonoInstaller(Effects),
            new EffectsSpawnerInstaller(),
            new EnemiesMonoInstaller(Health, HealthLog),
        ]);
        AddZombieVoices(AudioSystem.Of(Runtime.Current));
    }

    // Rendered on the thread pool; the await resumes on the main thread, a few frames in.
    private static async void AddZombieVoices(AudioSystem audio)
    {
        if (audio.Libraries.Any(library => library.Name == ZombieSoundLibrary.Name))
            return;
        audio.AddLibrary(await ZombieSoundLibrary.Get());
    }
}
