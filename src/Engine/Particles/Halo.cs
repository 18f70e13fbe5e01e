using Cordon.Engine.Objects;
using Cordon.Engine.Rendering;
using Cordon.Engine.Rendering.Textures;

namespace Cordon.Engine.Particles;

/// <summary>
/// A glow that faces the camera at its transform and adds its light to what lies behind it:
/// glowing eyes, a lamp's bulb, a muzzle. Hidden by what stands in front of it, drawn a little
/// towards the eye so the surface it sits on never cuts it in half. No bloom pass is needed.
/// </summary>
public sealed class Halo : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Edge length in world units.</summary>
    public float Size { get; set; } = 0.25f;

    /// <summary>Multiplies the colour: above 1 saturates towards white in the middle.</summary>
    public float Intensity { get; set; } = 1f;

    /// <summary>The sprite; the soft round one when null.</summary>
    public Texture? Texture { get; init; }

    protected override void OnEnable() => ParticleWorld.Of(Runtime).Add(this);

    protected override void OnDisable() => ParticleWorld.Of(Runtime).Remove(this);
}
