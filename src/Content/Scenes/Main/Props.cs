using _project.Damage;
using _project.Levels.Destructibles;
using _project.Levels.DynamicParts;
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Injection;

namespace Cordon.Content.Scenes.Main;

/// <summary>
/// The main scene's dynamic parts, which hand back every piece of debris when a level unloads,
/// and the breaker that turns broken props into that debris.
/// </summary>
public static class Props
{
    /// <summary>The object that debris stands under and is parked under between lives.</summary>
    public const string PartsGroup = "DynamicParts";

    /// <summary>After the segments, whose unload returns the parts, and the fight, whose applier pushes the pieces.</summary>
    public static void Add(SceneContext context) =>
        context.AddInstallers([
            new LevelDynamicPartsMonoInstaller(PartsGroup),
            new BreakerInstaller(),
        ]);

    private sealed class BreakerInstaller : IInstaller
    {
        public void Install(Container container)
        {
            if (!container.HasBinding<DamageApplier>())
            {
                Log.Warning(
                    "Props->Install: the main scene binds no damage, so its props never break"
                );
                return;
            }
            container.Install(new PropsesMonoInstaller());
        }
    }
}
