using System.Numerics;
using Cordon.Content.Modelling;
using static Cordon.Content.Characters.RigBones;

namespace Cordon.Content.Characters;

/// <summary>
/// Form shade painted into a boss's hide: darker over its back than its front, and on its bare
/// chest and belly dark under the pectorals and along
/// the line down the middle and the rows of the abdominal wall, the muscles between a little
/// lighter. Too fine to sculpt on the body's grid, and its few big triangles otherwise lit the
/// torso as flat planes at arm's length. Painted into the corners the body keeps, in bands as
/// wide as the triangles there, so it shades softly and never in stars.
/// </summary>
internal static class MuscleShade
{
    private static readonly Vector2 SkinTint = new(1f, 0f);

    // Up and back: the way the hump and the shoulders' tops face.
    private static readonly Vector3 Dorsal = Vector3.Normalize(new(0f, 0.45f, -1f));

    // Half as bright and cooler, so the back sinks into the dusk's blue behind a lit front.
    private static readonly Vector3 BackShade = new(0.48f, 0.5f, 0.6f);

    public static MeshData Paint(MeshData mesh, BodyKind kind, BodyRig rig, Shape shape)
    {
        var b = kind.Build;
        var abs = Math.Clamp(b.Muscle, 0f, 1f);
        var h = b.Height;
        var g = b.Girth;
        var neck = rig.HeadOf(Neck).Y / h;
        var hip = rig.HeadOf(Hips).Y / h;
        var shoulders = b.Shoulders + b.Muscle * 0.18f;
        // Where the trunk lays its pectorals, or a fat gut its hanging breasts: shaded where the
        // pectorals would be, the dark band ran straight across the middle of the breasts and
        // the chest read as a box at arm's length.
        var sag = kind.Mutation?.Sag ?? 0f;
        var pec =
            sag > 0f
                ? new Vector2(0.085f * g, neck - 0.2f)
                : new Vector2(0.07f * shoulders * g, neck - 0.12f);
        var pecRadii =
            sag > 0f
                ? new Vector2(0.085f, 0.075f) * g * sag * 1.15f
                : new Vector2(0.075f, 0.058f) * (g + b.Muscle * 0.3f) * 1.15f;
        var top = neck - 0.2f;
        var bottom = hip + 0.07f;
        var half = 0.07f * g;
        var colours = (Rgba[])mesh.Colours.Clone();
        var forms = Forms(mesh, shape, h);
        var armCrowns = Math.Clamp(Brawn.Of(kind), 0f, 1f);
        // Every boss but the fat one: a lean hide is drawn tight over sculpted forms that take
        // the light themselves.
        var lean = sag <= 0f;
        var raised = lean ? LeanRaisedLight : RaisedLight;
        // The front's own hide, as a share of the body's, so its mottle and stains carry over.
        var paler = kind.Mutation?.Front is { } front
            ? BodyMaterials.UnderDusk(front).ToVector()
                / BodyMaterials.UnderDusk(kind.Skin).ToVector()
            : Vector3.One;
        // Each corner once, however many triangles share it.
        foreach (var v in mesh.Submeshes[BodyMaterials.BodySlot].Distinct())
        {
            if (mesh.Uvs[v] != SkinTint)
                continue;
            var bone = mesh.Skin!.StrongestBone(v);
            // The neck too: its hide runs into the face's flushed skin there, and a crease's dark
            // across that redness drew a blood stain's rim round the throat.
            if (bone is Head or Jaw or Neck)
                continue;
            var c = colours[v];
            // Darker over the hump and down the back and the tops of the arms, pale where it
            // faces the player, as a beast's hide is: one grey all over, the brute lit as a
            // flat lilac cut-out in the street and its muscle masses ran together.
            // An arm takes half of it: raised, its top turns to the sky, and at the full
            // shade its long triangles went from the hide's purple to black in a hard line.
            var arm =
                bone
                is LeftUpperArm
                    or LeftForearm
                    or LeftHand
                    or RightUpperArm
                    or RightForearm
                    or RightHand;
            // A brute's shoulders take the arm's half too, or their tops went navy under the key.
            var hide =
                Band(1f - Vector3.Dot(mesh.Normals[v], Dorsal), 1.1f)
                * (arm || (armCrowns > 0f && bone is LeftShoulder or RightShoulder) ? 0.5f : 1f);
            // An arm's crowns are its masses', and only a brute's arm has them: on a plain one
            // the limb itself is as tight as a biceps, and its crown lit as one pale straight
            // strip down the forearm.
            var form = arm ? MathF.Min(forms[v], armCrowns) : forms[v];
            // The trunk's front only, fading out round the flanks, so the chest and belly stand
            // out pale between the dark arms and the back's dark wraps round them. The pectorals
            // ride the shoulders: kept to the trunk's own bones, the chest stayed the back's dark
            // and only the belly came out pale.
            var facing = Math.Clamp((mesh.Normals[v].Z - FrontFacing) / (1f - FrontFacing), 0f, 1f);
            var ventral =
                Trunk(bone, armCrowns) && MathF.Abs(mesh.Positions[v].X / h) < pec.X + pecRadii.X
                    ? Fall(1f - facing, 0.4f)
                    : 0f;
            // A brute's elbow sunk in its own shade, so its upper arm and forearm read as two
            // masses down the long arm: in one even hide the arm hung as a single blue sausage.
            var crook = arm ? armCrowns * ElbowShade * Crook(rig, bone, mesh.Positions[v], h) : 0f;
            colours[v] = Rgba.FromLinear(
                c.ToVector()
                    * (1f - crook)
                    * Vector3.Lerp(Vector3.One, paler, ventral)
                    * Vector3.Lerp(Vector3.One, sag > 0f ? SallowBack : BackShade, hide)
                    * (1f + raised * MathF.Max(form, 0f))
                    * Vector3.Lerp(Vector3.One, sag > 0f ? Livid : Bruised, MathF.Max(-form, 0f)),
                c.A / 255f
            );
            // The undersides, which face the ground, sink into their own shade: a hanging gut's
            // apron, breasts and rolls, and a brute's pectorals, forearms and the underside of its
            // stooped chest. Lit from under by the fill as brightly as from over, the gut
            // read as a balloon with no weight in it and the brute's chest as one flat slab. A
            // brute's arm takes half, as it does of the back's shade, or its long triangles
            // stepped from lit to dark.
            colours[v] = Rgba.FromLinear(
                colours[v].ToVector()
                    * (
                        1f
                        - (lean ? LeanUnderShade * armCrowns * (arm ? 0.5f : 1f) : UnderShade * sag)
                            * MathF.Max(-mesh.Normals[v].Y, 0f)
                    ),
                c.A / 255f
            );
        }
        // Spread before the chest's grooves are drawn: those are laid out along the masses on
        // corners the front keeps short for them, and spread they went out with the rest.
        if (lean)
            colours = Blurred(mesh, colours, armCrowns > 0f ? BruteBlurPasses : BlurPasses);
        foreach (var v in mesh.Submeshes[BodyMaterials.BodySlot].Distinct())
        {
            if (
                mesh.Uvs[v] != SkinTint
                || mesh.Normals[v].Z < 0.25f
                || !Trunk(mesh.Skin!.StrongestBone(v), armCrowns)
            )
                continue;
            var c = colours[v];
            var p = mesh.Positions[v] / h;
            var x = MathF.Abs(p.X);
            var dark = 0f;
            var light = 0f;
            var tuck = 0f;
            // A pectoral: its lower edge in shadow, its swell lit.
            var e = new Vector2((x - pec.X) / pecRadii.X, (p.Y - pec.Y) / pecRadii.Y);
            var reach = e.Length();
            // A brute's deeper and wider, the slab's underside in its own shadow: at a walker's
            // its chest ran into its belly in one pale pane at the fight's range.
            if (p.Y < pec.Y + 0.02f)
                dark = MathF.Max(dark, Band(reach - 1f, 0.28f + 0.14f * armCrowns));
            // A sagging breast keeps only a little of the swell's light: its few big corners
            // lit half again as bright as the skin round them, and the chest came out a pale pane.
            // A brute's lit from its top down, the light falling off over the slab's lower half
            // into the shadow under it: lit evenly, each pectoral was one flat pale pane and the
            // chest read as a sack at the fight's range.
            light = MathF.Max(
                light,
                Fall(reach, 0.75f)
                    * (1f - 0.8f * sag)
                    * (1f + PecFalloff * armCrowns * Math.Clamp(e.Y, -1f, 1f))
            );
            // A brute's swell lit on up to its collarbones, as its bowed chest turns from the
            // key under the jaw: stopped at the slab's own rim, a dark band lay between the pale
            // jaw and the pectorals.
            if (p.Y > pec.Y)
                light = MathF.Max(
                    light,
                    armCrowns * Fall(new Vector2(e.X, e.Y / (1f + Collar)).Length(), 0.5f)
                );
            // The abdominal wall: a groove down the middle, three across, and its edge.
            if (abs > 0f && p.Y < top && p.Y > bottom && x < half * 1.25f)
            {
                var fade = Math.Clamp((top - p.Y) / 0.03f, 0f, 1f);
                // A brute's grooves cut wider, about a corner's spacing across the front, so
                // each falls on a row of corners and not between them: at a walker's width the
                // rows came out faint and broken at the fight's range.
                var wide = 1f + GrooveWiden * armCrowns;
                var down = Band(x, 0.018f * wide);
                var row = (top - p.Y) / ((top - bottom) / 3f);
                var across = Band((row - MathF.Round(row)) * (top - bottom) / 3f, 0.014f * wide);
                var side = Band(x - half, 0.02f);
                var groove = MathF.Max(down, MathF.Max(across * (x < half ? 1f : 0f), side));
                dark = MathF.Max(dark, groove * abs * fade);
                // The blocks lit well over the hide, as they face down under the stoop: at a
                // little light they sank with the belly into one dark pane under the chest. A
                // brute's each lit at its top and dimming to the groove under it, as a swell
                // lit from above does: lit evenly, the rows ran together into one pale patch.
                // A brute's lit half again as bright and its grooves cut darker, or at the
                // fight's range the rows came out as one faint pale band under the chest.
                var block = row - MathF.Floor(row);
                // A brute's lowest row tucks in under its stooped belly towards the belt: lit as
                // the rows over it, it burned at the fight's range as a white band over the
                // trousers, a belt of its own.
                tuck = armCrowns * TuckShade * Math.Clamp(row - 1.5f, 0f, 1f) * fade;
                light = MathF.Max(
                    light,
                    (1f - groove)
                        * abs
                        * fade
                        * (1f + BlockFalloff * armCrowns * (0.5f - block))
                        * (1f + BlockLift * armCrowns)
                );
            }
            var shade =
                (1f - (0.7f - GrooveSoften * armCrowns) * dark)
                * (1f + (0.6f - SwellDim * armCrowns) * light * (1f - dark));
            var painted = c.ToVector() * shade * (1f - tuck);
            // A brute's belly under its pectorals, fading out up them: its hide there is
            // darkened over and over, by its crease bruise, the grooves of its wall and the
            // baked shade of the crease under the chest, and the far figure's push of its
            // colours then drove what was left to navy. Even with the light taken away the belly
            // drew as a dark patch, so the wall is painted paler and greyer, as dead hide
            // stretched over a gut is, and its grooves and blocks keep their share of it.
            var belly =
                armCrowns * Fall(Math.Clamp((p.Y - pec.Y + pecRadii.Y) / pecRadii.Y, 0f, 1f), 0f);
            var grey = Vector3.Dot(painted, Luma);
            painted =
                Vector3.Lerp(painted, new Vector3(grey), BellyGrey * belly)
                * (1f + BellyLight * belly);
            colours[v] = Rgba.FromLinear(painted, c.A / 255f);
        }
        return Unfanned(mesh with { Colours = colours });
    }

    // How near the elbow a corner of an arm lies along it: 1 across the joint, fading out along
    // the upper arm and the forearm. A hand lies past its reach.
    private static float Crook(BodyRig rig, int bone, Vector3 at, float height)
    {
        var forearm = bone is LeftUpperArm or LeftForearm or LeftHand ? LeftForearm : RightForearm;
        var elbow = rig.HeadOf(forearm);
        var along = Vector3.Normalize(rig.TailOf(forearm) - elbow);
        return Band(Vector3.Dot(at - elbow, along) / height, ElbowReach);
    }

    // How far up and down the arm the elbow's shade reaches, at unit height, and how dark it is
    // across the joint.
    private const float ElbowReach = 0.07f;
    private const float ElbowShade = 0.35f;

    // How far a brute's pectoral's light is taken up at its top and down at its lower rim, and
    // an abdominal block's from its top to its foot, about their own: dimmed at the foot alone,
    // the chest and belly went darker than the arms and flanks and drew as navy patches again.
    private const float PecFalloff = 0.4f;

    // How much wider a brute's abdominal grooves are cut than a walker's, and how much more
    // its blocks are lit.
    private const float GrooveWiden = 0.9f;
    private const float BlockLift = 0.15f;

    // How much softer a brute's grooves and the dark under its pectorals are painted than a
    // walker's: cut near black between blocks lit well over the hide, its belly met the player
    // as a checker of white tiles.
    private const float GrooveSoften = 0.25f;

    // How much less a brute's pectorals and blocks are lit over its hide than a walker's: lit as
    // theirs, the middle of its chest met the player as a pale lilac patch under the jaw.
    private const float SwellDim = 0.25f;
    private const float BlockFalloff = 0.4f;

    // How much darker a brute's lowest abdominal row is painted than the rows over it.
    private const float TuckShade = 0.4f;

    // How far over the pectoral's own height a brute's swell is lit up towards its throat.
    private const float Collar = 1.2f;

    // The trunk's own skin, not an arm hanging in front of it; a brute's pectorals are heaped
    // on its shoulders' bones, and count with it.
    private static bool Trunk(int bone, float brawn) =>
        bone is Hips or Spine or Chest || (brawn > 0f && bone is LeftShoulder or RightShoulder);

    // How far round towards the flank the front's hide reaches, as the way a corner faces:
    // carried round to where the flank turns side on, the trunk lit as one pale barrel.
    private const float FrontFacing = 0.4f;

    // How much darker a hanging gut's paint is where it faces straight down.
    private const float UnderShade = 0.6f;

    // A lean boss's, as far as its brawn goes: its pectorals, its forearms and the underside of
    // its stooped chest.
    private const float LeanUnderShade = 0.55f;

    // How much lighter the paint is on the crown of a swell: a shoulder, a forearm, a pectoral.
    private const float RaisedLight = 1.1f;

    // A lean boss's: its forms are sculpted and take the light themselves, and painted twice as
    // bright as well their crowns lit the brute's hide a pastel lavender and the horned mutant's
    // chest a pale periwinkle cut in panes.
    private const float LeanRaisedLight = 0.4f;

    // How much lighter a brute's belly is painted than the rest of its front, and how far its
    // colour is taken towards grey there: lifted much less, it still met the player as a navy
    // patch between the chest and the belt; lifted to four times under the key from the player's
    // side, its facets lit as a pale lilac star under the chest; and at twice and more, once its blocks
    // kept corners of their own, they stood out of the hide as pale grey tiles. Taken half the way
    // to grey, they still read as grey tiles on the indigo; with their light and grooves softened,
    // a third of the way keeps the belly the chest's grey-blue rather than violet.
    private const float BellyLight = 0.72f;
    private const float BellyGrey = 0.3f;

    private static readonly Vector3 Luma = new(0.3f, 0.59f, 0.11f);

    // What the paint is multiplied by down in a hollow between masses: a darker, cold bruised
    // blue-violet, so each mass stands out of the hide by its paint as well as its light. With
    // its red over its green, the hollows warmed the hide back towards lilac.
    private static readonly Vector3 Bruised = new(0.36f, 0.36f, 0.5f);

    // A hanging gut's back and hollows sink to a warm liverish dark instead: over its
    // yellow-brown hide the cold shades came out violet, and under the dusk's pink and blue the
    // whole gut read lavender-grey rather than flesh.
    private static readonly Vector3 SallowBack = new(0.56f, 0.53f, 0.5f);
    private static readonly Vector3 Livid = new(0.44f, 0.4f, 0.38f);

    /// <summary>
    /// <see cref="Form"/> at each skin corner, each then taken halfway to its neighbours': alone,
    /// a corner on an arm next to the chest read the chest's crease and a long triangle drew its
    /// dark out as a sliver down the arm.
    /// </summary>
    private static float[] Forms(MeshData mesh, Shape shape, float height)
    {
        var raw = new float[mesh.VertexCount];
        foreach (var v in mesh.Submeshes[BodyMaterials.BodySlot].Distinct())
            if (mesh.Uvs[v] == SkinTint)
                raw[v] = Form(shape, mesh.Positions[v], mesh.Normals[v], height);
        var forms = (float[])raw.Clone();
        foreach (var (v, around) in Neighbours(mesh))
            if (mesh.Uvs[v] == SkinTint && around.Count > 0)
                forms[v] = 0.5f * raw[v] + 0.5f * around.Average(n => raw[n]);
        return forms;
    }

    /// <summary>
    /// How the sculpted hide bends under a corner, read from the field a little way round it
    /// rather than from the corners round it: 1 on the crown of a mass as tight as a biceps, 0
    /// where it runs flat and -1 down in a crease between masses. The hide is lighter on its
    /// raised forms and darker between them, as worn paint is: in one dark paint it took the light
    /// only at its rim, and under the quay's night light it met the player as a black cut-out.
    /// Read from the simplified corners, the bend was the simplifier's and not the muscle's, and
    /// the paint came out in blotches that followed no form.
    /// </summary>
    private static float Form(Shape shape, Vector3 at, Vector3 normal, float height)
    {
        var reach = FormReach * height;
        var surface = at - normal * shape.Distance(at);
        var across = Vector3.Normalize(
            Vector3.Cross(normal, MathF.Abs(normal.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX)
        );
        var up = Vector3.Cross(normal, across);
        ReadOnlySpan<Vector3> probes =
        [
            surface + across * reach,
            surface - across * reach,
            surface + up * reach,
            surface - up * reach,
        ];
        Span<float> read = stackalloc float[probes.Length];
        shape.Distances(probes, read);
        // Round a swell the probes fall outside it, by the reach squared over twice its radius;
        // in a crease they fall as far inside.
        var bend = (read[0] + read[1] + read[2] + read[3]) / (4f * reach);
        var form = Math.Clamp(bend / FormCrown, -1f, 1f);
        return MathF.CopySign(form * form * (3f - 2f * MathF.Abs(form)), form);
    }

    // How far round a corner the field is felt, at unit height: about a muscle's half-width.
    private const float FormReach = 0.03f;

    // The bend, over the reach, at which a swell lights as a crown: one about four reaches
    // across, a biceps'; the trunk's own barrel, five times as wide, takes a tenth of the light.
    private const float FormCrown = 0.22f;

    /// <summary>Each corner of the flesh and the corners it shares an edge with.</summary>
    private static Dictionary<int, HashSet<int>> Neighbours(MeshData mesh)
    {
        var triangles = mesh.Submeshes[BodyMaterials.BodySlot];
        var neighbours = new Dictionary<int, HashSet<int>>();
        for (var t = 0; t < triangles.Length; t += 3)
        for (var corner = 0; corner < 3; corner++)
        {
            var v = triangles[t + corner];
            if (!neighbours.TryGetValue(v, out var around))
                neighbours[v] = around = [];
            around.Add(triangles[t + (corner + 1) % 3]);
            around.Add(triangles[t + (corner + 2) % 3]);
        }
        return neighbours;
    }

    // More triangles than this meeting at one corner make a fan.
    private const int FanCorners = 9;

    /// <summary>
    /// The skin's colour and the way it faces at each corner where a fan of long triangles meets,
    /// taken most of the way to its neighbours': its own light is spread over the whole fan, and
    /// on a boss's gut a corner at a swell's crown, facing the key and lit twice as bright as the
    /// ring round it, burned as a pale star.
    /// </summary>
    private static MeshData Unfanned(MeshData mesh)
    {
        var neighbours = Neighbours(mesh);
        var colours = (Rgba[])mesh.Colours.Clone();
        var normals = (Vector3[])mesh.Normals.Clone();
        foreach (var (v, around) in neighbours)
        {
            if (around.Count < FanCorners || mesh.Uvs[v] != SkinTint)
                continue;
            var colour = Vector3.Zero;
            var facing = Vector3.Zero;
            foreach (var n in around)
            {
                colour += mesh.Colours[n].ToVector();
                facing += mesh.Normals[n];
            }
            colours[v] = Rgba.FromLinear(
                Vector3.Lerp(mesh.Colours[v].ToVector(), colour / around.Count, 0.75f),
                mesh.Colours[v].A / 255f
            );
            normals[v] = Vector3.Normalize(
                Vector3.Lerp(mesh.Normals[v], Vector3.Normalize(facing), 0.75f)
            );
        }
        return mesh with { Colours = colours, Normals = normals };
    }

    // How many times a lean boss's hide paint is taken towards its neighbours', and how far each time.
    private const int BlurPasses = 3;

    // A brute's the more, its hide lit pale enough that the bruises and hollows baked into it
    // stood out of the arms' long triangles as dark panes, and its elbows' shade with them.
    private const int BruteBlurPasses = 5;
    private const float BlurShare = 0.6f;

    /// <summary>
    /// A lean boss's hide paint spread over its neighbours' a few times, below the face: its crowns,
    /// creases and blotches change from one corner of its long triangles to the next, and each
    /// triangle took its corners' three shades as a pane of its own, so the hide lit as crumpled
    /// foil. Spread, the paint changes no faster than the mesh can carry it, and the sculpted
    /// masses show in the light. Only skin is read, so the hide keeps its line at the trousers.
    /// </summary>
    private static Rgba[] Blurred(MeshData mesh, Rgba[] colours, int passes)
    {
        var neighbours = Neighbours(mesh);
        for (var pass = 0; pass < passes; pass++)
        {
            var next = (Rgba[])colours.Clone();
            foreach (var (v, around) in neighbours)
            {
                if (mesh.Uvs[v] != SkinTint || mesh.Skin!.StrongestBone(v) is Head or Jaw or Neck)
                    continue;
                var sum = Vector3.Zero;
                var count = 0;
                foreach (var n in around)
                    if (mesh.Uvs[n] == SkinTint)
                    {
                        sum += colours[n].ToVector();
                        count++;
                    }
                if (count > 0)
                    next[v] = Rgba.FromLinear(
                        Vector3.Lerp(colours[v].ToVector(), sum / count, BlurShare),
                        colours[v].A / 255f
                    );
            }
            colours = next;
        }
        return colours;
    }

    /// <summary>1 at 0, falling smoothly to 0 at `width` either side.</summary>
    private static float Band(float offset, float width)
    {
        var t = Math.Clamp(1f - MathF.Abs(offset) / width, 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    /// <summary>1 inside `inner`, falling to 0 at 1.</summary>
    private static float Fall(float reach, float inner)
    {
        var t = Math.Clamp((1f - reach) / (1f - inner), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
