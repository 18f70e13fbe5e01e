namespace Cordon.Engine.Maths;

/// <summary>What a <see cref="Curve"/> gives before its first key or after its last.</summary>
public enum CurveWrap
{
    /// <summary>The nearest end key's value.</summary>
    Clamp,

    /// <summary>The curve again from its first key.</summary>
    Loop,

    /// <summary>The curve forwards, then backwards, and so on.</summary>
    PingPong,
}
