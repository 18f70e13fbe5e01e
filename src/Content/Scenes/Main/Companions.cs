using _project.Enemies.Companions;
using _project.Game.HpBars;
using Cordon.Content.Npcs;
using Cordon.Content.Views.Companions;
using Cordon.Engine.Injection;
using Cordon.Engine.Loop;

namespace Cordon.Content.Scenes.Main;

/// <summary>The companions the player protects: their templates, their watch, their presentation and their health bar.</summary>
public static class Companions
{
    /// <summary>Long enough to see her fall before the lose screen.</summary>
    public static NpcsController.Config Watch { get; } = new() { DelayOnAllNpcDeadRaise = 1.5f };

    public static NpcPresentationConfig Presentation { get; } = new();

    // The bar comes first, since each companion registers with it as she is made; the
    // presentation follows the companions' factory.
    public static IInstaller[] Installers() =>
        [
            new HpBarsControllerInstaller(HpBarViews.Config),
            new NpcsControllerInstaller(new(CompanionTemplates.Library, Watch)),
            new NpcPresentationInstaller(Presentation),
        ];

    public static void Add(SceneContext context)
    {
        CompanionTemplates.Register(Runtime.Current!);
        context.AddInstallers(Installers());
    }
}
