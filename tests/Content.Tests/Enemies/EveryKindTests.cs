using System.Numerics;
using System.Text;
using _project.Enemies;
using _project.Enemies.Armors;
using _project.Enemies.Parts;
using _project.Game.Shadows;
using Cordon.Content.Enemies;
using Cordon.Engine.Animation;
using Cordon.Engine.Rendering.Renderers;

namespace Cordon.Content.Tests.Enemies;

/// <summary>Every kind on its real template: killed by body and by head, and back from its pool as it first came.</summary>
[Collection(CountedCollection.Name)]
public sealed class EveryKindTests
{
    public static TheoryData<EDedidiId> Kinds => [.. ZombieKinds.All.Select(kind => kind.Id)];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void The_first_of_a_kind_dies_by_body_and_by_head_and_each_new_life_is_like_its_first(
        EDedidiId id
    )
    {
        using var world = new ZombieWorld();
        var zombie = world.Spawn(id, Vector3.Zero);
        zombie.SetActive(true);
        world.Host.RunFrames(2);
        var first = Looks(zombie);
        var places = Places(zombie);

        // Armour soaks the chest's shots, so a painted body shows only where a bare part is hit.
        var painted = KillBy(world, zombie, EPartType.Chest);
        zombie = Reborn(world, id, zombie);
        Assert.Equal(first, Looks(zombie));
        AssertInPlace(places, zombie);

        painted |= KillBy(world, zombie, EPartType.Head);
        Assert.True(painted, "no shot painted it, so its clean rebirth proves nothing");
        zombie = Reborn(world, id, zombie);
        Assert.Equal(first, Looks(zombie));
        AssertInPlace(places, zombie);
    }

    /// <summary>Shot at one part until it falls; true when a shot that left it standing painted it.</summary>
    internal static bool KillBy(ZombieWorld world, Dedidi zombie, EPartType type)
    {
        var part = Parts(zombie).First(p => p.Type == type);
        var painted = false;
        for (var shot = 0; shot < 60 && !zombie.IsDead; shot++)
        {
            world.Shoot(part, part.Position, 4f);
            world.Host.RunFrames(2);
            painted |= !zombie.IsDead && Splats(zombie) > 0;
        }
        Assert.True(zombie.IsDead, $"{zombie.DedidiId} outlived sixty shots at its {type}");
        // Limbs and armour lie out their life time and fade.
        world.RunSeconds(8f);
        return painted;
    }

    /// <summary>Its fade ends by switching its object off, which sends it back to its pool; then the next spawn.</summary>
    internal static Dedidi Reborn(ZombieWorld world, EDedidiId id, Dedidi zombie)
    {
        zombie.Owner.SetActive(false);
        world.Host.RunFrames(1);
        var again = world.Spawn(id, Vector3.Zero);
        Assert.Same(zombie, again);
        again.SetActive(true);
        world.Host.RunFrames(2);
        return again;
    }

    private static IReadOnlyList<DedidiPart> Parts(Dedidi zombie) =>
        zombie.Owner.GetComponentsInChildren<DedidiPart>(true);

    /// <summary>Whole, coloured, armoured and upright: everything a player could tell apart.</summary>
    private static string Looks(Dedidi zombie)
    {
        var looks = new StringBuilder();
        looks.AppendLine(
            $"dead {zombie.IsDead} walks {zombie.CanWalk} skin {zombie.FullBodyMeshRenderer!.Enabled} "
                + $"upright {Vector3.Dot(zombie.Root.Up, Vector3.UnitY) > 0.999f} "
                + $"animated {zombie.GetComponent<Animator>()!.Enabled} paint {Splats(zombie)}"
        );
        foreach (var shadow in zombie.Owner.GetComponentsInChildren<ShadowTarget>(true))
            looks.AppendLine($"{shadow.Owner.Name} on {shadow.Owner.ActiveSelf}");
        foreach (var eye in zombie.Owner.GetComponentsInChildren<EyesEmission>(true))
            looks.AppendLine($"{eye.Owner.Name} on {eye.Owner.ActiveSelf}");
        foreach (var part in Parts(zombie))
            looks.AppendLine(
                $"{part.Owner.Name} alive {part.IsAlive} destroyed {part.IsDestroyed} health {part.Health} "
                    + $"piece {part.SkinnedMeshRenderer?.Enabled} kinematic {part.Rigidbody?.IsKinematic} "
                    + $"limb {part.HasSeparatedPart}"
            );
        foreach (var armour in zombie.Owner.GetComponentsInChildren<Armor>(true))
            looks.AppendLine(
                $"armour {armour.Owner.Name} broken {armour.IsBroken} on {armour.Transform.Parent?.Owner.Name} "
                    + $"active {armour.Owner.ActiveInHierarchy} stamina {armour.CurrentStamina}"
            );
        foreach (var renderer in zombie.Owner.GetComponentsInChildren<Renderer>(true))
        {
            foreach (var material in renderer.Materials)
            {
                if (material is null)
                    continue;
                var values = renderer.ValuesFor(material);
                looks.AppendLine(
                    $"{renderer.Owner.Name} {material.Name} gray {values.Grayscale} opacity {values.Opacity}"
                );
            }
        }
        return looks.ToString();
    }

    private static int Splats(Dedidi zombie) =>
        zombie.Owner.GetComponentsInChildren<SkinnedMeshRenderer>(true).Sum(r => r.Splats.Count);

    /// <summary>Where each bone stands in its parent: a fall that left one astray shows here.</summary>
    private static Vector3[] Places(Dedidi zombie) =>
        [.. Parts(zombie).Select(part => part.Transform.LocalPosition)];

    private static void AssertInPlace(Vector3[] first, Dedidi zombie)
    {
        var now = Places(zombie);
        for (var i = 0; i < first.Length; i++)
            Assert.True(
                Vector3.Distance(first[i], now[i]) < 0.03f,
                $"{Parts(zombie)[i].Owner.Name} moved to {now[i]}"
            );
    }
}
