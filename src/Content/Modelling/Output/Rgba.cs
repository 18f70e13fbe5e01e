namespace Cordon.Content.Modelling;

/// <summary>An 8-bit colour with alpha, as meshes and textures store it.</summary>
public readonly record struct Rgba(byte R, byte G, byte B, byte A = 255)
{
    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Rgba Hex(string hex)
    {
        var digits = hex.AsSpan().TrimStart('#');
        if (digits.Length is not (6 or 8))
            throw new FormatException($"Rgba->Hex: \"{hex}\" is not #RRGGBB or #RRGGBBAA");
        var value = Convert.ToUInt32(digits.ToString(), 16);
        return digits.Length == 6
            ? new((byte)(value >> 16), (byte)(value >> 8), (byte)value)
            : new((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
    }

    public static Rgba FromLinear(System.Numerics.Vector3 rgb, float alpha = 1f) =>
        new(ToByte(rgb.X), ToByte(rgb.Y), ToByte(rgb.Z), ToByte(alpha));

    /// <summary>The colour as 0..1 floats (no gamma change: colours stay as the palette gives them).</summary>
    public System.Numerics.Vector3 ToVector() => new(R / 255f, G / 255f, B / 255f);

    private static byte ToByte(float value) => (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);
}
