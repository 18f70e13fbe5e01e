/*
 * Packs a set of layers into one int, converting freely to and from it.
 */
namespace Cordon.Engine.Objects;

/// <summary>A set of the 32 object layers, one bit a layer.</summary>
public readonly record struct LayerMask(int Value)
{
    public static LayerMask None => new(0);
    /// <summary>
    /// -1 has all 32 bits set.
    /// </summary>
    public static LayerMask Everything => new(-1);

    public static LayerMask Of(params ReadOnlySpan<int> layers)
    {
        var value = 0;
        foreach (var layer in layers)
            value |= 1 << (layer & 31);
        return new LayerMask(value);
    }

    public bool Contains(int layer) => (Value & (1 << (layer & 31))) != 0;

    public LayerMask With(int layer) => new(Value | (1 << (layer & 31)));

    public LayerMask Without(int layer) => new(Value & ~(1 << (layer & 31)));

    public static implicit operator int(LayerMask mask) => mask.Value;

    /// <summary>
    /// The int is read as bits, not as a layer number: 3 means layers 0 and 1.
    /// </summary>
    public static implicit operator LayerMask(int value) => new(value);
}
