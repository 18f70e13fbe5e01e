using _project.Analytics;
using _project.Tools.Cameras;
using _project.Weapons.Current;
using Cordon.Content.Player;
using Cordon.Engine.Assets;
using Cordon.Engine.Injection;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering.Cameras;
using Tarvibase.Sounds;
using Tarvik.Lifecycle;

namespace Cordon.Content.Scenes;

/// <summary>The menus and the levels play here.</summary>
public static class MainScene
{
    public const string Name = "Main";

    public static SceneDefinition For(GameStartOptions options) =>
        new(Name, SceneIndices.Main, scene => Build(scene, options)) { LoadFrames = 6 };

    // A level's end has its stings; no other UI event has a sound of its own yet.
    public static UISoundsConfig UISounds { get; } = new() { SoundsConfigs = Main.Sounds.Stings };

    private static void Build(Scene scene, GameStartOptions options)
    {
        var context = new SceneContext
        {
            ParentScene = AppConfigsScene.Name,
            Installers =
            [
                new SceneMonoInstaller(),
                new CamerasMonoInstaller(),
                new SoundsMonoInstaller(UISounds),
                .. EnemyParts.Installers(),
                .. Main.Economy.Installers(),
            ],
        };
        new SceneObject("SceneContext").Add(context);
        // The levels module initialises before the game module, which reads progression.
        Main.Levels.Add(context, Main.DevTools.Location(options.DevLevelId));
        Main.Segments.Add(context);
        // After the segments: the effects catalogue hands its level effects back on their unload.
        Main.EnemyLooks.Add(context);
        Main.Player.Add(context);
        // After the segments, whose unloads return the zombies and whose loads fit the path grid.
        Main.Enemies.Add(context);
        // After the segments and the player, whose checkpoints and camera the presentation follows.
        Main.Companions.Add(context);
        // After the levels module, whose progression the run reads as it starts up.
        if (options.LevelRun)
        {
            Main.Game.Add(context);
            // The strikes on the player are scheduled only while a run is active.
            context.AddInstallers([Main.Enemies.Attacks()]);
        }
        // After the economy and the segments, whose upgrades and checkpoints it reports.
        context.AddInstallers([new GameAdditionalAnalyticsInstaller()]);
        // After the enemies, the player and the run, whose zombies, camera and end an entrance follows.
        Main.Bosses.Add(context);
        HeldGunTemplates.Register(AssetCatalogue.Current);
        Main.Player.RegisterActor(root => new PlayerGunsInstaller(
            new PlayerGunsController.Config(root)
        ));
        Main.Ads.Add(context);
        Main.Sounds.Add(context);
        // After the player: the HUD follows the actor it spawns.
        Main.Hud.Add(context);
        // After the fight's services: numbers and badges listen to its damage.
        Main.Feedback.Add(context);
        // After the fight's services too: broken props push their pieces through its damage.
        Main.Props.Add(context);
        // The screens come last: they draw on the levels, the currencies and the run.
        Main.Menus.Add(context);
        // After the menus: purchases open their popups, and the store hangs from their tabs.
        Main.Store.Add(context);
        // After the menus, whose flow, bar and popups the inventory joins.
        Main.Inventory.Add(context);
        // After the menus, whose queue takes its window and whose backdrop it covers.
        Main.LocationsScreen.Add(context);
        // After the inventory: the power popups lead into it.
        Main.Power.Add(context);
        // After the currencies, upgrades, levels and menus: the quests count their events, and the
        // trophy road comes after the quest engine inside it.
        Main.Quests.Add(context);
        // After the menus, the inventory and the power check, whose buttons the tutorials point at.
        Main.Tutorials.Add(context);
        // After the fight and the levels, whose hits and segments the bullet cam follows.
        Main.BulletCam.Add(context);
        // After the run and the levels, whose progression names the place it paints ahead.
        Main.Preloads.Add(context, options);
        // After the screens and the texts, whose views it fades and whose languages it lists.
        Main.DevTools.Add(context);
        // Last, so its handler of a level's unload runs after everything that empties the level.
        Main.Memory.Add(context);
        AddCamera("MainCamera", new CameraModel(ECameraId.MAIN), depth: 0);
        AddCamera("UICamera", new CameraModel(ECameraId.UI, ECameraId.MAIN), depth: 10);
    }

    private static void AddCamera(string name, CameraModel model, float depth)
    {
        var camera = new Camera { Depth = depth };
        var view = new CameraView { Camera = camera };
        var obj = new SceneObject(name);
        obj.Add(new ObjectContext { Installers = [new CameraMonoInstaller(view, model)] });
        obj.Add(camera);
        obj.Add(view);
    }
}
