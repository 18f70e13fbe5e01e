using _project.Damage;
using _project.Player.HealthRules;
using Cordon.Engine.Injection;
using Cordon.Engine.Loop;

namespace Cordon.Workbench.Autoplay;

/// <summary>What the bot and its modules read the game by: the screen, and the main scene's services.</summary>
public sealed class BotEyes(Runtime runtime)
{
    public Runtime Runtime => runtime;

    public Screen Screen { get; } = new(runtime);

    /// <summary>The main scene's container once it is built, or none in a level's loading.</summary>
    public Container? Main
    {
        get
        {
            foreach (var scene in Scenes.Of(runtime))
            foreach (var root in scene.Roots)
            {
                if (
                    root.GetComponent<SceneContext>() is { IsBuilt: true } context
                    && context.Container.TryResolve<_project.Levels.Progression.ProgressionLevelsSystem>()
                        is not null
                )
                    return context.Container;
            }
            return null;
        }
    }

    public T? Find<T>()
        where T : class => Main?.TryResolve<T>();

    /// <summary>The share of the player's health left, 0 to 1, or none without a player.</summary>
    public float? PlayerHealth()
    {
        foreach (var damageable in Screen.All<PlayerDamageable>())
        {
            if (
                damageable.GetComponentInParent<ObjectContext>(includeInactive: true) is { } context
                && context.Container.TryResolve<Health>() is { MaxAmount: > 0f } health
            )
                return health.CurrentAmount / health.MaxAmount;
        }
        return null;
    }

    /// <summary>Every module of this assembly, each made with these eyes.</summary>
    public IReadOnlyList<IBotModule> Modules() =>
        [
            .. typeof(IBotModule)
                .Assembly.GetTypes()
                .Where(type =>
                    type is { IsAbstract: false, IsInterface: false }
                    && typeof(IBotModule).IsAssignableFrom(type)
                    && type.GetConstructor([typeof(BotEyes)]) is not null
                )
                .OrderBy(type => type.FullName, StringComparer.Ordinal)
                .Select(type => (IBotModule)Activator.CreateInstance(type, this)!),
        ];
}
