using System.Numerics;
using _project.Levels.Authoring;
using _project.Levels.Segments;
using Cordon.Engine.Objects;

namespace Cordon.Game.Tests.Levels.Segments;

public sealed class BurstDoorTests
{
    [Fact]
    public void A_door_stays_shut_until_the_wave_behind_it_comes_and_opens_before_its_first_zombie()
    {
        using var rig = new SegmentRig();
        var behind = new Vector3(-8.9f, 0f, 15f);
        var segment = rig.Build(
            new SegmentPlan
            {
                Scenery = new Template(
                    "Shops",
                    () =>
                    {
                        var shops = new SceneObject("Shops");
                        Hang(shops, "Its door", new Vector3(-8.1f, 0f, 14.4f));
                        // Across the road, where a wave that stands in the open rises.
                        Hang(shops, "Across", new Vector3(8.1f, 0f, 20.4f));
                        return shops;
                    }
                ),
                Checkpoints =
                [
                    new CheckpointPlan
                    {
                        FirePoint = new Vector3(0f, 0f, 10f),
                        ActivationDelay = 0f,
                        Waves =
                        [
                            new WavePlan
                            {
                                Kinds = rig.Kinds,
                                From = behind,
                                Count = 2,
                                Batch = 2,
                                Delay = 3f,
                                InDoorway = true,
                            },
                            new WavePlan
                            {
                                Kinds = rig.Kinds,
                                From = new Vector3(8.9f, 0f, 21f),
                                Count = 1,
                            },
                        ],
                    },
                ],
            }
        );
        var doors = segment.Owner.GetComponentsInChildren<BurstDoor>();
        var door = doors.Single(d => d.Name == "Its door");
        int? risenWhenOpened = null;
        var wave = segment
            .Owner.GetComponentsInChildren<WaveDoor>()
            .Single()
            .GetComponent<DedidiSpawner>()!;
        door.Opened += _ => risenWhenOpened = wave.SpawnedDedidiCount;

        segment.Activate();
        rig.RunSeconds(2.5f);
        Assert.False(door.IsOpen);
        Assert.Equal(0f, door.Angle);

        rig.RunSeconds(1.5f);
        Assert.True(door.IsOpen);
        Assert.Equal(0, risenWhenOpened);
        Assert.True(door.Angle > 90f, $"{door.Angle}");
        Assert.Equal(2, wave.SpawnedDedidiCount);
        // The wave in the open has no door to it: the one beside where it rises stays shut.
        Assert.False(doors.Single(d => d.Name == "Across").IsOpen);
    }

    private static void Hang(SceneObject parent, string name, Vector3 hinge)
    {
        var obj = new SceneObject(name, parent.Transform);
        obj.Transform.LocalPosition = hinge;
        obj.Add(new BurstDoor { Shut = Vector3.UnitZ, Out = Vector3.UnitX * MathF.Sign(-hinge.X) });
    }
}
