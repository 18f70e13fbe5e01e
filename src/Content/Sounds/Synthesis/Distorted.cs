namespace Cordon.Content.Sounds;

/// <summary>Soft clipping by tanh, scaled back so a quiet input keeps its level.</summary>
internal sealed class Distorted(Signal source, float drive) : Signal
{
    public override void Render(Span<float> output)
    {
        source.Render(output);
        var drive1 = MathF.Max(drive, 1e-3f);
        var makeup = 1f / MathF.Tanh(drive1);
        for (var i = 0; i < output.Length; i++)
            output[i] = MathF.Tanh(output[i] * drive1) * makeup;
    }
}
