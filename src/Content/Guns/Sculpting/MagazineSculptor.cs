using System.Numerics;
using Cordon.Content.Modelling;
using static Cordon.Content.Guns.Forms;

namespace Cordon.Content.Guns;

/// <summary>Magazines that hang below the receiver; each is its own part, so a reload can drop it.</summary>
internal static class MagazineSculptor
{
    /// <summary>How deep a flank's grooves are cut.</summary>
    private const float GrooveDepth = 0.0024f;

    /// <summary>Half a flank's groove's height: near three cells tall.</summary>
    private const float GrooveHalfHeight = 0.0028f;

    /// <summary>Half a banana's groove's height, over four cells tall.</summary>
    private const float BananaGrooveHalfHeight = 0.0044f;

    public static MovingPart Magazine(GunDesign d, float top)
    {
        var z = d.MagazineAt;
        var halfWidth = d.MagazineWidth / 2f;
        // A shotgun's box is as deep as its shells are long: at a rifle's depth it read as one.
        var halfDepth = d.Class switch
        {
            GunClass.SubMachineGun => 0.016f,
            GunClass.BoxShotgun => 0.037f,
            _ => 0.026f,
        };
        var pivot = V(0, top, z);
        var finish = Finish(d);
        var shape = d.Magazine switch
        {
            MagazineKind.Curved => Curved(pivot, d.MagazineDepth, halfWidth, halfDepth, finish),
            MagazineKind.Drum => Drum(pivot),
            _ => Straight(pivot, d.MagazineDepth, halfWidth, halfDepth, finish),
        };
        return new(PartNames.Magazine, shape, pivot);
    }

    /// <summary>
    /// What a magazine's flanks are moulded or pressed in, its narrow front and back walls, and
    /// its floor plate.
    /// </summary>
    private readonly record struct MagazineFinish(Material Shell, Material Spine, Material Plate)
    {
        /// <summary>
        /// Paints the walls between the flanks, in the frame the magazine is built in. The tones
        /// part on the bevel, where the mesh keeps its edges: ribs painted a second tone smeared
        /// it across the simplifier's long triangles as dark shards down the flank.
        /// </summary>
        public Shape Paint(Shape body, float halfWidth) =>
            body.Paint(Shell).Print(Shape.Box(Vector3.Zero, V(halfWidth - 0.0026f, 1f, 1f)), Spine);
    }

    /// <summary>
    /// A wooden rifle's banana is moulded in a dark chestnut resin with paler worn edges, so its
    /// ribs read as lit lips over shaded grooves: in a sand polymer it was the one pale, soft thing
    /// under the gun, and in a black resin it hung there as more of one dark mass. A
    /// moulded box stands on a steel floor plate, so its foot reads as a second part; a banana's
    /// is blued, a shade under its grimed foot, as in the receivers' lighter slate the plate lit
    /// the foot and the shell no longer darkened down to it. The old service rifle's box and a
    /// machine gun's are steel whatever the stock is moulded in. A sub-machine gun's is pressed in
    /// bright steel on a black base pad: in the receiver's dark steel it hung under the gun as one
    /// more dark slab, its grooves lost in the shade. A light shell's front and back walls are a
    /// long step darker than its flanks: all in the shell's one colour, the banana read as one
    /// flat ochre slab however its grooves were cut.
    /// </summary>
    private static MagazineFinish Finish(GunDesign d) =>
        d.Class == GunClass.SubMachineGun
            ? new(GunPalette.MagazineSteel, GunPalette.Metal, GunPalette.Rubber)
        : d.FullStock ? new(GunPalette.Metal, GunPalette.Metal, GunPalette.Metal)
        : d.Furniture != Furniture.Wood
            ? new(GunPalette.Polymer, GunPalette.Polymer, GunPalette.Metal)
        : d.Magazine == MagazineKind.Curved
            ? new(GunPalette.MagazineResin, GunPalette.MagazineResinSpine, GunPalette.Blued)
        : new(GunPalette.Metal, GunPalette.Metal, GunPalette.Metal);

    /// <summary>
    /// Cuts stiffening grooves across both flanks of a painted box, one centred on each point,
    /// `halfLength` either side of it front to back, deeper than a cell so their walls keep their
    /// vertices and their floors sit in their own shade. Ribs standing proud caught the key
    /// only along their thin tops, and the flank read as one flat slab with pale scratches
    /// painted across it. The cuts keep the shell's colour: a darker tone laid in them
    /// pinned the simplifier to its seams and crumpled the flank between them into shards.
    /// </summary>
    private static Shape Grooved(
        Shape body,
        IEnumerable<Vector3> centres,
        float halfWidth,
        float halfLength,
        float halfHeight = GrooveHalfHeight
    )
    {
        var grooves = None;
        foreach (var centre in centres)
            grooves = grooves.Union(
                Shape.Box(centre, V(halfWidth + 0.004f, halfHeight, halfLength), 0f)
            );
        // Only the flanks are cut: the core between them stays whole.
        var core = Shape.Box(Vector3.Zero, V(halfWidth - GrooveDepth, 1f, 1f), 0f);
        return body.Subtract(grooves.Subtract(core));
    }

    private static Shape Straight(
        Vector3 top,
        float depth,
        float halfWidth,
        float halfDepth,
        MagazineFinish finish
    )
    {
        var body = Shape.Box(
            top - Vector3.UnitY * (depth / 2f),
            V(halfWidth, depth / 2f, halfDepth),
            0.003f
        );
        var plate = Shape.Box(
            top - Vector3.UnitY * (depth - 0.002f),
            V(halfWidth + 0.002f, 0.005f, halfDepth + 0.004f),
            0.003f
        );
        var grooves = new List<Vector3>();
        for (var y = depth * 0.2f; y < depth * 0.86f; y += 0.02f)
            grooves.Add(top - Vector3.UnitY * y);
        return Grooved(finish.Paint(body, halfWidth), grooves, halfWidth, halfDepth - 0.004f)
            .SmoothUnion(plate.Paint(finish.Plate), 0.002f)
            .TurnAbout(top, Rake(8f));
    }

    /// <summary>
    /// A banana: one arc that leaves the well raked 4 degrees and turns a further 28 on its way
    /// down. Built from raked boxes it showed the steps between them as a row of scales.
    /// </summary>
    private static Shape Curved(
        Vector3 top,
        float depth,
        float halfWidth,
        float halfDepth,
        MagazineFinish finish
    )
    {
        const float SweepDegrees = 28f;
        var sweep = SweepDegrees * MathF.PI / 180f;
        var radius = depth / sweep;
        var centre = top + V(0, 0, radius);
        var end = centre + V(0, -MathF.Sin(sweep), -MathF.Cos(sweep)) * radius;
        var onward = V(0, -MathF.Cos(sweep), MathF.Sin(sweep));
        var body = Shape
            .Torus(centre, radius, halfDepth, Vector3.UnitX)
            .SmoothIntersect(
                Shape.Box(centre, V(halfWidth, radius + halfDepth, radius + halfDepth), 0f),
                0.003f
            )
            .Intersect(Shape.HalfSpace(top + V(0, 0.004f, 0), Vector3.UnitY))
            .Intersect(Shape.HalfSpace(end, onward));
        var plate = Shape
            .Box(Vector3.Zero, V(halfWidth + 0.0015f, 0.005f, halfDepth + 0.003f), 0.002f)
            .Turn(Rake(SweepDegrees))
            .Move(end - onward * 0.004f);
        // Grooves across each side, level as a straight box's are, each centred on the curve
        // where it crosses it. Cut square to the curve they stepped across the grid and fanned
        // the flank between them into crumpled foil. Half again as tall as a box's, so each shows
        // its shaded wall over its lit lip: as narrow, at the hip the banana's ribs read as thin
        // lines drawn on the shell; as many again, or cut deeper, their floors crumpled.
        var flank = MathF.Sqrt(halfDepth * halfDepth - halfWidth * halfWidth);
        var grooves = new List<Vector3>();
        for (var drop = 0.045f; drop < depth * 0.88f; drop += 0.025f)
            grooves.Add(
                V(top.X, top.Y - drop, centre.Z - MathF.Sqrt(radius * radius - drop * drop))
            );
        return Grooved(
                finish.Paint(body, halfWidth),
                grooves,
                halfWidth,
                flank - 0.005f,
                BananaGrooveHalfHeight
            )
            .SmoothUnion(plate.Paint(finish.Plate), 0.002f)
            .TurnAbout(top, Rake(4f));
    }

    /// <summary>
    /// A drum pressed from sheet steel. Each face rises from a rolled lip in pressed steps to a
    /// raised boss, each step's flat a plate of one shade and its bevel worn bright, the outer
    /// band by the lip in a darker blued steel; the left face, the one the held view meets,
    /// carries the winding key on its boss. A smooth dome came out of the simplifier as a star of
    /// pale and dark fans round the boss, and a plain disc lit as one flat pale pane, a lid on a
    /// tin.
    /// </summary>
    private static Shape Drum(Vector3 top)
    {
        const float Radius = 0.062f;
        const float HalfWidth = 0.02f;
        var centre = top + V(0, -0.07f, 0.01f);

        // One face, pressed outward along `x`.
        Shape Face(Vector3 x)
        {
            // A disc standing out of the face from `from` to `to` along x, its edge bevelled at
            // 45 degrees from `radius` at its foot.
            Shape Step(float from, float to, float radius) =>
                Shape
                    .Cone(centre + x * (from - 0.004f), radius, centre + x * from, radius)
                    .Union(
                        Shape.Cone(centre + x * from, radius, centre + x * to, radius - (to - from))
                    );
            var lip = Shape.Torus(centre + x * (HalfWidth - 0.0015f), Radius - 0.0035f, 0.004f, x);
            var band = Step(HalfWidth, HalfWidth + 0.0015f, 0.056f);
            var steps = Step(HalfWidth + 0.0015f, HalfWidth + 0.005f, 0.046f)
                .Union(Step(HalfWidth + 0.005f, HalfWidth + 0.0085f, 0.031f));
            var boss = Step(HalfWidth + 0.0085f, HalfWidth + 0.012f, 0.014f);
            return lip.Paint(GunPalette.Metal)
                .Union(band.Paint(GunPalette.Blued))
                .Union(steps.Paint(GunPalette.Metal))
                .Union(boss.Paint(GunPalette.Rubbed));
        }

        var seen = -Vector3.UnitX;
        var keyAt = centre + seen * (HalfWidth + 0.012f);
        // The key's wing stands across the boss, broad enough to hold at a glance.
        var key = Shape
            .Box(keyAt + seen * 0.004f, V(0.004f, 0.015f, 0.0045f), 0.0015f)
            .Union(Shape.Cone(keyAt - seen * 0.001f, 0.0065f, keyAt + seen * 0.004f, 0.0065f));
        var drum = Shape
            .Cone(centre - seen * HalfWidth, Radius, centre + seen * HalfWidth, Radius)
            .Paint(GunPalette.Metal)
            .Union(Face(seen))
            .Union(Face(-seen))
            .Union(key.Paint(GunPalette.Polished));
        // The feed tower the drum slides up into the receiver on.
        var neck = Shape
            .Box(top + V(0, -0.012f, 0), V(0.011f, 0.016f, 0.019f), 0.002f)
            .Paint(GunPalette.Metal);
        return drum.SmoothUnion(neck, 0.004f);
    }
}
