using Cordon.Engine.Objects;
using Tarvik.Extensions;

namespace _project.Damage.Explosions;

/// <summary>A value for the layers of a mask; a list answers with its first entry that holds the layer.</summary>
public sealed record ValueByLayerMask(LayerMask LayerMask, float Value)
{
    public static bool TryFind(IReadOnlyList<ValueByLayerMask> values, int layer, out float value)
    {
        foreach (var entry in values)
        {
            if (entry.LayerMask.IsOverlapLayer(layer))
            {
                value = entry.Value;
                return true;
            }
        }
        value = 0f;
        return false;
    }
}
