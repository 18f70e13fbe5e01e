namespace Cordon.Content.Modelling;

/// <summary>The soft step painted pictures grade their edges and masks with.</summary>
public static class Ramp
{
    /// <summary>0 up to <paramref name="from"/>, 1 past <paramref name="to"/>, easing in and out between.</summary>
    public static float Smooth(float from, float to, float value)
    {
        var t = Math.Clamp((value - from) / (to - from), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
