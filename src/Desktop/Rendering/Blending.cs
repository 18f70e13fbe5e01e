using Raylib_cs;

namespace Cordon.Desktop.Rendering;

/// <summary>
/// The blend for things drawn over the world. Either way the destination's alpha is left alone,
/// since it holds the nearness the outline reads. Setting it flushes the window library's batch,
/// which unbinds the bound program: bind it again after.
/// </summary>
internal static class Blending
{
    public static void Set(bool additive)
    {
        Rlgl.SetBlendFactorsSeparate(
            Rlgl.SRC_ALPHA,
            additive ? Rlgl.ONE : Rlgl.ONE_MINUS_SRC_ALPHA,
            Rlgl.ZERO,
            Rlgl.ONE,
            Rlgl.FUNC_ADD,
            Rlgl.FUNC_ADD
        );
        Rlgl.SetBlendMode(BlendMode.CustomSeparate);
    }

    /// <summary>
    /// For colours already multiplied by their cover: what lies behind keeps one less the
    /// source's alpha, so a source of alpha 0 adds its light and one of alpha 1 hides it.
    /// </summary>
    public static void SetWeighed()
    {
        Rlgl.SetBlendFactorsSeparate(
            Rlgl.ONE,
            Rlgl.ONE_MINUS_SRC_ALPHA,
            Rlgl.ZERO,
            Rlgl.ONE,
            Rlgl.FUNC_ADD,
            Rlgl.FUNC_ADD
        );
        Rlgl.SetBlendMode(BlendMode.CustomSeparate);
    }
}
