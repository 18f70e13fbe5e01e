/*
 * Passes its kind, position and rotation to the factory, then reports the new companion to the
 * caller's callback and after that to Spawned, from which NpcAttackPoint takes its target. Before
 * Construct, Spawn does nothing and no callback runs.
 */
using _project.Levels.Segments;
using Cordon.Engine.Objects;

namespace _project.Enemies.Companions;

/// <summary>Under a checkpoint: brings its companion into the level when the checkpoint becomes current.</summary>
public sealed class NpcSpawnPoint : Component, ILevelSegmentObjectsSpawner<NPC>
{
    private NpcFactory? _factory;

    public event Action<NPC>? Spawned;

    public ENpcId Id { get; init; } = ENpcId.GIRL;

    public void Construct(NpcFactory factory) => _factory = factory;

    public void Spawn(Action<NPC> callback) =>
        _factory?.InstantiateById(
            Id,
            Transform.Position,
            Transform.Rotation,
            npc =>
            {
                callback(npc);
                Spawned?.Invoke(npc);
            }
        );
}
