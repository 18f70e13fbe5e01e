/*
 * Builds a fixed test street into a runtime through one call to Build, which names the
 * first-person layer, sets the fog, makes the eye and the sun, and then runs one helper per group
 * of objects. Static geometry is gathered in a MeshBuilder and sent through Scenery, which bakes
 * its light into vertex colours; the other helpers hang their own renderers, decals or lights on
 * new scene objects. The helpers share no mutable state. What links them is the eye, read for its
 * position by AddSign and used as a parent by AddGun, and a set of hard-coded coordinates that
 * must agree from helper to helper.
 */
using System.Numerics;
using Cordon.Engine.Loop;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Engine.Particles;
using Cordon.Engine.Rendering;
using Cordon.Engine.Rendering.Cameras;
using Cordon.Engine.Rendering.Decals;
using Cordon.Engine.Rendering.Lighting;
using Cordon.Engine.Rendering.Materials;
using Cordon.Engine.Rendering.Meshes;
using Cordon.Engine.Rendering.Post;
using Cordon.Engine.Rendering.Renderers;
using Raylib_cs;
using Color = Cordon.Engine.Rendering.Color;
using Material = Cordon.Engine.Rendering.Materials.Material;
using Texture = Cordon.Engine.Rendering.Textures.Texture;
using TextureWrap = Cordon.Engine.Rendering.Textures.TextureWrap;
using Transform = Cordon.Engine.Objects.Transform;

namespace Cordon.Workbench.Proving;

/// <summary>
/// A small street made in code that shows every part of the renderer at once: baked boxes fading
/// into fog, a lettered sign that must read left to right, a red box on the right (+x), glass over
/// opaque things, decals, lamps, a bent skinned limb with paint on it, a held gun that a pillar
/// must not cut, a mannequin walking a grid path with glowing eyes, one fallen as a ragdoll, a
/// fire under smoke, sparks and a tracer's trail. Needs an open window for the sign's letters.
/// </summary>
public static class ProvingGround
{
    /// <summary>
    /// Must differ from ProvingFigures.ObstacleLayer, which is 9: the path finder's grid takes its
    /// obstacles from that layer, while the eye and the gun use this one.
    /// </summary>
    public const int FirstPersonLayer = 8;

    public static void Build(Runtime runtime)
    {
        runtime.Layers.Name(FirstPersonLayer, "FirstPerson");
        var world = RenderWorld.Of(runtime);
        // The eye stands at z -7, so straight ahead the fog begins near z 5 and ends near z 83.
        // The rows of blocks run on to z 106, which puts the last ones past the end of the fog.
        world.Environment.Fog.Start = 12f;
        world.Environment.Fog.End = 90f;

        // Made before the helpers run, because the sign's label is turned towards this transform
        // and the gun becomes its child.
        var eye = FirstPersonCameras.Create(
            new Vector3(0, 1.6f, -7f),
            Rotation.Euler(4f, 0, 0),
            FirstPersonLayer
        );

        var sun = new SceneObject("Sun");
        // SunDirection points towards the sun, so it is negated to give the way the light travels.
        sun.Transform.Forward = -world.Environment.Sky.SunDirection;
        sun.Add(
            new Light
            {
                Kind = LightKind.Directional,
                Color = Color.FromHex("#FFB070"),
                Intensity = 1.1f,
            }
        );

        AddStreet();
        AddSign(eye.Position);
        AddGlass();
        AddDecals();
        AddFigure();
        ProvingFigures.Add(runtime);
        ProvingEffects.Add();
        AddGun(eye);
        AddLamp(new Vector3(-2.6f, 3.2f, 3.5f), Color.FromHex("#FF9A40"), 2.2f, 7f);
        AddLamp(new Vector3(1.5f, 1.4f, -1.5f), Color.FromHex("#6FA8FF"), 1.2f, 5f);

        new SceneObject("Dusk").Add(new PostVolume { Vignette = 0.55f, Weight = 1f });
        // Weight 0 keeps this volume's full grayscale out of the picture as built.
        new SceneObject("Hurt").Add(
            new PostVolume
            {
                Grayscale = 1f,
                Weight = 0f,
                Priority = 1,
            }
        );
    }

    private static void AddStreet()
    {
        var road = new MeshBuilder();
        // The corners run left near, left far, right far, right near. The stripe below keeps the
        // same order so that both quads face the same way; reversing one would turn it over.
        road.AddQuad(
            new(-8, 0, -10),
            new(-8, 0, 120),
            new(8, 0, 120),
            new(8, 0, -10),
            Color.FromHex("#63636A")
        );
        // The stripe lies 0.005 above the road, since two quads at the same height would fight for
        // the same depth and flicker.
        road.AddQuad(
            new(-0.08f, 0.005f, -10),
            new(-0.08f, 0.005f, 120),
            new(0.08f, 0.005f, 120),
            new(0.08f, 0.005f, -10),
            Color.FromHex("#C8A040")
        );
        Scenery("Road", road);

        var blocks = new MeshBuilder();
        var brick = Color.FromHex("#A4523C");
        var plaster = Color.FromHex("#4F7F7C");
        var sand = Color.FromHex("#CFA868");
        for (var i = 0; i < 14; i++)
        {
            // Rows are 8 apart and boxes 7.4 deep, which leaves a gap of 0.6 between neighbours on
            // the same side.
            var z = i * 8f + 2f;
            // The remainder varies the roofs without randomness, so each run gives the same
            // street: i = 0 to 4 gives heights 7, 9, 11, 8 and 10, and then the pattern repeats.
            var height = 7f + (i * 37 % 5);
            // Centring at half the height stands the box on y 0. Its inner face is at x -6 (centre
            // -7.5, half width 1.5), and the wall decal in AddDecals relies on that.
            blocks.AddBox(
                new Vector3(-7.5f, height / 2, z),
                new Vector3(3f, height, 7.4f),
                i % 2 == 0 ? brick : plaster
            );
            // The right side is 2 taller, and its centre rises by 1 to keep the base on the
            // ground. The shift of 3 in z stops its gaps from facing those on the left.
            blocks.AddBox(
                new Vector3(7.5f, height / 2 + 1, z + 3),
                new Vector3(3f, height + 2, 7.4f),
                i % 3 == 0 ? sand : brick
            );
        }
        blocks.AddBox(new Vector3(-1.6f, 0.5f, 3f), new Vector3(1f, 1f, 1f), sand);
        // Red on +x and blue at the mirrored place on -x, so a picture flipped left to right shows
        // at once. The "+X" label hangs just above the red box.
        blocks.AddBox(
            new Vector3(3f, 0.6f, 1.5f),
            new Vector3(1.2f, 1.2f, 1.2f),
            Color.FromHex("#B03028")
        );
        blocks.AddBox(
            new Vector3(-3f, 0.6f, 1.5f),
            new Vector3(1.2f, 1.2f, 1.2f),
            Color.FromHex("#2848B0")
        );
        // The pillar fills depths 0.5 to 0.8 in front of the eye, and the gun's tip reaches about
        // 0.7, so the two overlap in depth. Moving either one can lose that test.
        blocks.AddBox(new Vector3(0.55f, 1.1f, -6.35f), new Vector3(0.3f, 2.2f, 0.3f), plaster);
        blocks.AddBox(new Vector3(0f, 1.5f, 30f), new Vector3(6f, 0.4f, 0.4f), sand);
        Scenery("Blocks", blocks);
    }

    /// <summary>Sun, sky and occlusion baked into vertex colours, as the street's own bake will.</summary>
    private static void Scenery(string name, MeshBuilder builder)
    {
        // Points towards a low sun far down the street, at +z. It is fixed here and not read from
        // the sky, so a change to the environment's sun direction does not alter the baked light.
        var sunToward = Vector3.Normalize(new Vector3(0.1f, 0.12f, 1f));
        builder.Bake(
            (position, normal, colour) =>
            {
                // Warm where the low sun reaches, blue in the shade, darker towards the ground.
                var sunLight = MathF.Max(Vector3.Dot(normal, sunToward), 0f);
                // Faces that look straight up get a factor of 1.15, while walls and undersides get
                // 0.8.
                var shade =
                    new Vector3(0.42f, 0.48f, 0.72f) * (0.8f + 0.35f * MathF.Max(normal.Y, 0f));
                var warm = new Vector3(1.35f, 0.85f, 0.5f) * sunLight;
                // Rises from 0.55 at y 0 to 1 at y 2.5 and above; y 1.25 gives 0.775. The height
                // is the builder's own y, which equals world height only because Scenery leaves
                // its object at the origin.
                var occlusion = 0.55f + 0.45f * Math.Clamp(position.Y / 2.5f, 0f, 1f);
                var light = (shade + warm) * occlusion;
                // Light multiplies the vertex colour and alpha is forced to 1. For the road, with
                // its normal up and y 0, the factors come to about 0.35, 0.36 and 0.49, a bluish
                // dark. Nothing is clamped: high on a wall facing +z the red factor is about 1.67.
                return new Color(colour.R * light.X, colour.G * light.Y, colour.B * light.Z, 1f);
            }
        );
        var obj = new SceneObject(name);
        obj.Add(
            new MeshRenderer
            {
                SharedMesh = builder.Build(name),
                Material = new Material(name) { Shading = Shading.Baked },
            }
        );
    }

    private static void AddSign(Vector3 eye)
    {
        // 512 by 128 has the same 4 to 1 shape as the quad below, so the letters are not
        // stretched. The label's 128 by 96 matches its 0.8 by 0.6 quad in the same way.
        var texture = LetteredTexture(
            "NO WAY OUT",
            512,
            128,
            Color.FromHex("#1A1E2A"),
            Color.FromHex("#FFB52E")
        );
        var quad = new MeshBuilder();
        quad.AddFacingQuad(Vector3.Zero, -Vector3.UnitZ, new Vector2(4f, 1f), Color.White);
        var sign = new SceneObject("Sign");
        sign.Transform.Position = new Vector3(0, 3.4f, 6f);
        sign.Add(
            new MeshRenderer
            {
                SharedMesh = quad.Build("Sign"),
                Material = new Material("Sign") { Shading = Shading.Unlit, MainTexture = texture },
            }
        );
        var right = LetteredTexture(
            "+X",
            128,
            96,
            Color.FromHex("#F6EEDC"),
            Color.FromHex("#B03028")
        );
        var tag = new MeshBuilder();
        // The second argument is the direction the quad faces, here towards the eye and not
        // normalised. Eye and label are both at height 1.6, so the direction is level and the
        // label stands upright.
        tag.AddFacingQuad(
            Vector3.Zero,
            eye - new Vector3(3f, 1.6f, 1.5f),
            new Vector2(0.8f, 0.6f),
            Color.White
        );
        var label = new SceneObject("Right label");
        label.Transform.Position = new Vector3(3f, 1.6f, 1.2f);
        label.Add(
            new MeshRenderer
            {
                SharedMesh = tag.Build("Label"),
                Material = new Material("Label") { Shading = Shading.Unlit, MainTexture = right },
            }
        );
    }

    /// <summary>
    /// Seen from the front the panes overlap between x -2.1 and -1.3, amber 0.8 nearer than blue,
    /// with the sand box behind them. The picture thus covers glass over glass as well as glass
    /// over something opaque.
    /// </summary>
    private static void AddGlass()
    {
        Pane(
            "Blue pane",
            new Vector3(-1.3f, 1.1f, 1.2f),
            new Vector2(1.6f, 2.2f),
            new Color(0.55f, 0.75f, 1f, 0.35f)
        );
        Pane(
            "Amber pane",
            new Vector3(-1.9f, 1.0f, 0.4f),
            new Vector2(1.2f, 1.8f),
            new Color(1f, 0.7f, 0.3f, 0.4f)
        );
    }

    /// <summary>
    /// The vertices are white, so colour and opacity come from the tint alone: its alpha is the
    /// share of the pane that covers what lies behind.
    /// </summary>
    private static void Pane(string name, Vector3 position, Vector2 size, Color tint)
    {
        var quad = new MeshBuilder();
        quad.AddFacingQuad(Vector3.Zero, -Vector3.UnitZ, size, Color.White);
        var pane = new SceneObject(name);
        pane.Transform.Position = position;
        pane.Add(
            new MeshRenderer
            {
                SharedMesh = quad.Build(name),
                Material = new Material(name)
                {
                    Shading = Shading.Unlit,
                    Blend = Blend.Transparent,
                    DoubleSided = true,
                    BaseColor = tint,
                },
            }
        );
    }

    private static void AddDecals()
    {
        var splat = SplatTexture(Color.FromHex("#7D0D14"));
        var onFloor = new SceneObject("Floor blood");
        onFloor.Transform.Position = new Vector3(0.8f, 0f, -1f);
        // A decal's forward points into the surface it marks: down into the road here, and towards
        // -x into the left wall below.
        onFloor.Transform.Forward = -Vector3.UnitY;
        onFloor.Add(
            new Decal
            {
                Material = new Material("Blood") { Shading = Shading.Baked, MainTexture = splat },
                Size = new Vector2(1.8f, 1.4f),
            }
        );
        var onWall = new SceneObject("Wall blood");
        // x -6 is the inner face of the left blocks, and z 5 falls within the first one, which
        // spans z -1.7 to 5.7. Changing the block sizes in AddStreet means moving this too.
        onWall.Transform.Position = new Vector3(-6f, 1.6f, 5f);
        onWall.Transform.Forward = -Vector3.UnitX;
        onWall.Add(
            new Decal
            {
                Material = new Material("Blood") { Shading = Shading.Baked, MainTexture = splat },
                Size = new Vector2(1.5f, 1.5f),
            }
        );
    }

    private static void AddFigure()
    {
        var root = new SceneObject("Limb");
        root.Transform.Position = new Vector3(1.2f, 0, 2.2f);
        var lower = new SceneObject("Lower", root.Transform);
        var upper = new SceneObject("Upper", lower.Transform);
        // The joint sits halfway up the tube, which is 2 long, and in the middle of the band where
        // the weights blend.
        upper.Transform.LocalPosition = new Vector3(0, 1f, 0);
        var shape = new MeshBuilder();
        shape.AddTube(Vector3.Zero, new Vector3(0, 2f, 0), 0.28f, 16, 12, Color.FromHex("#93A880"));
        // Each vertex names bones 0 and 1, which index the Bones array below, and the share of
        // bone 1. The share is 0 up to y 0.8, 0.5 at y 1 and 1 from y 1.2, so the bend spreads
        // over 0.4 and does not crease at one ring.
        shape.Weigh(0, p => (0, 1, Math.Clamp((p.Y - 0.8f) / 0.4f, 0f, 1f)));
        var body = root.Add(
            new SkinnedMeshRenderer
            {
                SharedMesh = shape.Build("Limb", skinned: true),
                Bones = [lower.Transform, upper.Transform],
                Material = new Material("Skin") { Shading = Shading.Lit, Outlined = true },
            }
        );
        // Has to run while the limb is still straight. Captured after the rotation below, the bent
        // pose would count as rest and the tube would be drawn unbent.
        body.CaptureBindPose();
        upper.Transform.LocalRotation = Rotation.Euler(0, 0, 35f);
        // The point is given in the upper bone's space, on the tube's surface (radius 0.28) on the
        // side facing the eye. It goes through the bone's transform after the bend, so the paint
        // lands on the limb as posed.
        body.Paint(
            upper.Transform.TransformPoint(new Vector3(0, 0.5f, -0.28f)),
            0.22f,
            Color.FromHex("#7D0D14")
        );
    }

    private static void AddGun(Transform eye)
    {
        var gun = new MeshBuilder();
        var dark = Color.FromHex("#343A44");
        gun.AddBox(new Vector3(0, 0, 0.13f), new Vector3(0.03f, 0.042f, 0.26f), dark);
        gun.AddBox(
            new Vector3(0, -0.045f, 0.05f),
            new Vector3(0.024f, 0.06f, 0.035f),
            Color.FromHex("#7C6C50")
        );
        // The barrel starts at z 0.255, just inside the body that ends at 0.26, so no gap shows
        // between them.
        gun.AddBox(new Vector3(0, 0.006f, 0.33f), new Vector3(0.015f, 0.015f, 0.15f), dark);
        // As a child of the eye the gun keeps its place in view wherever the eye goes, and its
        // layer is the one given to FirstPersonCameras.Create.
        var held = new SceneObject("Gun", eye) { Layer = FirstPersonLayer };
        held.Transform.LocalPosition = new Vector3(0.14f, -0.14f, 0.3f);
        held.Add(
            new MeshRenderer
            {
                SharedMesh = gun.Build("Gun"),
                Material = new Material("Gun") { Shading = Shading.Lit, Outlined = true },
            }
        );
    }

    /// <summary>
    /// One object carries the light, a small unlit box and a halo, all in the same colour, so the
    /// source can be seen as well as what it lights.
    /// </summary>
    private static void AddLamp(Vector3 position, Color color, float intensity, float range)
    {
        var lamp = new SceneObject("Lamp");
        lamp.Transform.Position = position;
        lamp.Add(
            new Light
            {
                Color = color,
                Intensity = intensity,
                Range = range,
            }
        );
        var bulb = new MeshBuilder();
        bulb.AddBox(Vector3.Zero, new Vector3(0.18f), Color.White);
        lamp.Add(
            new MeshRenderer
            {
                SharedMesh = bulb.Build("Bulb"),
                Material = new Material("Bulb")
                {
                    Shading = Shading.Unlit,
                    BaseColor = color,
                    Emission = color,
                },
            }
        );
        lamp.Add(
            new Halo
            {
                Color = color,
                Size = 0.9f,
                Intensity = 0.7f,
            }
        );
    }

    /// <summary>Letters drawn with the window library's built-in type into a texture of our own.</summary>
    public static unsafe Texture LetteredTexture(
        string text,
        int width,
        int height,
        Color background,
        Color ink
    )
    {
        var image = Raylib.GenImageColor(width, height, ToRaylib(background));
        // Letters take half the height, 64 for a 128 high texture, and are centred both ways. Text
        // wider than the texture gets a negative start and is cut at both ends.
        var size = height / 2;
        var textWidth = Raylib.MeasureText(text, size);
        Raylib.ImageDrawText(
            ref image,
            text,
            (width - textWidth) / 2,
            (height - size) / 2,
            size,
            ToRaylib(ink)
        );
        Raylib.ImageDrawRectangleLines(
            ref image,
            new Rectangle(4, 4, width - 8, height - 8),
            4,
            ToRaylib(ink)
        );
        // The copy below counts four bytes per pixel, so the image must be in this format before
        // its data is read.
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        var texture = new Texture(width, height, text);
        // The span looks straight into Raylib's own memory, which UnloadImage frees. The texture
        // therefore has to be filled and applied before the image is unloaded.
        texture.SetPixels(new ReadOnlySpan<byte>(image.Data, width * height * 4));
        texture.Apply();
        Raylib.UnloadImage(image);
        return texture;
    }

    private static Texture SplatTexture(Color blood)
    {
        const int size = 64;
        var texture = new Texture(size, size, "Splat") { Wrap = TextureWrap.Clamp };
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            // Maps the pixel to roughly -1 to 1 about the centre: x 32 gives 0, x 0 gives -1 and x
            // 63 gives about 0.97.
            var d = new Vector2(x - size / 2f, y - size / 2f) / (size / 2f);
            var angle = MathF.Atan2(d.Y, d.X);
            // Two sine waves make a ragged rim with 5 broad and 13 fine lobes. The radius stays
            // within 0.44 and 0.96, below the 0.97 of the nearest border pixel, so the border is
            // fully clear and clamped wrapping has no colour to smear outwards.
            var edge = 0.7f + 0.18f * MathF.Sin(angle * 5f) + 0.08f * MathF.Sin(angle * 13f);
            // Fades over an eighth of the radius, about 4 pixels, and peaks at 0.9. At angle 0 the
            // rim is 0.7, so a pixel at distance 0.6 gets 0.1 * 8 * 0.9 = 0.72.
            var alpha = Math.Clamp((edge - d.Length()) * 8f, 0f, 1f) * 0.9f;
            texture.SetPixel(x, y, blood.WithAlpha(alpha));
        }
        texture.Apply();
        return texture;
    }

    /// <summary>
    /// Expects channels from 0 to 1. The cast drops the fraction, so 0.5 becomes 127, and it does
    /// not clamp. The type is written in full because Color here means the engine's own.
    /// </summary>
    private static Raylib_cs.Color ToRaylib(Color c) =>
        new((byte)(c.R * 255), (byte)(c.G * 255), (byte)(c.B * 255), (byte)(c.A * 255));
}
