using System.Numerics;
using Cordon.Content.Characters;
using Cordon.Content.Modelling;
using Cordon.Engine.Maths;

namespace Cordon.Content.Tests.Characters;

/// <summary>
/// Each walker kind standing in its stance, drawn black on white from the front and the side in
/// about as many cells as it stands pixels tall at fifteen metres, as a player first meets it
/// down the street.
/// </summary>
public sealed class KindOutlineTests
{
    // How much of two outlines may be shared, laid over one another as well as they go: over
    // this, a player told them apart by their colours alone.
    private const float MostShared = 0.65f;

    [Fact]
    public void No_two_walker_kinds_share_an_outline_even_mirrored_or_seen_from_the_side()
    {
        var kinds = Zombies.ById.Values.Where(kind => kind.Walker).ToList();
        var outlines = kinds
            .AsParallel()
            .AsOrdered()
            .Select(kind => (Front: Outline(kind, side: false), Side: Outline(kind, side: true)))
            .ToList();

        var alike = new List<string>();
        for (var a = 0; a < kinds.Count; a++)
        for (var b = a + 1; b < kinds.Count; b++)
        {
            var front = Shared(outlines[a].Front, outlines[b].Front, mirrored: true);
            var side = Shared(outlines[a].Side, outlines[b].Side, mirrored: false);
            // Known apart from one side or the other is enough: a walker turns as it comes.
            if (MathF.Min(front, side) > MostShared)
                alike.Add($"{kinds[a].Name} and {kinds[b].Name} ({front:F2}, {side:F2})");
        }
        Assert.True(alike.Count == 0, "alike in outline: " + string.Join(", ", alike));
    }

    /// <summary>
    /// The cells the posed figure covers, its height a fixed number of them, its feet on the
    /// bottom row and its middle at x 0. Down a street a player cannot tell fifteen metres from
    /// seventeen, so a kind a head taller in the same shape is no new outline.
    /// </summary>
    private static HashSet<(int X, int Y)> Outline(BodyKind kind, bool side)
    {
        var model = new BodyModel(kind);
        var rig = model.Rig;
        var (rotations, places) = Posed(rig, kind.Stance);
        var triangles = new List<(Vector2, Vector2, Vector2)>();
        void Draw(MeshData mesh, Func<int, Vector3> at)
        {
            var points = new Vector2[mesh.VertexCount];
            for (var v = 0; v < points.Length; v++)
            {
                var p = at(v);
                points[v] = new(side ? p.Z : p.X, p.Y);
            }
            foreach (var indices in mesh.Submeshes)
                for (var i = 0; i < indices.Length; i += 3)
                    triangles.Add(
                        (points[indices[i]], points[indices[i + 1]], points[indices[i + 2]])
                    );
        }
        Vector3 OnBone(int bone, Vector3 rest) =>
            places[bone] + Vector3.Transform(rest - rig.HeadOf(bone), rotations[bone]);
        // Gear and accessories are made in their bone's own space.
        Vector3 Rigid(int bone, Vector3 local) =>
            places[bone] + Vector3.Transform(local, rotations[bone]);

        var body = model.Far.Result;
        var skin = body.Skin!;
        Draw(
            body,
            v =>
            {
                var sum = Vector3.Zero;
                for (var slot = 0; slot < Skin.Slots; slot++)
                {
                    var weight = skin.Weights[v * Skin.Slots + slot];
                    if (weight > 0f)
                        sum +=
                            weight * OnBone(skin.Bones[v * Skin.Slots + slot], body.Positions[v]);
                }
                return sum;
            }
        );
        foreach (var armour in model.Armour)
        {
            var mesh = armour.Model.Mesh.Result;
            Draw(mesh, v => Rigid(armour.Bone, mesh.Positions[v]));
        }
        foreach (var accessory in model.Accessories)
        {
            var mesh = accessory.Mesh.Result;
            Draw(mesh, v => Rigid(accessory.Bone, mesh.Positions[v]));
        }
        var all = triangles.SelectMany(t => new[] { t.Item1, t.Item2, t.Item3 }).ToList();
        var (bottom, top) = (all.Min(p => p.Y), all.Max(p => p.Y));
        var cell = (top - bottom) / Rows;
        var cells = new HashSet<(int, int)>();
        foreach (var (a, b, c) in triangles)
            Fill(cells, a / cell, b / cell, c / cell);
        var low = cells.Min(one => one.Item2);
        var middle = (int)MathF.Round((float)cells.Average(one => one.Item1));
        return [.. cells.Select(one => (one.Item1 - middle, one.Item2 - low))];
    }

    // About as many pixels as a walker stands tall at fifteen metres on a 720-line screen.
    private const int Rows = 64;

    /// <summary>Every bone's turn and place with the stance's turns laid on the rest pose.</summary>
    private static (Quaternion[] Rotations, Vector3[] Places) Posed(BodyRig rig, Pose stance)
    {
        var count = rig.Frame.Bones.Count;
        var rotations = new Quaternion[count];
        var places = new Vector3[count];
        for (var bone = 0; bone < count; bone++)
        {
            var turn = Rotation.Euler(stance.TurnOf(bone));
            var offset = rig.LocalOffset(bone);
            var parent = rig.ParentOf(bone);
            if (parent < 0)
            {
                rotations[bone] = turn;
                places[bone] = offset + stance.Hips;
                continue;
            }
            rotations[bone] = rotations[parent] * turn;
            places[bone] = places[parent] + Vector3.Transform(offset, rotations[parent]);
        }
        return (rotations, places);
    }

    private static void Fill(HashSet<(int, int)> cells, Vector2 a, Vector2 b, Vector2 c)
    {
        var low = Vector2.Min(a, Vector2.Min(b, c));
        var high = Vector2.Max(a, Vector2.Max(b, c));
        for (var y = (int)MathF.Floor(low.Y); y <= (int)MathF.Ceiling(high.Y); y++)
        for (var x = (int)MathF.Floor(low.X); x <= (int)MathF.Ceiling(high.X); x++)
        {
            var p = new Vector2(x + 0.5f, y + 0.5f);
            var (ab, bc, ca) = (Cross(a, b, p), Cross(b, c, p), Cross(c, a, p));
            if ((ab >= 0f && bc >= 0f && ca >= 0f) || (ab <= 0f && bc <= 0f && ca <= 0f))
                cells.Add((x, y));
        }
    }

    private static float Cross(Vector2 a, Vector2 b, Vector2 p) =>
        (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    /// <summary>
    /// The most two outlines share, over every sideways shift of a few cells and a mirroring of
    /// either: a kind standing as another does, turned the other way, is no new outline.
    /// </summary>
    private static float Shared(HashSet<(int X, int Y)> a, HashSet<(int X, int Y)> b, bool mirrored)
    {
        var best = 0f;
        foreach (var mirror in mirrored ? new[] { 1, -1 } : [1])
            for (var shift = -4; shift <= 4; shift++)
            {
                var both = b.Count(cell => a.Contains((mirror * cell.X + shift, cell.Y)));
                best = MathF.Max(best, both / (float)(a.Count + b.Count - both));
            }
        return best;
    }
}
