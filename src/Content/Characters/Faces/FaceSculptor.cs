using System.Numerics;
using Cordon.Content.Modelling;

namespace Cordon.Content.Characters;

/// <summary>
/// Skull, brow, cheekbones, nose and a dropped jaw; sockets, cheeks and mouth carved in; small
/// glowing eyes under slanted lids; red gums for the teeth laid in afterwards.
/// </summary>
internal static class FaceSculptor
{
    public static Shape Head(BodyRig rig, BodyKind kind)
    {
        var h = HeadFrame.Of(rig);
        var face = kind.Face;
        var skin = BodyMaterials.FaceOf(kind);
        var anger = face.Soft ? 0.2f * face.Anger : face.Anger;
        // A boss's bone has outgrown its face: the brow juts further the more it has.
        var brute = kind.Mutation?.Brute ?? 0f;
        var brow =
            (face.Soft ? 0.015f : 0.022f)
            * (1f + 0.55f * brute + (kind.Walker ? 0.3f : 0f))
            * face.Brow;
        // A heavy brow juts forward and down over the eyes, a light one sits back and up.
        var jut = 0.01f * brute + 0.006f * (face.Brow - 1f);
        // A walker's brow stands a little out over its eyes, so they sit in its shade as a
        // skull's do: flush with the forehead, the eyes stared out of a smooth dome.
        // Heavy enough that its top catches the key over the sockets' dark: at half this the
        // nearest walker's brow melted into its forehead at fighting range, and at two thirds
        // it still lit as no more than a thin line over the eyes.
        // A living brow has a soft ridge of its own, enough to catch the light over the lids and
        // leave them a shade under it: with none, her forehead ran smooth into the sockets and
        // the brows lay painted on a doll's.
        var ridge =
            kind.Mutation is not null ? 0f
            : kind.Living ? 0.005f
            : 0.015f * face.Brow;
        // A walker's heavier ridge rides a little higher, so it grows over the forehead and out
        // over the sockets rather than down into them: at its new weight left where it was, a
        // turned head's far eye went out under it.
        var lift = kind.Walker ? 0.003f : 0f;
        var skull = h.Skull()
            .SmoothUnion(
                Shape
                    .Capsule(
                        h.At(
                            0.064f + 0.008f * brute,
                            0.138f + 0.01f * anger - 0.5f * jut + lift,
                            // Hers stands out over the eyes alone: forward at the temple too,
                            // its skin broke out through the hair over it.
                            0.089f + (kind.Living ? 0f : ridge) + jut
                        ),
                        h.At(
                            0.012f,
                            0.127f - 0.007f * anger + 0.004f * brute - 0.5f * jut + lift,
                            0.113f + 1.2f * ridge + jut
                        ),
                        h.Of(brow)
                    )
                    .Mirror(),
                h.Of(0.02f)
            )
            // A walker's cheekbones are blended in tight enough to stand as an edge the light
            // turns over: blended wider, they swelled into the cheek and the face read round.
            .SmoothUnion(
                Cheekbones(h, kind),
                h.Of(
                    kind.Living ? 0.03f
                    : kind.Walker ? 0.02f
                    : 0.016f
                )
            )
            .SmoothUnion(Nose(h, kind), h.Of(kind.Mutation is null ? 0.008f : 0.014f))
            .SmoothUnion(
                // A living mouth's mound is low and narrow, so her lips stand out of it and her
                // nose out over it: as full as a man's muzzle, it swallowed both and her face ran
                // from the eyes to the chin in one flat slope.
                kind.Living
                    ? Shape.Ellipsoid(
                        h.At(0, 0.064f, 0.101f),
                        h.Of(new Vector3(0.04f, 0.028f, 0.038f))
                    )
                    : Shape.Ellipsoid(
                        h.At(0, 0.066f, 0.105f),
                        h.Of(new Vector3(0.05f, 0.032f, 0.042f))
                    ),
                // A living mouth's mound melts into her cheeks: blended tighter, its edge ran
                // from her nose to her jaw as a crease and aged her.
                h.Of(kind.Living ? 0.036f : 0.025f)
            );
        // A living face narrows from the cheekbones down to the chin: the skull's egg reaches
        // down to the jaw, and left whole her lower cheeks stood out past the jaw's line, a
        // bulge on the far side of her face whenever she turned it.
        if (kind.Living)
            skull = skull.SmoothIntersect(
                Shape.HalfSpace(h.At(0.066f, 0.06f, 0.03f), new Vector3(1f, -0.6f, 0.25f)).Mirror(),
                h.Of(0.025f)
            );
        skull = skull.SmoothUnion(Ears(h, kind), h.Of(0.008f));
        // Slung wider and deeper, its top where a man's is, so the gums and teeth keep their place.
        // A child's is short, its chin small and high under the mouth: at a woman's length, her
        // lower face was long and she read as a worried old woman.
        var child = kind.Living ? 1f : 0f;
        // A walker's jaw hangs long under the mouth to a chin of its own, so the face is longer
        // than it is wide, a starved skull's: as short as a man's, the chin was no more than the
        // lower lip's roll and the head sat round and squat over the collar.
        var lank = kind.Walker ? 1f : 0f;
        var jaw = kind.Living
            ? LivingJaw(h)
            : Shape
                .Ellipsoid(
                    h.At(0, 0.024f - 0.012f * brute + 0.006f * child - 0.005f * lank, 0.058f),
                    h.Of(
                        new Vector3(
                            (face.Soft ? 0.058f : 0.066f) * (1f + 0.22f * brute) * face.Jaw,
                            0.034f + 0.012f * brute - 0.004f * child + 0.005f * lank,
                            0.068f
                        )
                    )
                )
                .SmoothUnion(
                    Shape.Sphere(
                        h.At(
                            0,
                            0.006f
                                - 0.014f * brute
                                + 0.01f * child
                                - 0.008f * (face.Chin - 1f)
                                - 0.012f * lank,
                            0.1f + 0.004f * brute + 0.01f * (face.Chin - 1f)
                        ),
                        h.Of(
                            ((face.Soft ? 0.02f : 0.024f) * (1f + 0.35f * brute) - 0.003f * child)
                                * face.Chin
                        )
                    ),
                    h.Of(0.03f)
                )
                .SmoothUnion(
                    Shape
                        .Sphere(
                            h.At(
                                (0.058f + 0.012f * brute) * face.Jaw,
                                0.036f - 0.006f * brute,
                                0.02f
                            ),
                            h.Of(0.028f * (1f + 0.3f * brute))
                        )
                        .Mirror(),
                    h.Of(0.03f)
                );
        if (face.Jowls > 0f)
            jaw = jaw.SmoothUnion(Jowls(h, face.Jowls), h.Of(0.03f));
        jaw = jaw.TurnAbout(
            h.At(0, 0.07f, 0.0f),
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, face.JawOpen)
        );
        var head = skull
            .SmoothUnion(jaw, h.Of(0.03f))
            .Displace(new Noise(kind.Seed + 10, h.Of(0.03f), h.Of(kind.Living ? 0.0008f : 0.0022f)))
            .Paint(skin);
        // A boss's pale face stops at its jaw's underside, which sits down on the chest: painted
        // the face's, the chest under the chin took it across a few long triangles and showed a
        // pale pane down the sternum. On a bull neck it stops at the chin's front, or a brute's
        // jaw's lower rim, as the hide the head grows out of runs on up under the jaw, which a
        // stance lifting the head shows the player: pale, it hung down the throat as a ragged
        // white beard. The face's own paint fades into the hide above that edge.
        if (kind.Mutation?.FaceSkin is not null)
            head = head.Print(FaceFade.Hide(h, kind), BodyMaterials.SkinOf(kind));
        head = head
        // A living face's sockets are shallow, so the eyes sit forward in the light: carved
        // as deep as the dead's, hers read as two dark holes.
        .SmoothSubtract(
            kind.Living
                ? Shape.Sphere(h.At(0.041f, 0.113f, 0.125f), h.Of(0.019f)).Mirror()
                : Shape.Sphere(h.At(0.041f, 0.113f, 0.117f), h.Of(0.024f * face.Sockets)).Mirror(),
            h.Of(0.011f),
            kind.Living ? skin : BodyMaterials.SocketOf(face.Eyes)
        );
        // The lost eye's socket carved on deeper, wet and raw to its floor.
        if (kind.Walker && face.OneEyed)
            head = head.SmoothSubtract(
                Shape.Sphere(h.At(0.041f, 0.111f, 0.112f), h.Of(0.02f)),
                h.Of(0.006f),
                BodyMaterials.Wound
            );
        // A walker's hollow is a broad dish under the bone: a small, tight one turned in a
        // crease the cheek's triangles lit as two panes either side of. It reaches out round
        // the face's side, so the cheek falls in under the bone there too: kept to the front,
        // the head's outline swelled from the cheekbones to the jaw in one curve.
        if (kind.Walker)
            head = head.SmoothSubtract(
                    Shape
                        .Sphere(h.At(0.078f, 0.058f, 0.099f), h.Of(0.036f * face.Hollowness))
                        .Mirror(),
                    h.Of(0.03f),
                    BodyMaterials.HollowOf(kind)
                )
                // The dish's paint reaches up its blend over the cheekbone; the bone's crown keeps
                // the face's skin, so it takes the light laid on it and stands pale over the
                // hollow: painted the hollow's, only a thin strip under the eye was left lit.
                .Print(
                    Shape
                        .Ellipsoid(
                            h.At(0.068f, 0.08f, 0.106f),
                            h.Of(new Vector3(0.024f, 0.016f, 0.045f))
                        )
                        .Mirror(),
                    skin
                );
        // A living cheek falls softly under the bone towards the jaw, a shallow dish blended
        // wide in her own skin: in one full swell from the eyes to the jaw, her cheeks lit as a
        // doll's, and cut as deep as the dead's, she read as starved.
        else if (kind.Living)
            head = head.SmoothSubtract(
                Shape.Sphere(h.At(0.074f, 0.054f, 0.098f), h.Of(0.018f)).Mirror(),
                h.Of(0.022f),
                skin
            );
        else
            head = head.SmoothSubtract(
                Shape.Sphere(h.At(0.072f, 0.058f, 0.1f), h.Of(0.023f * face.Hollowness)).Mirror(),
                h.Of(0.02f),
                BodyMaterials.BossHollowOf(kind)
            );
        // A walker's temples sink behind the brow's outer end and over the cheekbone's root, so
        // the skull's bone shows under the thin skin there and the brow and cheekbone stand as
        // ridges framing them: full, the skull's egg ran from the brow round to the ear in one
        // swell and the face lit as a mask. Between the brows, the bone dips at the nose's root,
        // so the bridge starts under the ridge: carried straight across, the brow was one bar.
        if (kind.Walker)
            head = head.SmoothSubtract(
                    Shape.Sphere(h.At(0.101f, 0.112f, 0.07f), h.Of(0.025f)).Mirror(),
                    h.Of(0.022f),
                    BodyMaterials.HollowOf(kind)
                )
                .SmoothSubtract(
                    Shape.Sphere(h.At(0f, 0.119f, 0.154f), h.Of(0.012f)),
                    h.Of(0.008f),
                    skin
                )
                // A shallow trough over the ridge along its slant, so the ridge stands out of the
                // forehead as a bar of bone with a shade over it as well as under it: with the
                // forehead running smooth down onto it, the brow lit as the dome's lower edge.
                .SmoothSubtract(
                    Shape
                        .Capsule(
                            h.At(0.056f, 0.181f + 0.01f * anger, 0.086f),
                            h.At(0.014f, 0.163f - 0.007f * anger, 0.121f),
                            h.Of(0.008f)
                        )
                        .Mirror(),
                    h.Of(0.012f),
                    skin
                );
        // A boss's nose gone to the bone's hole is cut as a walker's rotted one is.
        if (kind.Walker || face.Noseless)
            head = head.SmoothSubtract(
                face.Noseless ? NoseHole(h) : Broken(h, face, Nostrils(h, face.NoseSize)),
                h.Of(face.Noseless ? 0.006f : 0.003f),
                BodyMaterials.Nostrils
            );
        if (kind.Walker && face.Age > 0f)
            head = Aged(h, head, face.Age, BodyMaterials.HollowOf(kind));
        // Each further eye sits in a socket of its own, as the pair do.
        foreach (var (centre, radius) in kind.Mutation?.MoreEyes ?? [])
            head = head.SmoothSubtract(
                Shape
                    .Sphere(h.At(centre.X, centre.Y, centre.Z + 1.1f * radius), h.Of(2.1f * radius))
                    .Mirror(),
                h.Of(0.008f),
                BodyMaterials.Socket
            );
        head = kind.Living ? Lips(h, head, skin) : Mouth(h, kind, head);
        head = head.Union(Eyes(h, kind, skin));
        return kind.Living ? Lashes(h, head) : head;
    }

    // How far up and down the living eye's lids open from its middle, in its radius: the upper
    // lid a little over the iris's top and the lower up to its foot, so her eyes sit half
    // hooded under the lids: open to the iris's top, the white showed all round it and she
    // stared out of the face as a doll does.
    public const float UpperLid = 0.36f;
    private const float LowerLid = 0.52f;

    /// <summary>
    /// A dark line along each upper lid's rim, thickest at the outer corner: without it her lids
    /// were skin straight onto the white, and the eyes read pale and staring at arm's length.
    /// </summary>
    private static Shape Lashes(HeadFrame h, Shape head)
    {
        var (eye, radius) = (LivingFace.Centre, LivingFace.Radius);
        var rim = h.At(eye.X, eye.Y + radius * UpperLid, eye.Z);
        var down = Vector3.Normalize(new Vector3(-0.12f, -1f, 0f));
        var line = Shape
            .Sphere(h.At(eye.X, eye.Y, eye.Z - 0.001f), h.Of(radius * 1.2f + 0.004f))
            // Reaching a little under the rim, onto the lid's edge where it turns over the eye:
            // stopped at the rim, the lowered lid's line thinned to a thread.
            .Intersect(Shape.HalfSpace(rim - down * h.Of(0.0045f), -down))
            .Intersect(Shape.HalfSpace(rim + down * h.Of(0.0032f), down))
            // Fading out towards the nose, where a full line ran the eyes together.
            .Intersect(Shape.HalfSpace(h.At(eye.X - radius * 0.55f, 0, 0), -Vector3.UnitX))
            .Mirror();
        return head.Print(line, BodyMaterials.Lashes);
    }

    /// <summary>
    /// A girl's jaw is a soft rounded mass under her mouth and a small chin, narrower than the
    /// skull above it, its line from the ear to the chin cut where her face narrows: built as a
    /// man's, a broad ball with a knob at each corner, her lower face came out wide and lumpy, a
    /// boy's.
    /// </summary>
    private static Shape LivingJaw(HeadFrame h) =>
        Shape
            .Ellipsoid(h.At(0, 0.048f, 0.052f), h.Of(new Vector3(0.042f, 0.024f, 0.056f)))
            // The chin a small round knob a little forward of the jaw, so it catches the light
            // under the lower lip and throws a shade on the throat.
            .SmoothUnion(
                Shape.Ellipsoid(h.At(0, 0.031f, 0.096f), h.Of(new Vector3(0.024f, 0.016f, 0.016f))),
                h.Of(0.018f)
            );

    /// <summary>
    /// The dead's cheekbones are a ridge slung from under the eye back towards the ear, blended in
    /// tight so the cheek falls away under it; a soft ball there melted into the face and the
    /// head read flat from the front. A living face keeps the soft ball.
    /// </summary>
    private static Shape Cheekbones(HeadFrame h, BodyKind kind)
    {
        // A young face's bone is soft but there: a long low swell slung from under the eye back
        // towards the ear, so the cheek has a front lit to the key and a side turned from it. A
        // round ball there swelled her whole cheek into one lit pane, a doll's.
        if (kind.Living)
        {
            var bone = h.At(0.055f, 0.089f, 0.086f);
            return Shape
                .Ellipsoid(bone, h.Of(new Vector3(0.031f, 0.016f, 0.024f)))
                .TurnAbout(bone, Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.45f))
                .Mirror();
        }
        var soft = kind.Face.Soft ? 0.85f : 1f;
        // A walker's stand further out and forward and are thinner, so the bone catches the
        // light over the hollow beneath: where they were, they rounded into the cheek.
        var walker = kind.Mutation is null ? 1f : 0f;
        // Further forward still and fuller, so the bone stands as a lit ridge under the eye over
        // the sunken cheek, as a starved face's does.
        var at = h.At(0.061f + 0.006f * walker, 0.091f - 0.001f * walker, 0.083f + 0.011f * walker);
        return Shape
            .Ellipsoid(
                at,
                h.Of(new Vector3(0.037f + 0.002f * walker, 0.019f - 0.001f * walker, 0.032f) * soft)
            )
            .TurnAbout(at, Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f))
            .Mirror();
    }

    /// <summary>
    /// Ears that stand off the skull and lean back a little, flattened, with the bowl pressed
    /// into their outer face: a lump half sunk in the skull left the side of the head bare, and
    /// under short hair there was nothing at all.
    /// </summary>
    private static Shape Ears(HeadFrame h, BodyKind kind)
    {
        var at = h.At(0.101f, 0.1f, -0.004f);
        var lean = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.25f);
        var ear = Shape
            .Ellipsoid(at, h.Of(new Vector3(0.013f, 0.032f, 0.022f)))
            .TurnAbout(at, lean);
        if (kind.Living)
            return ear.Mirror();
        return ear.SmoothSubtract(
                Shape.Sphere(h.At(0.119f, 0.098f, -0.002f), h.Of(0.011f)),
                h.Of(0.004f)
            )
            .Mirror();
    }

    /// <summary>
    /// The dead's nose is a broad lump over two flared nostrils. A living one stands out of the
    /// face with a narrow bridge, a rounded tip ahead of its wings and the wings tucked behind it:
    /// built as the lump, it melted into her cheeks and she read as having none at arm's length.
    /// </summary>
    private static Shape Nose(HeadFrame h, BodyKind kind)
    {
        var size = kind.Face.NoseSize;
        if (kind.Walker || kind.Face.Noseless)
            return kind.Face.Noseless
                ? Shape.Tapered(
                    h.At(0, 0.12f, 0.12f),
                    h.Of(0.009f),
                    h.At(0, 0.104f, 0.133f),
                    h.Of(0.008f)
                )
                : Broken(h, kind.Face, WalkerNose(h, size));
        if (!kind.Living)
            return NoseOf(
                h,
                (h.At(0, 0.118f, 0.116f), 0.011f),
                (h.At(0, 0.086f, 0.136f), 0.016f * size),
                tip: null,
                Shape.Sphere(h.At(0.014f, 0.083f, 0.124f), h.Of(0.0105f * size)),
                wingBlend: 0.008f
            );
        return NoseOf(
            h,
            (h.At(0, 0.123f, 0.12f), 0.0065f),
            (h.At(0, 0.091f, 0.144f + 0.006f * size), 0.009f * size),
            (Shape.Sphere(h.At(0, 0.088f, 0.146f + 0.006f * size), h.Of(0.0105f * size)), 0.005f),
            Shape.Sphere(h.At(0.0115f, 0.082f, 0.134f + 0.004f * size), h.Of(0.0078f * size)),
            wingBlend: 0.004f
        );
    }

    /// <summary>
    /// A walker's nose stands clear of the muzzle: a ridge down from the brow to a blunt tip, the
    /// wings either side of it pushed out so the nostrils cut under them have a rim. Built as the
    /// bosses' lump, it sank into the muzzle and the face had no nose at arm's length; set back
    /// level with the cheeks, it still read as none at fighting range.
    /// </summary>
    private static Shape WalkerNose(HeadFrame h, float size) =>
        NoseOf(
            h,
            (h.At(0, 0.12f, 0.123f), 0.0095f),
            (h.At(0, 0.09f, 0.153f), 0.013f * size),
            (
                Shape.Ellipsoid(
                    h.At(0, 0.086f, 0.152f + 0.004f * size),
                    h.Of(new Vector3(0.016f, 0.013f, 0.0135f) * size)
                ),
                0.006f
            ),
            Shape.Ellipsoid(
                h.At(0.018f * size, 0.081f, 0.142f),
                h.Of(new Vector3(0.012f, 0.01f, 0.012f) * size)
            ),
            wingBlend: 0.006f
        );

    /// <summary>
    /// Every nose is a ridge tapering from the brow down to the tip, a rounded tip blended onto
    /// it where the face has one, and a wing on the right mirrored to the left; the blends are in
    /// the head's units.
    /// </summary>
    private static Shape NoseOf(
        HeadFrame h,
        (Vector3 At, float Radius) brow,
        (Vector3 At, float Radius) end,
        (Shape Shape, float Blend)? tip,
        Shape wing,
        float wingBlend
    )
    {
        var nose = Shape.Tapered(brow.At, h.Of(brow.Radius), end.At, h.Of(end.Radius));
        if (tip is { } t)
            nose = nose.SmoothUnion(t.Shape, h.Of(t.Blend));
        return nose.SmoothUnion(wing.Mirror(), h.Of(wingBlend));
    }

    /// <summary>
    /// A broken nose knocked aside, turned about its bridge in the face's plane: straight, every
    /// walker down the street wore the one nose.
    /// </summary>
    private static Shape Broken(HeadFrame h, Face face, Shape nose) =>
        face.NoseBreak == 0f
            ? nose
            : nose.TurnAbout(
                h.At(0, 0.12f, 0.12f),
                Quaternion.CreateFromAxisAngle(Vector3.UnitZ, face.NoseBreak)
            );

    /// <summary>
    /// Where the nose has rotted off, the bone's hole under a stump of the bridge: two dark
    /// pits leaning together at the top, a skull's, which reads at fifteen metres as a face gone
    /// wrong where a nose's light and shade do not.
    /// </summary>
    private static Shape NoseHole(HeadFrame h)
    {
        var at = h.At(0.0075f, 0.088f, 0.134f);
        return Shape
            .Ellipsoid(at, h.Of(new Vector3(0.0095f, 0.017f, 0.016f)))
            .TurnAbout(at, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.35f))
            .Mirror();
    }

    /// <summary>
    /// Flesh gone slack off the jaw's corners and under the cheeks, riding the jaw: a fat face is
    /// known by its outline widening below the ears, where a lean one narrows.
    /// </summary>
    private static Shape Jowls(HeadFrame h, float size) =>
        Shape
            .Ellipsoid(
                h.At(0.054f + 0.008f * size, 0.03f, 0.066f),
                h.Of(new Vector3(0.026f, 0.03f, 0.03f) * (0.6f + 0.4f * size))
            )
            .Mirror();

    /// <summary>
    /// An old face's furrows: two bowed across the forehead and one from each nose wing down round
    /// the mouth's corner, drawn in the hollows' dark. Painted, not cut: a groove fine enough for a
    /// furrow is finer than the face's cells. Wide enough to take a row of its corners, or they
    /// broke into dashes; three thin ones close together, their edges zigzagging over the cells,
    /// read as stitched cuts.
    /// </summary>
    private static Shape Aged(HeadFrame h, Shape head, float age, Material hollow)
    {
        var width = h.Of(0.0048f * (0.6f + 0.4f * age));
        var bow = h.At(0, 0.02f, 0.09f);
        var forehead = Shape.Ellipsoid(
            h.At(0, 0.168f, 0.1f),
            h.Of(new Vector3(0.055f, 0.03f, 0.045f))
        );
        Shape lines = Nothing.Instance;
        for (var line = 0; line < 2; line++)
        {
            var reach = h.Of(0.146f + 0.018f * line);
            lines = lines.Union(
                Shape
                    .Sphere(bow, reach + width)
                    .Subtract(Shape.Sphere(bow, reach - width))
                    .Intersect(forehead)
            );
        }
        var (from, to) = (h.At(0.027f, 0.084f, 0.136f), h.At(0.046f, 0.044f, 0.124f));
        var across = Vector3.Normalize(Vector3.Cross(to - from, Vector3.UnitZ));
        var fold = Shape
            .HalfSpace(from + across * width, across)
            .Intersect(Shape.HalfSpace(from - across * width, -across))
            .Intersect(Shape.Capsule(from, to, h.Of(0.022f)));
        return head.Print(lines.Union(fold.Mirror()), hollow);
    }

    /// <summary>
    /// Two dark nostrils cut up into the underside of a walker's nose, flared and set wide, as a
    /// skull's are: the one mark that keeps the nose a nose at a few metres, where its form alone
    /// melts into the muzzle's light. Tipped up into the nose, so they open towards a player
    /// level with the face: cut straight up under the tip, they showed only from below.
    /// </summary>
    private static Shape Nostrils(HeadFrame h, float size)
    {
        var at = h.At(0.0115f * size, 0.0795f, 0.154f);
        return Shape
            .Ellipsoid(at, h.Of(new Vector3(0.0095f, 0.0078f, 0.0115f) * size))
            .TurnAbout(at, Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f))
            .TurnAbout(at, Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.35f))
            .Mirror();
    }

    /// <summary>
    /// The upper lip over a walker's open mouth: a thin roll bowed round the teeth, under the nose
    /// and a shade darker than the face, so the hole below has an edge to open from. Without
    /// it the teeth hung straight from the nose and the mouth was a red gash with no rim.
    /// </summary>
    private static Shape UpperLip(HeadFrame h, BodyKind kind)
    {
        var width = HeadFrame.MouthWidth(kind);
        var y = HeadFrame.MouthTop(kind) + 0.003f;
        return Shape
            .Capsule(h.At(0.037f * width, y - 0.004f, 0.124f), h.At(0.0f, y, 0.147f), h.Of(0.007f))
            .Mirror()
            .Paint(BodyMaterials.DeadLips);
    }

    private static Shape Mouth(HeadFrame h, BodyKind kind, Shape head)
    {
        var width = HeadFrame.MouthWidth(kind);
        var y = HeadFrame.MouthY(kind);
        var half = HeadFrame.MouthHalfHeight(kind);
        var cavity = Shape.Ellipsoid(
            h.At(0, y, 0.126f),
            h.Of(new Vector3(0.04f * width, half, 0.05f))
        );
        // Laid on over the skin's paint, so it keeps its own colour.
        if (kind.Walker)
            head = head.SmoothUnion(UpperLip(h, kind), h.Of(0.005f));
        // The teeth are laid in afterwards as hard pieces: sculpted, they melted into the gums.
        head = head.SmoothSubtract(cavity, h.Of(0.008f), kind.Face.Teeth.Gums);
        // A dark throat behind the gums: the open mouth reads as a hole across the street, where
        // red gums all the way back read as a red smear between the teeth. Wide and forward, so
        // the gums are a rim round it: narrower, at arm's length the mouth read as a red smear
        // with a dark fleck in its top, and set further back, its roof and walls still showed
        // as red panes round a small dark middle. Its roof and walls come right up behind the
        // teeth: looked into from a step away and a little above, the gums' red roof filled the
        // hole. A boss's maw too: all gums, its wide snarl glowed as a red ball under the key.
        var throat = Shape.Ellipsoid(
            h.At(0, y - 0.001f, 0.112f),
            h.Of(new Vector3(0.037f * width, half * 0.97f, 0.042f))
        );
        return head.SmoothSubtract(throat, h.Of(0.006f), BodyMaterials.Throat);
    }

    private static Shape Lips(HeadFrame h, Shape head, Material skin)
    {
        // Their form only, set back and slim: fuller, they stood out of her face as a pout. A
        // child's small mouth: as wide as a woman's, with its dark parting it read as a cut
        // across the face. Their colour and the parting are laid on afterwards.
        var lips = Shape
            .Capsule(h.At(-0.017f, 0.063f, 0.135f), h.At(0.017f, 0.063f, 0.135f), h.Of(0.0058f))
            .SmoothUnion(
                Shape.Capsule(
                    h.At(-0.014f, 0.052f, 0.132f),
                    h.At(0.014f, 0.052f, 0.132f),
                    h.Of(0.0066f)
                ),
                h.Of(0.004f)
            )
            .Paint(skin);
        return head.SmoothUnion(lips, h.Of(0.004f));
    }

    private static Shape Eyes(HeadFrame h, BodyKind kind, Material skin)
    {
        if (kind.Living)
        {
            // The balls themselves are laid in afterwards. Lids close over them as caps of a
            // ball a little larger, the upper down over the top of the iris and the lower up to
            // its foot, so the eye sits in its socket between them: with only a roll above it,
            // all the white showed and she stared out of the face as if her eyes bulged.
            var (eye, radius) = (LivingFace.Centre, LivingFace.Radius);
            var ball = Shape.Sphere(h.At(eye.X, eye.Y, eye.Z - 0.001f), h.Of(radius * 1.2f));
            // Raised at the inner corner, where her brows lift: worried, wide but not staring.
            var upper = ball.Intersect(
                Shape.HalfSpace(
                    h.At(eye.X, eye.Y + radius * UpperLid, eye.Z),
                    Vector3.Normalize(new Vector3(-0.12f, -1f, 0f))
                )
            );
            var lower = ball.Intersect(
                Shape.HalfSpace(h.At(eye.X, eye.Y - radius * LowerLid, eye.Z), Vector3.UnitY)
            );
            return upper.Union(lower).Mirror().Paint(skin);
        }
        // The glowing balls themselves are added to the mesh afterwards: meshed here they come out jagged.
        // The lids are dark and slant down to the nose, so the glare reads as anger from afar.
        // Under a boss's jutting brow they come forward with it, or the ridge swallowed them
        // and its eyes stared round and startled.
        var brute = kind.Mutation?.Brute ?? 0f;
        return Shape
            .Capsule(
                h.At(0.062f + 0.004f * brute, 0.127f, 0.109f + 0.01f * brute),
                h.At(0.022f, 0.116f, 0.12f + 0.01f * brute),
                h.Of(0.0082f * (1f + 0.35f * brute))
            )
            .Mirror()
            .Paint(kind.Mutation is null ? BodyMaterials.Lids : BodyMaterials.Brow);
    }
}
