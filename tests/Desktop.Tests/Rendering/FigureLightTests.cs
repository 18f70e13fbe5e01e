using System.Numerics;
using Cordon.Desktop.Rendering;
using Cordon.Desktop.Tests.Window;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering;
using Cordon.Engine.Rendering.Cameras;
using Cordon.Engine.Rendering.Lighting;
using Cordon.Engine.Rendering.Materials;
using Cordon.Engine.Rendering.Meshes;
using Cordon.Engine.Rendering.Renderers;
using Raylib_cs;
using Color = Cordon.Engine.Rendering.Color;
using Material = Cordon.Engine.Rendering.Materials.Material;

namespace Cordon.Desktop.Tests.Rendering;

[Collection(WindowCollection.Name)]
public sealed class FigureLightTests
{
    private const int Size = 64;

    /// <summary>
    /// The red channel in the middle of a white lit card facing the eye, with no ambient, a white
    /// sun of the given strength travelling along <paramref name="sunTravels"/>, and, when given, a
    /// key of that strength from the eye's side with no rim; else the environment's own key and rim.
    /// </summary>
    private static int Middle(Vector3 sunTravels, float sun = 1f, float? key = null)
    {
        return RedInWindow(
            "Lit card check",
            (runtime, environment) =>
            {
                environment.Fog.Enabled = false;
                if (key is { } keyed)
                {
                    environment.Figures.Key = Color.White * keyed;
                    environment.Figures.KeyToward = -Vector3.UnitZ;
                    environment.Figures.Rim = 0f;
                }
                new SceneObject("Camera").Add(
                    new Camera { ClearMode = ClearMode.Color, PostProcessing = false }
                );
                StandCard(3f, 4f, Color.White, figure: false);
                var light = new SceneObject("Sun");
                light.Transform.Forward = sunTravels;
                light.Add(
                    new Light
                    {
                        Kind = LightKind.Directional,
                        Color = Color.White,
                        Intensity = sun,
                    }
                );
            }
        );
    }

    [Fact]
    [Trait("Category", "Window")]
    public void A_surface_is_lit_by_a_sun_shining_on_its_face_and_dark_with_the_sun_behind_it()
    {
        var facing = Middle(Vector3.UnitZ);
        var behind = Middle(-Vector3.UnitZ);

        Assert.True(facing > 200, $"the lit face shows only {facing} of red");
        Assert.True(behind < 30, $"the face turned from the sun shows {behind} of red");
    }

    [Fact]
    [Trait("Category", "Window")]
    public void Light_well_past_white_rolls_off_short_of_it_and_more_light_still_shows_brighter()
    {
        // Clipped, both would read 255 and a pale shirt in the sun would lose its folds.
        var strong = Middle(Vector3.UnitZ, sun: 1.2f, key: 0f);
        var stronger = Middle(Vector3.UnitZ, sun: 1.6f, key: 0f);

        Assert.InRange(strong, 200, 250);
        Assert.True(stronger > strong, $"more sun shows {stronger}, less {strong}");
        Assert.True(stronger < 255, "light past white clips flat");
    }

    [Fact]
    [Trait("Category", "Window")]
    public void The_key_lights_the_face_a_sun_behind_leaves_in_shade()
    {
        var keyed = Middle(-Vector3.UnitZ, sun: 1f, key: 0.6f);

        Assert.True(keyed > 110, $"the keyed face turned from the sun shows only {keyed} of red");
    }

    /// <summary>
    /// The red in the middle of a white card drawn as a figure on one bone at its own place, from a
    /// mesh that carries its bone data or from one that has none (nor a shape nor texture
    /// coordinates), whose vertices take the values every vertex shares.
    /// </summary>
    private static int Figure(bool boneData)
    {
        return RedInWindow(
            "Figure card check",
            (runtime, environment) =>
            {
                environment.Fog.Enabled = false;
                new SceneObject("Camera").Add(
                    new Camera { ClearMode = ClearMode.Color, PostProcessing = false }
                );
                var card = new MeshBuilder();
                card.AddFacingQuad(Vector3.Zero, -Vector3.UnitZ, new Vector2(4, 4), Color.White);
                var obj = new SceneObject("Card");
                obj.Transform.Position = new Vector3(0, 0, 3);
                var body = obj.Add(
                    new SkinnedMeshRenderer
                    {
                        SharedMesh = card.Build("Card", skinned: boneData),
                        Bones = [obj.Transform],
                        Material = new Material("Card") { Shading = Shading.Unlit },
                        BlendShapeWeight = 1f,
                    }
                );
                body.CaptureBindPose();
            }
        );
    }

    [Fact]
    [Trait("Category", "Window")]
    public void A_figure_without_bone_data_stands_on_its_first_bone_as_one_with_it_does()
    {
        var withBones = Figure(boneData: true);
        var without = Figure(boneData: false);

        Assert.True(withBones > 200, $"the figure with bone data shows only {withBones} of red");
        Assert.Equal(withBones, without);
    }

    /// <summary>
    /// The red in the middle of a white figure card 3 m ahead, turned <paramref name="degrees"/>
    /// from the eye about the upright, under a white key of strength <paramref name="key"/> from the
    /// eye's side (or, with <paramref name="ownKey"/>, from wherever the environment's own key
    /// stands) and a rim of strength <paramref name="rim"/>, its material darkening towards its
    /// outline by <paramref name="edgeShade"/>.
    /// </summary>
    private static int Turned(
        float degrees,
        float edgeShade,
        float key = 1f,
        float rim = 0f,
        bool ownKey = false
    ) => TurnedColour(degrees, edgeShade, key, rim, ownKey).R;

    private static Raylib_cs.Color TurnedColour(
        float degrees,
        float edgeShade,
        float key = 1f,
        float rim = 0f,
        bool ownKey = false,
        Color? paint = null,
        float distance = 3f,
        bool rigid = false,
        bool worn = false
    )
    {
        return MiddleInWindow(
            "Turned figure check",
            (runtime, environment) =>
            {
                environment.Fog.Enabled = false;
                environment.Figures.Key = Color.White * key;
                if (!ownKey)
                    environment.Figures.KeyToward = -Vector3.UnitZ;
                environment.Figures.Fill = Color.Black;
                environment.Figures.Rim = rim;
                new SceneObject("Camera").Add(
                    new Camera { ClearMode = ClearMode.Color, PostProcessing = false }
                );
                var card = new MeshBuilder();
                card.AddFacingQuad(
                    Vector3.Zero,
                    -Vector3.UnitZ,
                    new Vector2(4, 4),
                    paint ?? Color.White
                );
                var obj = new SceneObject("Card");
                obj.Transform.Position = new Vector3(0, 0, distance);
                obj.Transform.Rotation = Quaternion.CreateFromAxisAngle(
                    Vector3.UnitY,
                    degrees * MathF.PI / 180f
                );
                var material = new Material("Card")
                {
                    Shading = Shading.Lit,
                    EdgeShade = new Vector2(edgeShade),
                    Worn = worn,
                };
                if (rigid)
                {
                    obj.Add(
                        new MeshRenderer { SharedMesh = card.Build("Card"), Material = material }
                    );
                    return;
                }
                var body = obj.Add(
                    new SkinnedMeshRenderer
                    {
                        SharedMesh = card.Build("Card", skinned: true),
                        Bones = [obj.Transform],
                        Material = material,
                    }
                );
                body.CaptureBindPose();
            }
        );
    }

    [Fact]
    [Trait("Category", "Window")]
    public void A_figure_darkens_where_it_turns_from_the_eye_and_keeps_its_colour_face_on()
    {
        var faceOn = Turned(0f, edgeShade: 0f);
        var faceOnShaded = Turned(0f, edgeShade: 0.8f);
        var turned = Turned(65f, edgeShade: 0f);
        var turnedShaded = Turned(65f, edgeShade: 0.8f);

        Assert.InRange(faceOnShaded, faceOn - 2, faceOn + 2);
        Assert.True(
            turnedShaded < turned * 0.75f,
            $"the turned card shows {turnedShaded} of red shaded against {turned} plain"
        );
    }

    [Fact]
    [Trait("Category", "Window")]
    public void A_figures_rim_lights_its_turned_edge_as_brightly_under_its_edge_shade()
    {
        // The sink rounds the form; sunk with it, the sunset's rim went out where it should show.
        var plain = Turned(75f, edgeShade: 0f, key: 0f, rim: 1f);
        var shaded = Turned(75f, edgeShade: 0.8f, key: 0f, rim: 1f);

        Assert.True(plain > 35, $"the rim lights the turned card to only {plain} of red");
        Assert.InRange(shaded, plain - 3, plain + 3);
    }

    [Fact]
    [Trait("Category", "Window")]
    public void The_scenes_own_key_lights_a_figure_facing_the_eye_nearly_full_on()
    {
        // From the side, the key left every walker coming at the player in half light.
        var faceOn = Turned(0f, edgeShade: 0f, ownKey: true);

        Assert.True(faceOn > 185, $"the key lights a face-on figure to only {faceOn} of red");
    }

    [Fact]
    [Trait("Category", "Window")]
    public void A_deep_dye_down_the_street_keeps_its_weaker_channels_and_its_shading()
    {
        // Pushed out from grey as far as a dull dye is, a red drum lost its green and blue to 0
        // and read as one flat block of red.
        var red = new Color(0.85f, 0.2f, 0.12f);
        var faceOn = TurnedColour(0f, edgeShade: 0f, paint: red, distance: 12f);
        var turned = TurnedColour(50f, edgeShade: 0f, paint: red, distance: 12f);

        Assert.True(faceOn.G > 12, $"the far red card shows {faceOn}");
        Assert.True(faceOn.R > turned.R + 10, $"face on {faceOn}, turned {turned}");
    }

    [Theory]
    [Trait("Category", "Window")]
    [InlineData(0f)]
    [InlineData(55f)]
    public void Gear_worn_on_a_figure_down_the_street_is_lit_as_the_figure_is_and_not_as_a_prop(
        float degrees
    )
    {
        // A vest rides its bone as a rigid mesh: lit as a prop, a navy one under the dusk's key
        // came out paler and greyer than the shirt round it.
        var navy = new Color(0.15f, 0.17f, 0.24f);
        Raylib_cs.Color Drawn(bool rigid, bool worn) =>
            TurnedColour(
                degrees,
                edgeShade: 0.6f,
                key: 1f,
                rim: 0.9f,
                paint: navy,
                distance: 12f,
                rigid: rigid,
                worn: worn
            );
        var body = Drawn(rigid: false, worn: false);
        var gear = Drawn(rigid: true, worn: true);
        var prop = Drawn(rigid: true, worn: false);

        Assert.InRange(gear.R, body.R - 3, body.R + 3);
        Assert.InRange(gear.G, body.G - 3, body.G + 3);
        Assert.InRange(gear.B, body.B - 3, body.B + 3);
        Assert.True(
            Math.Abs(prop.R - body.R) + Math.Abs(prop.B - body.B) > 8,
            $"a prop {prop} is lit as the figure {body} is, so the check tells nothing"
        );
    }

    /// <summary>
    /// Opens a window of its own (not titled like the game's, which the other window tests look
    /// for by name), stages a scene lit by nothing but what the stage sets, draws it and reads
    /// the red of its middle pixel.
    /// </summary>
    // A map whose ratio is a quarter all over takes the paint to a quarter, past arm's length and
    // within it, where the figure is drawn by a program of its own.
    [Theory]
    [Trait("Category", "Window")]
    [InlineData(3f)]
    [InlineData(1f)]
    public void A_figure_with_a_detail_map_takes_its_paint_times_the_maps_ratio(float distance)
    {
        var plain = DetailedCard(distance, ratioRoot: null);
        var quartered = DetailedCard(distance, ratioRoot: 64);

        Assert.True(plain.R > 120, $"the plain card shows only {plain}");
        Assert.InRange(quartered.R, plain.R * 0.15f, plain.R * 0.4f);
    }

    /// <summary>
    /// The middle of a grey figure card under a white key from the eye, with a detail map whose
    /// every ratio texel holds `ratioRoot` (none: no map at all) and whose tint half says no tint.
    /// </summary>
    private static Raylib_cs.Color DetailedCard(float distance, byte? ratioRoot) =>
        MiddleInWindow(
            "Detail map check",
            (runtime, environment) =>
            {
                environment.Fog.Enabled = false;
                environment.Figures.Key = Color.White;
                environment.Figures.KeyToward = -Vector3.UnitZ;
                environment.Figures.Fill = Color.Black;
                environment.Figures.Rim = 0f;
                new SceneObject("Camera").Add(
                    new Camera { ClearMode = ClearMode.Color, PostProcessing = false }
                );
                var card = new MeshBuilder();
                card.AddFacingQuad(
                    Vector3.Zero,
                    -Vector3.UnitZ,
                    new Vector2(4, 4),
                    new Color(0.6f, 0.6f, 0.6f)
                );
                var built = card.Build("Card", skinned: true);
                var root = ratioRoot ?? 128;
                var pixels = new byte[8 * 4 * 4];
                for (var x = 0; x < 8; x++)
                for (var y = 0; y < 4; y++)
                {
                    var at = (y * 8 + x) * 4;
                    // The ratio's half, then the tint's, which says no tint.
                    var value = x < 4 ? root : (byte)0;
                    (pixels[at], pixels[at + 1], pixels[at + 2], pixels[at + 3]) = (
                        value,
                        value,
                        value,
                        255
                    );
                }
                var map = new Engine.Rendering.Textures.Texture(8, 4, pixels, "Card detail")
                {
                    Wrap = Engine.Rendering.Textures.TextureWrap.Clamp,
                };
                var mesh = new Engine.Rendering.Meshes.Mesh
                {
                    Positions = built.Positions,
                    Indices = built.Indices,
                    Normals = built.Normals,
                    Uvs = built.Uvs,
                    Colors = built.Colors,
                    BoneIndices = built.BoneIndices,
                    BoneWeights = built.BoneWeights,
                    DetailUvs = ratioRoot is null
                        ? null
                        : [.. built.Positions.Select(_ => new Vector2(0.25f, 0.5f))],
                    Detail = ratioRoot is null ? null : map,
                }.Validate();
                var obj = new SceneObject("Card");
                obj.Transform.Position = new Vector3(0, 0, distance);
                var body = obj.Add(
                    new SkinnedMeshRenderer
                    {
                        SharedMesh = mesh,
                        Bones = [obj.Transform],
                        Material = new Material("Card")
                        {
                            Shading = Shading.Lit,
                            TintCoordinates = true,
                        },
                    }
                );
                body.CaptureBindPose();
            }
        );

    private static int RedInWindow(string title, Action<Runtime, SceneEnvironment> stage) =>
        MiddleInWindow(title, stage).R;

    private static Raylib_cs.Color MiddleInWindow(
        string title,
        Action<Runtime, SceneEnvironment> stage
    )
    {
        BareWindow.Open(Size, title);
        try
        {
            using var runtime = new Runtime(new RuntimeOptions { IsHeadless = false });
            var environment = RenderWorld.Of(runtime).Environment;
            environment.AmbientSky =
                environment.AmbientEquator =
                environment.AmbientGround =
                    Color.Black;
            stage(runtime, environment);
            return AtMiddle(runtime);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>Draws one frame of the scene and reads its middle pixel.</summary>
    private static Raylib_cs.Color AtMiddle(Runtime runtime)
    {
        runtime.Step(1.0 / 60.0);
        return SceneShot.Middle(runtime, Size);
    }

    private static int Fogged(bool figure, Shading shading = Shading.Lit, float size = 30f)
    {
        return RedInWindow(
            "Fogged card check",
            (runtime, environment) =>
            {
                environment.Figures.Rim = 0f;
                var fog = environment.Fog;
                fog.Enabled = true;
                fog.Color = fog.SunColor = new Color(1f, 0f, 0f, 1f);
                fog.Start = 0f;
                fog.End = 50f;
                new SceneObject("Camera").Add(
                    new Camera { ClearMode = ClearMode.Color, PostProcessing = false }
                );
                StandCard(30f, size, Color.Black, figure, shading);
            }
        );
    }

    [Fact]
    [Trait("Category", "Window")]
    public void A_figure_down_the_street_takes_less_of_the_haze_than_a_prop_beside_it()
    {
        var prop = Fogged(figure: false);
        var figure = Fogged(figure: true);

        // Both still sink into the haze, the figure the least.
        Assert.InRange(prop, 130, 175);
        Assert.InRange(figure, 50, prop - 40);
    }

    [Theory]
    [Trait("Category", "Window")]
    [InlineData(Shading.Baked)]
    [InlineData(Shading.Unlit)]
    public void Scenery_and_unlit_things_sink_into_the_haze_as_a_lit_prop_at_their_distance_does(
        Shading shading
    )
    {
        // Their fog is worked out at the corners, the lit prop's at each pixel: a small card, whose
        // corners lie as far as its middle.
        var lit = Fogged(figure: false, size: 2f);

        Assert.InRange(Fogged(figure: false, shading, size: 2f), lit - 3, lit + 3);
    }

    [Fact]
    [Trait("Category", "Window")]
    public void A_white_figure_down_the_street_takes_no_more_of_a_warm_keys_tint_than_a_prop_does()
    {
        var prop = UnderWarmKey(figure: false);
        var figure = UnderWarmKey(figure: true);

        // Far figures have their own paint pushed from grey to keep their colours apart; white
        // paint has none, so the key's warmth must not be pushed with it.
        var propWarmth = prop.R - prop.B;
        var figureWarmth = figure.R - figure.B;
        Assert.True(propWarmth > 40, $"the warm key left the prop {prop} hardly warm");
        Assert.True(
            figureWarmth <= propWarmth * 1.25f,
            $"the figure {figure} is warmer than the prop {prop} under the same key"
        );
    }

    /// <summary>
    /// The middle of a white card 15 m off, lit by nothing but a warm key from the eye's side,
    /// drawn as a figure or as a lit prop.
    /// </summary>
    private static Raylib_cs.Color UnderWarmKey(bool figure)
    {
        return MiddleInWindow(
            "Warm key check",
            (runtime, environment) =>
            {
                environment.Fog.Enabled = false;
                environment.Figures.Key = new Color(1f, 0.8f, 0.6f, 1f);
                environment.Figures.KeyToward = -Vector3.UnitZ;
                environment.Figures.Fill = Color.Black;
                environment.Figures.Rim = 0f;
                new SceneObject("Camera").Add(
                    new Camera { ClearMode = ClearMode.Color, PostProcessing = false }
                );
                StandCard(15f, 8f, Color.White, figure);
            }
        );
    }

    [Theory]
    [Trait("Category", "Window")]
    [InlineData(true, Shading.Lit)]
    [InlineData(false, Shading.Lit)]
    [InlineData(false, Shading.Baked)]
    public void A_shots_light_at_arms_length_warms_what_it_falls_on_but_never_whitens_it(
        bool figure,
        Shading shading
    )
    {
        var dark = UnderFlash(0f, figure, shading);
        var shot = UnderFlash(1.5f, figure, shading);
        var hard = UnderFlash(6f, figure, shading);

        Assert.True(shot.R > dark.R + 30, $"the shot lifted {dark} only to {shot}");
        Assert.True(hard.R >= shot.R, $"a harder shot shows {hard}, a softer {shot}");
        // Whitened, the hot light's red, green and blue all climb to the top together.
        Assert.True(
            Math.Max(hard.R, Math.Max(hard.G, hard.B)) < 235 && hard.R - hard.B > 50,
            $"a hard shot whitens the grey card to {hard}"
        );
    }

    /// <summary>
    /// The middle of a small grey card 1.5 m ahead under a dim white key, with a shot's orange
    /// light of the given strength just ahead of the eye, drawn as a figure, a prop or scenery.
    /// </summary>
    private static Raylib_cs.Color UnderFlash(float strength, bool figure, Shading shading)
    {
        return MiddleInWindow(
            "Shot light check",
            (runtime, environment) =>
            {
                environment.Fog.Enabled = false;
                environment.Figures.Key = Color.White * 0.6f;
                environment.Figures.KeyToward = -Vector3.UnitZ;
                environment.Figures.Fill = Color.Black;
                environment.Figures.Rim = 0f;
                new SceneObject("Camera").Add(
                    new Camera { ClearMode = ClearMode.Color, PostProcessing = false }
                );
                StandCard(1.5f, 0.3f, new Color(0.55f, 0.55f, 0.55f, 1f), figure, shading);
                var flash = new SceneObject("Shot");
                flash.Transform.Position = new Vector3(0f, 0f, 0.4f);
                flash.Add(
                    new Light
                    {
                        Kind = LightKind.Point,
                        Color = new Color(1f, 0.59f, 0.22f, 1f),
                        Intensity = strength,
                        Range = 4f,
                    }
                );
            }
        );
    }

    /// <summary>
    /// A lit square card of <paramref name="size"/> metres facing the eye <paramref name="distance"/>
    /// metres ahead, drawn as a figure on one bone or as a still prop.
    /// </summary>
    /// <summary>
    /// The red an added glow of the given coverage lays on black at the middle, on a card as wide
    /// as half its distance, which tightens it near the eye as a walker's eye halo is tightened.
    /// </summary>
    private static int Glow(float distance, float coverage) =>
        RedInWindow(
            "Near glow check",
            (runtime, environment) =>
            {
                environment.Fog.Enabled = false;
                new SceneObject("Camera").Add(
                    new Camera { ClearMode = ClearMode.Color, PostProcessing = false }
                );
                var card = new MeshBuilder();
                card.AddFacingQuad(
                    Vector3.Zero,
                    -Vector3.UnitZ,
                    new Vector2(distance * 0.5f),
                    new Color(1f, 0f, 0f, coverage)
                );
                var obj = new SceneObject("Glow");
                obj.Transform.Position = new Vector3(0, 0, distance);
                obj.Add(
                    new MeshRenderer
                    {
                        SharedMesh = card.Build("Glow"),
                        Material = new Material("Glow")
                        {
                            Shading = Shading.Unlit,
                            Blend = Blend.Additive,
                            NearFade = new(6f, 0.25f),
                        },
                    }
                );
            }
        );

    [Fact]
    [Trait("Category", "Window")]
    public void A_glow_near_the_eye_keeps_its_core_and_loses_its_spread()
    {
        var far = Glow(10f, 0.25f);

        Assert.InRange(far, 50, 80);
        Assert.InRange(Glow(1.5f, 0.25f), 0, far / 4);
        Assert.InRange(Glow(1.5f, 1f), 240, 255);
    }

    private static void StandCard(
        float distance,
        float size,
        Color colour,
        bool figure,
        Shading shading = Shading.Lit
    )
    {
        var card = new MeshBuilder();
        card.AddFacingQuad(Vector3.Zero, -Vector3.UnitZ, new Vector2(size, size), colour);
        var obj = new SceneObject("Card");
        obj.Transform.Position = new Vector3(0, 0, distance);
        var material = new Material("Card") { Shading = shading };
        if (figure)
        {
            var body = obj.Add(
                new SkinnedMeshRenderer
                {
                    SharedMesh = card.Build("Card", skinned: true),
                    Bones = [obj.Transform],
                    Material = material,
                }
            );
            body.CaptureBindPose();
        }
        else
            obj.Add(new MeshRenderer { SharedMesh = card.Build("Card"), Material = material });
    }
}
