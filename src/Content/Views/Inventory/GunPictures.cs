using System.Numerics;
using Cordon.Content.Guns;
using Cordon.Engine.Assets;
using Cordon.Engine.Hosting;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;

namespace Cordon.Content.Views;

/// <summary>
/// What the inventory shows of a gun: its icon, drawn from its own meshes, and its bare model for
/// the turning preview, scaled so every gun fills the stage alike. Both are made on first load,
/// off the main thread, and never for a gun nobody looks at.
/// </summary>
public static class GunPictures
{
    /// <summary>The stage's layer, which the game's cameras never come near.</summary>
    public const int PreviewLayer = 30;

    /// <summary>The length, in metres, that every previewed gun is scaled to unless it is too tall for the view.</summary>
    public const float PreviewLength = 1.5f;

    private const int IconsAtOnce = 1;

    // The threads the icons' guns are made on.
    private const int IconThreads = 1;

    private static readonly Lazy<Sprite> pending = new(() =>
    {
        var texture = UITexture.FromPixels(
            "gun-icon-pending",
            4,
            4,
            new byte[4 * 4 * 4],
            sharesAtlas: true
        );
        return new Sprite(texture.Name, texture, new Rect(0, 0, 4, 4));
    });

    /// <summary>
    /// What a gun's place shows until its own picture is drawn: nothing at all, since any shape
    /// there would read as a gun, and so as the wrong one.
    /// </summary>
    public static Sprite Pending => pending.Value;

    private static SemaphoreSlim iconTurns = new(IconsAtOnce, IconsAtOnce);

    private static TaskScheduler iconLane = NewLane();

    public static string PreviewKey(_project.Weapons.EWeaponId id) => "Guns/Preview/" + id;

    public static void Register(AssetCatalogue catalogue)
    {
        foreach (var design in GunCatalogue.All)
        {
            var icon = GunSkins.IconKey(design.Id);
            if (!catalogue.IsRegistered(icon))
                catalogue.Register<Sprite>(icon, () => IconAsync(design));
            var preview = PreviewKey(design.Id);
            if (!catalogue.IsRegistered(preview))
                catalogue.Register<Template>(preview, () => PreviewAsync(design));
        }
    }

    private static async Task<Sprite?> IconAsync(GunDesign design)
    {
        var picture = GunIcon.Draw(await MadeInTurn(design), 256, 96);
        var texture = UITexture.FromPixels(
            $"gun-icon-{design.Id}",
            picture.Width,
            picture.Height,
            picture.Pixels
        );
        return new Sprite(texture.Name, texture, new Rect(0, 0, picture.Width, picture.Height));
    }

    // The armoury asks for every icon at once. Their guns made side by side held some 300 MB of
    // full-resolution surfaces and simplifier queues for the seconds they took, on top of the next
    // level's load. Even two at a time, their pieces and the pieces' loops spread over every core,
    // held a surface and its queues on each core: making every gun so rose some 150 MB over where
    // it began, and one gun at a time on one thread some 100 MB. The icons then come in one after
    // another over a few seconds more on the armoury's first opening, from the same work. A gun
    // already made or being made, such as the held one, does not wait, and a gun the player asks
    // to hold or turn before its icon's turn comes is made on the whole pool.
    private static async Task<GunMeshes> MadeInTurn(GunDesign design)
    {
        if (MadeGuns.IsStarted(design))
            return await MadeGuns.Of(design);
        // Held here: a new host's turns are its own, and an old host's icon gives its turn back to
        // the turns it took it from.
        var (turns, lane) = (iconTurns, iconLane);
        await turns.WaitAsync();
        try
        {
            return await MadeGuns.Of(design, lane);
        }
        finally
        {
            turns.Release();
        }
    }

    [ResetOnHostStart]
    public static void Reset()
    {
        iconTurns = new(IconsAtOnce, IconsAtOnce);
        iconLane = NewLane();
    }

    private static TaskScheduler NewLane() =>
        new ConcurrentExclusiveSchedulerPair(
            TaskScheduler.Default,
            IconThreads
        ).ConcurrentScheduler;

    /// <summary>The gun's bare model, side on and held by the middle of all its parts, scaled to fit the armoury's view.</summary>
    public static async Task<Template?> PreviewAsync(GunDesign design)
    {
        var source = await MadeGuns.Of(design);
        var meshes = GunObject.Meshes.From(source);
        // The moving parts count: a slide or a sight stands above the body.
        var bounds = source.Bounds;
        var centre = (bounds.Min + bounds.Max) / 2f;
        var scale = GunPreviewFit.Scale(bounds, PreviewLength);
        return new Template(
            $"GunPreview/{design.Id}",
            () =>
            {
                var root = new SceneObject($"Preview {design.Id}") { Layer = PreviewLayer };
                // Side on, muzzle to the right, held by its middle.
                var turn = new SceneObject("Side", root.Transform) { Layer = PreviewLayer };
                turn.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(
                    Vector3.UnitY,
                    MathF.PI / 2f
                );
                turn.Transform.LocalScale = new Vector3(scale);
                var gun = GunObject.Create(meshes, turn.Transform, PreviewLayer);
                gun.Transform.LocalPosition = -centre;
                return root;
            }
        );
    }
}
