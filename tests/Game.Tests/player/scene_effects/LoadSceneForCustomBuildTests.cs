/*
 * Checks that a LoadSceneForCustomBuild component in a starter scene replaces the scenes loaded so
 * far with the one its SceneKey names, while an object kept across scenes lives on.
 */
using _project.Effects;
using Cordon.Engine.Assets;
using Cordon.Engine.Objects;
using Cordon.Game.Tests.Foundation;

namespace Cordon.Game.Tests.Player.SceneEffects;

public sealed class LoadSceneForCustomBuildTests
{
    [Fact]
    public void Its_scene_loads_in_place_of_every_other_and_becomes_the_active_one()
    {
        using var host = GameHost.Start();
        var scenes = host.Runtime.Scenes;
        GameHost.RegisterScene(host, "Custom", 5);
        GameHost.RegisterScene(host, "Menu", 2, loadFrames: 0);
        scenes.Register(
            new SceneDefinition(
                "Starter",
                0,
                _ =>
                {
                    var starter = new SceneObject("Starter");
                    starter.Add(
                        new LoadSceneForCustomBuild
                        {
                            SceneKey = new AssetReference<SceneDefinition>("Custom"),
                        }
                    );
                }
            )
        );
        var kept = new SceneObject("Kept");
        kept.KeepAcrossScenes();
        scenes.Open(0);
        // A second scene is asked for beside the starter, so the test can tell clearing them all
        // from replacing just the starter.
        scenes.LoadAsync("Menu");

        Assert.True(host.RunUntil(() => scenes.Find("Starter") is null, 30));

        Assert.Equal("Custom", scenes.Active.Name);
        // The persistent scene stays loaded through the change, so it is left out of the
        // comparison.
        Assert.Equal(
            ["Custom"],
            scenes.Loaded.Where(s => s != scenes.Persistent).Select(s => s.Name)
        );
        Assert.True(kept.IsAlive());
    }
}
