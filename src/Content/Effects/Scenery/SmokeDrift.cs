using System.Numerics;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering;
using Cordon.Engine.Rendering.Materials;
using Cordon.Engine.Rendering.Renderers;

namespace Cordon.Content.Effects;

/// <summary>
/// Puffs that rise, swell and thin out, then start again at the fire: a loop, so smoke never ends
/// and never spawns anything. Each puff fades through its own property block, shared by nobody,
/// lit by the flames under it while it is low and going to the cold grey of the night above.
/// </summary>
public sealed class SmokeDrift : Component, IUpdate
{
    public required MeshRenderer[] Puffs { get; init; }
    public float Rise { get; init; } = 4f;

    /// <summary>How much wider a puff has grown by the time it has thinned away, in the fire's sizes.</summary>
    public float Swell { get; init; } = 2.6f;
    public float Seconds { get; init; } = 5f;
    public required Color Lit { get; init; }
    public required Color Cold { get; init; }

    private PropertyBlock[] blocks = [];

    protected override void OnStart()
    {
        blocks = new PropertyBlock[Puffs.Length];
        for (var i = 0; i < Puffs.Length; i++)
            Puffs[i].PropertyBlock = blocks[i] = new PropertyBlock();
    }

    public void OnUpdate()
    {
        for (var i = 0; i < Puffs.Length; i++)
        {
            var age = (Time.TimeSinceStart / Seconds + i / (float)Puffs.Length) % 1f;
            var puff = Puffs[i].Transform;
            puff.LocalPosition = new Vector3(0.25f * MathF.Sin(age * 5f + i), age * Rise, 0);
            puff.LocalScale = new Vector3(0.9f + age * Swell);
            // Thick from low down, thinning only as it spreads.
            blocks[i].Opacity = MathF.Sin(MathF.Sqrt(age) * MathF.PI) * 0.9f;
            blocks[i].BaseColor = Color.Lerp(Lit, Cold, MathF.Min(age * 3f, 1f));
        }
    }
}
