/*
 * Renders its source into the output, then scales each sample by the envelope's level at that
 * time.
 */
namespace Cordon.Content.Sounds;

internal sealed class Enveloped(Signal source, Envelope envelope) : Signal
{
    public override void Render(Span<float> output)
    {
        source.Render(output);
        for (var i = 0; i < output.Length; i++)
            output[i] *= envelope.At(i / (float)SampleRate);
    }
}
