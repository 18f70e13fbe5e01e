namespace Cordon.Engine.Objects;

/// <summary>Names of the 32 object layers. Content names them once at start; unnamed layers read as empty.</summary>
public sealed class Layers
{
    public const int Count = 32;
    public const int Default = 0;

    private readonly string[] names = new string[Count];

    public Layers()
    {
        Array.Fill(names, "");
        names[Default] = "Default";
    }

    public void Name(int layer, string name)
    {
        if (layer is < 0 or >= Count)
            throw new ArgumentOutOfRangeException(
                nameof(layer),
                "Layers->Name: a layer lies in 0..31"
            );
        names[layer] = name;
    }

    public string NameOf(int layer) => layer is >= 0 and < Count ? names[layer] : "";

    /// <summary>The layer of that name, or -1.</summary>
    public int IndexOf(string name) => Array.IndexOf(names, name);

    public LayerMask MaskOf(params ReadOnlySpan<string> layerNames)
    {
        var mask = 0;
        foreach (var name in layerNames)
        {
            var index = IndexOf(name);
            if (index >= 0)
                mask |= 1 << index;
        }
        return new LayerMask(mask);
    }
}
