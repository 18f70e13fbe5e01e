using System.Numerics;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering.Materials;
using Cordon.Engine.Rendering.Renderers;

namespace Cordon.Content.Effects;

/// <summary>
/// Puffs that rise, swell and thin out, then start again at the fire: a loop, so smoke never ends
/// and never spawns anything. Each puff fades through its own property block, shared by nobody.
/// </summary>
public sealed class SmokeDrift : Component, IUpdate
{
    public required MeshRenderer[] Puffs { get; init; }
    public float Rise { get; init; } = 4f;
    public float Seconds { get; init; } = 5f;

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
            puff.LocalScale = new Vector3(0.6f + age * 2.2f);
            blocks[i].Opacity = MathF.Sin(age * MathF.PI) * 0.7f;
        }
    }
}
