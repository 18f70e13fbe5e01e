using Cordon.Engine.Objects;

namespace Cordon.Engine.Physics;

/// <summary>Which pairs of the 32 layers collide. Every pair does until told otherwise; the matrix is symmetric.</summary>
public sealed class CollisionMatrix
{
    private readonly int[] masks = new int[Layers.Count];

    public CollisionMatrix() => Array.Fill(masks, -1);

    /// <summary>Raised after a change, so pairs already touching are tested again.</summary>
    public event Action? Changed;

    public bool Collides(int a, int b) => (masks[a & 31] & (1 << (b & 31))) != 0;

    /// <summary>The layers that layer <paramref name="layer"/> collides with.</summary>
    public LayerMask MaskOf(int layer) => new(masks[layer & 31]);

    public void SetCollides(int a, int b, bool collide)
    {
        a &= 31;
        b &= 31;
        if (collide)
        {
            masks[a] |= 1 << b;
            masks[b] |= 1 << a;
        }
        else
        {
            masks[a] &= ~(1 << b);
            masks[b] &= ~(1 << a);
        }
        Changed?.Invoke();
    }
}
