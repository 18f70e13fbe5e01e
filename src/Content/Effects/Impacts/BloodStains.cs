using System.Numerics;
using System.Runtime.CompilerServices;
using Cordon.Content.Scenery;
using Cordon.Engine.Loop;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Engine.Physics;
using Cordon.Engine.Pools;
using Cordon.Engine.Rendering.Decals;
using Cordon.Engine.Rendering.Materials;

namespace Cordon.Content.Effects;

/// <summary>
/// What a burst of blood leaves behind: a spatter on the ground under the wound and, when a wall
/// stands close behind the zombie, one thrown against it. A fight should look like one after the
/// shooting; the stains stay for the rest of the level, the oldest giving way to the newest.
/// </summary>
public sealed class BloodStains : Component, IPoolable
{
    /// <summary>How many stains a level keeps at once; a long fight paints over its first ones.</summary>
    public const int Kept = 32;

    /// <summary>
    /// How many stains a frame lays at most from plain hits. A barrel in a crowd sprays every part
    /// in reach, thirty and more a frame for several frames, each casting for its ground and wall,
    /// into a ring of <see cref="Kept"/> that they paint over again before the smoke clears. A
    /// shotgun's pellets fit; deaths and torn limbs always lay theirs.
    /// </summary>
    public const int LaidPerFrame = Kept / 2;

    private const float GroundReach = 3f;
    private const float WallReach = 3.5f;
    private const float SideReach = 1.2f;

    private static readonly ConditionalWeakTable<Runtime, Ring> Rings = new();
    private static readonly Lazy<Material[]> Pictures = new(() =>
        [.. Enumerable.Range(0, 3).Select(Picture)]
    );

    /// <summary>Metres across a stain on the floor; walls take a smaller one.</summary>
    public float GroundSize { get; init; } = 0.9f;

    /// <summary>
    /// The chance that blood thrown on a wall runs down it. At 1 (a death, a torn limb) a wall
    /// beside the zombie takes a run too when none stands behind it.
    /// </summary>
    public float DripChance { get; init; }

    /// <summary>Stains laid in a runtime so far, its oldest painted over included.</summary>
    public static int LaidIn(Runtime runtime) =>
        Rings.TryGetValue(runtime, out var ring) ? ring.Laid : 0;

    public void OnSpawned()
    {
        var runtime = Runtime.Current;
        var ring = Rings.GetValue(runtime, _ => new Ring());
        if (!ring.HasRoom(runtime.Time.FrameCount) && DripChance < 1f)
            return;
        var at = Transform.Position;
        var scenery = LayerMask.Of(SegmentBlock.SceneryLayerIndex);
        // The ground under the wound, a little ahead along the throw, where drops land.
        if (
            Physics.Raycast(
                at + Transform.Forward * 0.2f,
                -Vector3.UnitY,
                out var ground,
                GroundReach,
                scenery
            )
        )
            ring.Lay(ground.Point, ground.Normal, GroundSize * Rng.Range(0.7f, 1.3f));
        // The bullet's way on, away from the shooter: the wall behind takes the spray.
        if (Physics.Raycast(at, -Transform.Forward, out var wall, WallReach, scenery))
        {
            ring.Lay(wall.Point, wall.Normal, GroundSize * Rng.Range(0.4f, 0.7f));
            if (IsUpright(wall.Normal) && Rng.Value < DripChance)
                BloodPools.LayDrip(wall.Point, wall.Normal, wall.Transform);
            return;
        }
        if (DripChance < 1f)
            return;
        var side = Rng.Value < 0.5f ? Transform.Right : -Transform.Right;
        if (
            (
                Physics.Raycast(at, side, out var beside, SideReach, scenery)
                || Physics.Raycast(at, -side, out beside, SideReach, scenery)
            ) && IsUpright(beside.Normal)
        )
            BloodPools.LayDrip(beside.Point, beside.Normal, beside.Transform);
    }

    // Blood runs down walls and kerb faces, not along floors or the undersides of things.
    private static bool IsUpright(Vector3 normal) => MathF.Abs(normal.Y) < 0.4f;

    private static Material Picture(int variant) =>
        new($"blood stain {variant}")
        {
            Shading = Shading.Lit,
            Blend = Blend.Transparent,
            MainTexture = SpatterPicture.Paint($"blood stain {variant}", 101 + variant * 17),
        };

    /// <summary>The level's stains, made once at first blood and moved from then on, so a hit allocates nothing.</summary>
    private sealed class Ring
    {
        private SceneObject? root;
        private readonly Decal[] stains = new Decal[Kept];
        private int next;
        private int frame = -1;
        private int laidThisFrame;

        public int Laid { get; private set; }

        public bool HasRoom(int frameCount)
        {
            if (frameCount != frame)
            {
                frame = frameCount;
                laidThisFrame = 0;
            }
            return laidThisFrame < LaidPerFrame;
        }

        public void Lay(Vector3 point, Vector3 normal, float size)
        {
            // The level's scene goes with its stains; the next level's first blood makes them anew.
            if (!root)
                Make();
            var stain = stains[next];
            next = (next + 1) % Kept;
            // A decal looks along its +z into the surface; a turn about the normal varies the throw.
            var into = Rotation.LookRotation(
                -normal,
                MathF.Abs(normal.Y) > 0.9f ? Vector3.UnitZ : Vector3.UnitY
            );
            stain.Transform.SetPositionAndRotation(
                point + normal * 0.01f,
                Quaternion.Normalize(into * Rotation.Euler(0, 0, Rng.Range(0f, 360f)))
            );
            stain.Size = new Vector2(size, size);
            stain.Owner.SetActive(true);
            Laid++;
            laidThisFrame++;
        }

        private void Make()
        {
            root = new SceneObject("Blood stains");
            var pictures = Pictures.Value;
            for (var i = 0; i < Kept; i++)
            {
                var stain = new SceneObject($"Stain {i}", root.Transform);
                stains[i] = stain.Add(new Decal { Material = pictures[i % pictures.Length] });
                stain.SetActive(false);
            }
            next = 0;
        }
    }
}
