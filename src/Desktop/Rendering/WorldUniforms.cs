/*
 * Asks one shader program for the location of each uniform by name while the object is being
 * built, and keeps the answers as plain integers. Beside them sit three settable values that
 * record what the program was last given: the camera stamp, the rim warmth and the rim floor.
 * Nothing here sends a value to the GPU or compares the records. Drawing code must do both, and
 * must update a record whenever it sends the matching uniform, or a later comparison works from
 * stale state.
 */
namespace Cordon.Desktop.Rendering;

/// <summary>The world shader's uniform locations, looked up once so a draw only sets values.</summary>
internal sealed class WorldUniforms(GpuProgram program)
{
    /// <summary>
    /// The locations below belong to this program alone, so a reloaded or different program needs a
    /// new instance. The constructor parameter is read only by initialisers, which makes this
    /// property the one reference kept afterwards.
    /// </summary>
    public GpuProgram Program { get; } = program;

    /// <summary>The view whose camera values the program holds, so each view sets them once.</summary>
    public int CameraStamp { get; set; } = -1;

    /// <summary>The rim warmth whose colour the program holds, so a draw sends it only on a change.</summary>
    public float RimWarmth { get; set; } = 1f;

    /// <summary>The rim floor whose colour the program holds, beside its warmth.</summary>
    public float RimFloor { get; set; }
    /// <summary>
    /// The initialiser runs once per instance, whereas an expression body (=&gt;) would repeat the
    /// name look-up at every read.
    /// </summary>
    public int ViewProjection { get; } = program.Location("uViewProjection");
    public int Model { get; } = program.Location("uModel");
    public int Bones { get; } = program.Location("uBones");
    public int ShapeWeight { get; } = program.Location("uShapeWeight");
    public int Eye { get; } = program.Location("uEye");
    public int DepthPull { get; } = program.Location("uDepthPull");
    public int Texture { get; } = program.Location("uTexture");
    public int Detail { get; } = program.Location("uDetail");
    public int Tiling { get; } = program.Location("uTiling");
    public int BaseColor { get; } = program.Location("uBaseColor");
    public int Tinted { get; } = program.Location("uTinted");
    public int SkinTint { get; } = program.Location("uSkinTint");
    public int ClothTint { get; } = program.Location("uClothTint");
    public int HairTint { get; } = program.Location("uHairTint");
    public int EdgeShade { get; } = program.Location("uEdgeShade");
    public int NearFade { get; } = program.Location("uNearFade");
    public int Opacity { get; } = program.Location("uOpacity");
    public int Grayscale { get; } = program.Location("uGrayscale");
    public int Brightness { get; } = program.Location("uBrightness");
    public int Shadow { get; } = program.Location("uShadow");
    public int Emission { get; } = program.Location("uEmission");
    public int Outlined { get; } = program.Location("uOutlined");
    public int Transparent { get; } = program.Location("uTransparent");
    public int OutlineReach { get; } = program.Location("uOutlineReach");
    public int AmbientSky { get; } = program.Location("uAmbientSky");
    public int AmbientEquator { get; } = program.Location("uAmbientEquator");
    public int AmbientGround { get; } = program.Location("uAmbientGround");
    public int SunToward { get; } = program.Location("uSunToward");
    public int SunColor { get; } = program.Location("uSunColor");
    public int KeyColor { get; } = program.Location("uKeyColor");
    public int KeyToward { get; } = program.Location("uKeyToward");
    public int FillColor { get; } = program.Location("uFillColor");
    public int FillToward { get; } = program.Location("uFillToward");
    public int LitAmbient { get; } = program.Location("uLitAmbient");
    public int Rim { get; } = program.Location("uRim");
    /// <summary>
    /// A uniform keeps its value in the program between draws, which is what lets a recorded warmth
    /// and floor stand for the colour already there. Both must match before a send can be skipped,
    /// since a change in either one makes the held colour out of date.
    /// </summary>
    public int RimColor { get; } = program.Location("uRimColor");
    public int RimSheen { get; } = program.Location("uRimSheen");
    public int PointCount { get; } = program.Location("uPointCount");
    public int PointPosition { get; } = program.Location("uPointPosition");
    public int PointColor { get; } = program.Location("uPointColor");
    public int PointRange { get; } = program.Location("uPointRange");
    public int Fog { get; } = program.Location("uFog");
    public int FogColor { get; } = program.Location("uFogColor");
    public int FogSunColor { get; } = program.Location("uFogSunColor");
    public int SkySun { get; } = program.Location("uSkySun");
    public int FogStart { get; } = program.Location("uFogStart");
    public int FogEnd { get; } = program.Location("uFogEnd");
    public int SplatCount { get; } = program.Location("uSplatCount");
    public int SplatPlace { get; } = program.Location("uSplatPlace");
    /// <summary>
    /// The compiler can't check these name strings against the shader, so renaming a uniform there
    /// means changing its string here too.
    /// </summary>
    public int SplatColor { get; } = program.Location("uSplatColor");
}
