/*
 * Compiles a vertex and a fragment shader, both kept as resources in the assembly, into one GL
 * program and feeds its uniforms. The constructor reads the two sources, puts the same defines
 * into each, and throws when it gets no program of its own back. A caller then calls Use, asks
 * Location for a uniform's number and hands that to a Set overload. The setters are static and
 * write to whichever program GL has in use, so Use has to come first. A location below 0 is
 * skipped, so callers need not test for it.
 */
using System.Numerics;
using System.Reflection;
using System.Runtime.InteropServices;
using Raylib_cs;
using Color = Cordon.Engine.Rendering.Color;

namespace Cordon.Desktop.Rendering;

/// <summary>
/// One of our GLSL programs, with typed uniform setters. Matrices go up as four rows, which the
/// shaders rebuild with mat4(rows), so the game's row-vector maths needs no transposing.
/// </summary>
internal sealed unsafe class GpuProgram : IDisposable
{
    private readonly Dictionary<string, int> locations = [];

    public GpuProgram(string vertexFile, string fragmentFile, string defines = "")
    {
        var vertex = WithDefines(Read(vertexFile), defines);
        var fragment = WithDefines(Read(fragmentFile), defines);
        // The loader reads null-terminated C strings. These copies lie outside the managed heap,
        // so the finally below frees them even when the load throws.
        var vs = Marshal.StringToCoTaskMemUTF8(vertex);
        var fs = Marshal.StringToCoTaskMemUTF8(fragment);
        try
        {
            Id = Rlgl.LoadShaderCode((sbyte*)vs, (sbyte*)fs);
        }
        finally
        {
            Marshal.FreeCoTaskMem(vs);
            Marshal.FreeCoTaskMem(fs);
        }
        // After a failed build the library can hand back its own default program instead of 0;
        // drawing would then carry on with the wrong shader, so both answers are refused.
        if (Id == 0 || Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException(
                $"GpuProgram: {vertexFile} with {fragmentFile} ({defines}) did not compile; see the log above"
            );
    }

    public uint Id { get; }

    /// <summary>Looked up once per name; -1 for a uniform the compiler dropped.</summary>
    public int Location(string name)
    {
        if (locations.TryGetValue(name, out var location))
            return location;
        var text = Marshal.StringToCoTaskMemUTF8(name);
        try
        {
            location = Rlgl.GetLocationUniform(Id, (sbyte*)text);
        }
        finally
        {
            Marshal.FreeCoTaskMem(text);
        }
        // A -1 is stored as well, so a dropped uniform costs one lookup, not one a frame.
        locations[name] = location;
        return location;
    }

    public void Use() => Rlgl.EnableShader(Id);

    public static void Set(int location, float value)
    {
        if (location >= 0)
            Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Float, 1);
    }

    public static void Set(int location, int value)
    {
        if (location >= 0)
            Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Int, 1);
    }

    public static void Set(int location, int x, int y)
    {
        if (location < 0)
            return;
        var pair = stackalloc int[2] { x, y };
        Rlgl.SetUniform(location, pair, (int)ShaderUniformDataType.IVec2, 1);
    }

    public static void Set(int location, Vector2 value)
    {
        if (location >= 0)
            Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec2, 1);
    }

    public static void Set(int location, Vector3 value)
    {
        if (location >= 0)
            Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec3, 1);
    }

    public static void Set(int location, Vector4 value)
    {
        if (location >= 0)
            Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec4, 1);
    }

    /// <summary>
    /// Goes up as a vec3, so the shader's uniform must be one; alpha is not sent.
    /// </summary>
    public static void Set(int location, Color value) => Set(location, value.ToVector3());

    public static void Set(int location, Matrix4x4 value)
    {
        if (location >= 0)
            Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec4, 4);
    }

    /// <summary>
    /// The count is in vec4s, four to a matrix: 3 matrices go up as 12. An empty span sends
    /// nothing, and the uniform keeps the values it had.
    /// </summary>
    public static void Set(int location, ReadOnlySpan<Matrix4x4> values)
    {
        if (location < 0 || values.IsEmpty)
            return;
        fixed (Matrix4x4* first = values)
            Rlgl.SetUniform(location, first, (int)ShaderUniformDataType.Vec4, values.Length * 4);
    }

    public static void Set(int location, ReadOnlySpan<Vector4> values)
    {
        if (location < 0 || values.IsEmpty)
            return;
        fixed (Vector4* first = values)
            Rlgl.SetUniform(location, first, (int)ShaderUniformDataType.Vec4, values.Length);
    }

    public static void Set(int location, ReadOnlySpan<Vector3> values)
    {
        if (location < 0 || values.IsEmpty)
            return;
        fixed (Vector3* first = values)
            Rlgl.SetUniform(location, first, (int)ShaderUniformDataType.Vec3, values.Length);
    }

    public static void Set(int location, ReadOnlySpan<float> values)
    {
        if (location < 0 || values.IsEmpty)
            return;
        fixed (float* first = values)
            Rlgl.SetUniform(location, first, (int)ShaderUniformDataType.Float, values.Length);
    }

    /// <summary>
    /// The sampler is given the slot's number, not the texture's id. The texture is bound even
    /// where the location is -1, and the slot stays the active one afterwards.
    /// </summary>
    public static void SetTexture(int location, int slot, uint textureId)
    {
        Rlgl.ActiveTextureSlot(slot);
        Rlgl.EnableTexture(textureId);
        Set(location, slot);
    }

    public void Dispose() => Rlgl.UnloadShaderProgram(Id);

    private static string Read(string file)
    {
        using var stream =
            Assembly.GetExecutingAssembly().GetManifestResourceStream($"Shaders/{file}")
            ?? throw new InvalidOperationException(
                $"GpuProgram: the shader {file} is not built in"
            );
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    private static string WithDefines(string source, string defines)
    {
        if (defines.Length == 0)
            return source;
        // GLSL wants #version ahead of everything but comments and blank space, so the defines go
        // in after the first line: "#version 330", then "#define A", then the rest of the source.
        var lineEnd = source.IndexOf('\n');
        return source[..(lineEnd + 1)] + defines + "\n" + source[(lineEnd + 1)..];
    }
}
