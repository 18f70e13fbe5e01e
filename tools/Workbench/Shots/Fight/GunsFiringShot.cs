using Cordon.Content.Guns;

namespace Cordon.Workbench.Shots.Fight;

/// <summary>
/// Every class of gun in the player's hands, caught in the frame it fires at a walker come right
/// up in the street: its flash at the muzzle and its light on the walker, side by side.
/// </summary>
public static class GunsFiringShot
{
    private static readonly GunDesign[] Guns =
    [
        GunCatalogue.M1911,
        GunCatalogue.Revolver,
        GunCatalogue.Mp5,
        GunCatalogue.Akm,
        GunCatalogue.Pump,
        GunCatalogue.DoubleBarrel,
        GunCatalogue.HuntingRifle,
        GunCatalogue.Crossbow,
    ];

    public static void Run(string folder, TextWriter report)
    {
        var fight = FightScene.Generate();
        var built = HeldBuilds.All(Guns);
        for (var i = 0; i < Guns.Length; i++)
        {
            var picture = FightShot.ShotUpClose(
                fight,
                Path.Combine(folder, $"firing-{Guns[i].Id.ToString().ToLowerInvariant()}.png"),
                built.Held[i]
            );
            report.WriteLine(
                $"{{\"shot\":\"{Path.GetFileNameWithoutExtension(picture.File)}\",\"draws\":{picture.Draws},\"triangles\":{picture.Triangles}}}"
            );
        }
    }
}
