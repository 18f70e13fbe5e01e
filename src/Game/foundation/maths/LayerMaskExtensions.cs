using Cordon.Engine.Objects;

namespace Tarvik.Extensions;

public static class LayerMaskExtensions
{
    /// <summary>Layers wrap at 32, so layer 33 tests bit 1.</summary>
    public static bool IsOverlapLayer(this LayerMask mask, int layer) =>
        (mask.Value | LayerToLayerMask(layer)) == mask.Value;

    public static int LayerToLayerMask(int layer) => 1 << (layer & 31);
}
