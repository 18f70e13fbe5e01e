using Cordon.Content.Guns;

namespace Cordon.Content.Tests.Guns;

/// <summary>A pistol, the revolver, a pump shotgun and a rifle built once for every test that looks at meshes: a few seconds of work.</summary>
public sealed class GunsFixture
{
    public GunMeshes Pistol { get; }
    public GunMeshes Revolver { get; }
    public GunMeshes Pump { get; }
    public GunMeshes Rifle { get; }

    public GunsFixture()
    {
        var made = Task.WhenAll(
                new GunModel(GunCatalogue.M1911).BuildAsync(),
                new GunModel(GunCatalogue.Revolver).BuildAsync(),
                new GunModel(GunCatalogue.Pump).BuildAsync(),
                new GunModel(GunCatalogue.Akm).BuildAsync()
            )
            .GetAwaiter()
            .GetResult();
        (Pistol, Revolver, Pump, Rifle) = (made[0], made[1], made[2], made[3]);
    }

    public GunMeshes this[string name] =>
        name switch
        {
            "pistol" => Pistol,
            "revolver" => Revolver,
            "pump" => Pump,
            _ => Rifle,
        };
}
