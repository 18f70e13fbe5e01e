using Cordon.Content.Guns;
using Cordon.Engine.Assets;
using Cordon.Engine.Objects;

namespace Cordon.Content.Player;

/// <summary>
/// Every gun's held template under the key its skin names, so the arms can load whichever skin is
/// current. The models are built on the thread pool on first load, never for a gun nobody holds.
/// </summary>
public static class HeldGunTemplates
{
    public static void Register(AssetCatalogue catalogue)
    {
        foreach (var design in GunCatalogue.All)
        {
            var key = GunSkins.TemplateKey(design.Id);
            // A main scene opened again in the same game finds its guns there already.
            // Begun on the pool, not in the frame that asks: the first build's own steps (setting
            // its meshing out, the task code compiled at its first call) took the level's load
            // frame tens of milliseconds past its budget.
            if (!catalogue.IsRegistered(key))
                catalogue.Register<Template>(key, () => Task.Run(() => BuildAsync(design)));
        }
    }

    /// <summary>One bolt for every bow, so their bolts share a pool.</summary>
    private static readonly Lazy<Task<Template>> Bolt = new(async () =>
        BoltTemplate.Create(await BoltModel.Model.Mesh)
    );

    private static async Task<Template?> BuildAsync(GunDesign design)
    {
        var gun = MadeGuns.Of(design);
        var arms = new ArmsModel(ArmsModel.StyleFor(design)).BuildAsync();
        var meshes = HeldMeshes.From(await gun, await arms);
        // Only a gun that flies bolts waits for the bolt's bake.
        var bolt = GunConfigs.FliesBolts(design) ? await Bolt.Value : null;
        // The template keys only the gun's id from this: the gun reads its live configuration,
        // upgrades applied, from the scene when it is made.
        return HeldGunTemplate.Create(
            meshes,
            GunConfigs.Configure(design),
            ActorTemplate.HeldLayerOf(design.Id),
            bolt
        );
    }
}
