using System.Numerics;
using Cordon.Engine.Maths;

namespace Cordon.Content.Scenery;

/// <summary>
/// Rubbish and broken boards heaped in the road and set alight: charred planks leaning together
/// over glowing embers, lumps of rubble thrown round them. Low enough to see a zombie's feet over.
/// </summary>
public static class Pyre
{
    /// <summary>How high over its foot a pyre's fire stands, for a heap of <c>size</c> 1.</summary>
    public const float FireHeight = 0.22f;

    private static readonly Vector3 Char = new(0.075f, 0.062f, 0.055f);
    private static readonly Vector3 Ember = new(1f, 0.42f, 0.1f);

    public static void Build(SceneryMesh mesh, Vector3 foot, float size, int seed, Vector3 rubble)
    {
        var dice = new RandomSource((ulong)seed * 977 + 13);
        mesh.Group = StreetFurniture.HeapGroup;
        // Glowing coals at the heart, lit by themselves so the dusk's shade never dulls them.
        for (var i = 0; i < 4; i++)
        {
            var at =
                foot
                + new Vector3(dice.Range(-0.25f, 0.25f), 0.05f, dice.Range(-0.25f, 0.25f)) * size;
            mesh.Box(
                Matrix4x4.CreateScale(new Vector3(0.22f, 0.08f, 0.18f) * size)
                    * Matrix4x4.CreateRotationY(dice.Range(0f, MathF.PI))
                    * Matrix4x4.CreateTranslation(at),
                Ember * dice.Range(0.6f, 1f),
                cell: 5f,
                selfLight: 1.4f
            );
        }
        // A mound of burnt rubbish under the flames, the fire's bed.
        for (var i = 0; i < 3; i++)
            mesh.Box(
                Matrix4x4.CreateScale(
                    new Vector3(dice.Range(0.45f, 0.7f), 0.16f, dice.Range(0.4f, 0.6f)) * size
                )
                    * Matrix4x4.CreateRotationZ(dice.Range(-0.2f, 0.2f))
                    * Matrix4x4.CreateRotationY(dice.Range(0f, MathF.PI))
                    * Matrix4x4.CreateTranslation(
                        foot
                            + new Vector3(
                                dice.Range(-0.15f, 0.15f),
                                0.06f,
                                dice.Range(-0.15f, 0.15f)
                            ) * size
                    ),
                Char * dice.Range(1f, 1.6f),
                cell: 5f
            );
        // Broken boards: some propped on the mound, the rest thrown down across it.
        var turn = dice.Range(0f, MathF.Tau);
        for (var i = 0; i < 6; i++)
        {
            var angle = turn + i * MathF.Tau / 6 + dice.Range(-0.3f, 0.3f);
            var outward = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle));
            var side = new Vector3(-outward.Z, 0, outward.X);
            var (low, high) =
                i % 2 == 0
                    ? (
                        foot + outward * (dice.Range(0.5f, 0.7f) * size),
                        foot + new Vector3(0, dice.Range(0.22f, 0.34f) * size, 0) + outward * 0.08f
                    )
                    : (
                        foot + (outward + side * 0.6f) * (0.6f * size) + new Vector3(0, 0.04f, 0),
                        foot
                            - (outward * 0.2f + side * 0.5f) * size
                            + new Vector3(0, dice.Range(0.12f, 0.2f) * size, 0)
                    );
            mesh.Bar(low, high, 0.07f * size, Char * dice.Range(0.8f, 1.3f));
        }
        // Burnt rubbish and broken blocks spilt round its foot.
        for (var i = 0; i < 7; i++)
        {
            var angle = dice.Range(0f, MathF.Tau);
            var reach = dice.Range(0.5f, 0.95f) * size;
            var scale = new Vector3(
                dice.Range(0.12f, 0.26f),
                dice.Range(0.05f, 0.12f),
                dice.Range(0.1f, 0.24f)
            );
            var tint = i % 2 == 0 ? rubble * dice.Range(0.6f, 0.9f) : Char * 1.4f;
            mesh.Box(
                Matrix4x4.CreateScale(scale * size)
                    * Matrix4x4.CreateRotationX(dice.Range(-0.3f, 0.3f))
                    * Matrix4x4.CreateRotationY(dice.Range(0f, MathF.PI))
                    * Matrix4x4.CreateTranslation(
                        foot
                            + new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * reach
                            + new Vector3(0, scale.Y * size * 0.4f, 0)
                    ),
                tint,
                cell: 5f
            );
        }
        mesh.Group = 0;
    }

    /// <summary>
    /// The warm light a fire throws on the ground round its foot, laid flat with the lamps'
    /// haloes: the bake's pool has a vertex a metre, too coarse for the bright ring at its heart.
    /// </summary>
    public static void GroundGlow(SceneryMesh mesh, Vector3 foot, float size)
    {
        var at = foot + new Vector3(0, 0.015f, 0);
        var h = 2.2f * MathF.Min(size, 1.4f);
        mesh.FlatGlow(at, h, h, Glow);
    }

    /// <summary>The colour a fire's glow pours into the scenery round it.</summary>
    public static readonly Vector3 Glow = new(1f, 0.46f, 0.16f);

    /// <summary>
    /// The pool of firelight the bake lays round a fire burning at <paramref name="flame"/>, on
    /// the road, the kerb, the cars and the shop fronts near it.
    /// </summary>
    public static Lamp Pool(Vector3 flame, float size) =>
        new(flame + new Vector3(0, 0.5f * size, 0), Glow, 4.5f * MathF.Min(size, 1.6f), 1.8f);
}
