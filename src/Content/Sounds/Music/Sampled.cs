namespace Cordon.Content.Sounds;

/// <summary>Samples already rendered, played from the start, silent after their end.</summary>
internal sealed class Sampled(float[] samples) : Signal
{
    public override void Render(Span<float> output)
    {
        var count = Math.Min(samples.Length, output.Length);
        samples.AsSpan(0, count).CopyTo(output);
        output[count..].Clear();
    }
}
