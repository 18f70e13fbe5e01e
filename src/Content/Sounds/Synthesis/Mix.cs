/*
 * Adds the layers at full level with no limiting, so their sum can pass one.
 */
namespace Cordon.Content.Sounds;

/// <summary>Layers summed sample by sample.</summary>
internal sealed class Mix(Signal[] layers) : Signal
{
    public override void Render(Span<float> output)
    {
        output.Clear();
        if (layers.Length == 0)
            return;
        var buffer = Scratch.Lend(output.Length);
        var layer = buffer.AsSpan(0, output.Length);
        foreach (var signal in layers)
        {
            // A layer must fill the whole span, silence included, or the previous layer's samples
            // would be added again.
            signal.Render(layer);
            for (var i = 0; i < output.Length; i++)
                output[i] += layer[i];
        }
        Scratch.TakeBack(buffer);
    }
}
