namespace Tarvik.Extensions;

/// <summary>The engine's tolerance for "equal" amounts: relative, with a floor near zero.</summary>
internal static class FloatComparison
{
    public static bool Approximately(float a, float b) =>
        MathF.Abs(a - b)
        < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);
}
