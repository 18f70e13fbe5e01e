using _project.Player.Actor;
using Cordon.Content.Guns;
using Cordon.Content.Player;
using Cordon.Desktop.Rendering;
using Cordon.Engine.Rendering;

namespace Cordon.Workbench.Shots.Fight;

/// <summary>The fight in a shot window with the player's actor at its first stop, the rifle (or another gun) in hand.</summary>
internal static class FightStage
{
    public static (ShotWindow Window, ArmsActor Actor) Open(
        FightScene fight,
        QualityLevel quality = QualityLevel.HIGH,
        HeldMeshes? held = null
    )
    {
        var window = new ShotWindow(quality: quality, title: "Cordon fight");
        var runtime = window.Runtime;
        runtime.Layers.Name(ActorTemplate.HeldLayer, ActorTemplate.HeldLayerName);
        fight.Build(runtime);
        ActorShotWorld world = new();
        var actor = ActorShot.Build(
            runtime,
            world,
            held ?? fight.Held,
            ActorShot.RifleConfig(),
            fight.Eye
        );
        // The actor hears level loads from its first frame on.
        window.Step();
        world.StartRun();
        window.Step();
        return (window, actor);
    }
}
