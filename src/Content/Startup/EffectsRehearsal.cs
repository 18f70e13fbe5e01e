using System.Numerics;
using Cordon.Content.Effects;
using Cordon.Content.Scenery;
using Cordon.Content.Scenes.Main;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;
using Cordon.Engine.Physics;
using Cordon.Engine.Pools;

namespace Cordon.Content.Startup;

/// <summary>
/// The level's effect pools made and filled once, in a runtime of its own on the warm-up's
/// thread, and each effect played out. Their particles keep bursts, gradients and curves in lists
/// and spans of the engine's own value types, code that is compiled at its first call: the first
/// level's load met it in the frame its pools made their first clones, and paid a dozen
/// milliseconds for it. They play over a patch of street and against a wall, so the blood they
/// throw stains both as a fight's does: the first hit of a level painted the stains' pictures in
/// its frame. The effects here are made and thrown away with their runtime.
/// </summary>
public static class EffectsRehearsal
{
    private const int Frames = 90;

    /// <summary>
    /// Plays every effect once; how many kinds there were, how many made a clone and how many
    /// stains their blood laid, so an empty rehearsal is told.
    /// </summary>
    public static (int Effects, int Made, int Stains) Run()
    {
        using var runtime = new Runtime(new RuntimeOptions { IsHeadless = true });
        runtime.Scenes.Register(new SceneDefinition("effects rehearsal", 0, Build));
        runtime.Scenes.Open(0);
        var pools = ObjectPools.Of(runtime);
        var templates = EnemyLooks
            .Effects.EffectsConfigs.SelectMany(effect => effect.Templates)
            .OfType<Template>()
            .Append(BloodPools.Pool)
            .Append(BloodPools.Drip)
            .Distinct()
            .ToList();
        // As the level makes them: a clone a pool a frame, parked until a hit asks for it.
        foreach (var template in templates)
            pools.CreatePool(template, new PoolSettings { Preload = 1, PreloadPerFrame = 1 });
        runtime.Step(1.0 / 60.0);
        foreach (var template in templates)
            pools.Spawn(template, new Vector3(0f, 1f, 0f), Quaternion.Identity);
        for (var frame = 0; frame < Frames; frame++)
            runtime.Step(1.0 / 60.0);
        var made = templates.Count(template =>
            pools.TryGetPool(template, out var pool) && pool.Count > 0
        );
        var stains = BloodStains.LaidIn(runtime);
        runtime.Shutdown();
        return (templates.Count, made, stains);
    }

    /// <summary>The ground under the effects and a wall behind them, where a hit's blood is thrown.</summary>
    private static void Build(Scene scene)
    {
        Solid("ground", new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 10f));
        Solid("wall", new Vector3(0f, 1f, -1.5f), new Vector3(10f, 4f, 1f));
    }

    private static void Solid(string name, Vector3 at, Vector3 size)
    {
        var solid = new SceneObject(name) { Layer = SegmentBlock.SceneryLayerIndex };
        solid.Transform.Position = at;
        solid.Add(new BoxCollider { Size = size });
    }
}
