using System.Numerics;
using _project.Enemies;
using _project.Enemies.Armors;
using _project.Enemies.Dismember;
using _project.Enemies.Parts;
using _project.Levels.Authoring;
using Cordon.Content.Characters;
using Cordon.Content.Tests.Enemies;
using Cordon.Engine.Injection;

namespace Cordon.Content.Tests.Characters;

/// <summary>
/// One real zombie of a kind, spawned from its template into a zombie world and set fighting,
/// with its own container's parts, health and armour at hand.
/// </summary>
internal sealed class ZombieRig : IDisposable
{
    public ZombieRig(EDedidiId kind, params LevelPlan[] levels)
    {
        World = new ZombieWorld(levels);
        try
        {
            Zombie = World.Spawn(kind, Vector3.Zero);
        }
        catch
        {
            World.Dispose();
            throw;
        }
        Zombie.SetActive(true);
        var own = Zombie.GetComponent<ObjectContext>()!.Container;
        Parts = own.Resolve<DedidiPartsController>();
        Health = own.Resolve<DedidiHealthController>();
        Zombie.Owner.GetComponentsInChildren(Armours, true);
        Run(2);
    }

    public ZombieWorld World { get; }
    public Engine.Hosting.HeadlessHost Host => World.Host;
    public Dedidi Zombie { get; }
    public DedidiPartsController Parts { get; }
    public DedidiHealthController Health { get; }
    public List<Armor> Armours { get; } = [];
    public DedidiPartsDespawner Despawner => World.Get<DedidiPartsDespawner>();
    public DedidiPartsDisappearController Disappear => World.Get<DedidiPartsDisappearController>();

    /// <summary>Whether the zombie is drawn with its one whole mesh.</summary>
    public bool SkinShown => Zombie.FullBodyMeshRenderer!.Enabled;

    public DedidiPart Part(string name) =>
        Parts.DedidiParts[BodyParts.All.ToList().FindIndex(p => p.Name == name)];

    public void Shoot(string part, float amount) =>
        World.Shoot(Part(part), Part(part).Position, amount);

    public void Run(int frames) => Host.RunFrames(frames);

    public void Dispose() => World.Dispose();
}
