namespace Cordon.Content.Sounds;

/// <summary>A signal made louder or quieter, and perhaps started late.</summary>
internal sealed class Scaled(Signal source, float gain, float delaySeconds) : Signal
{
    public override void Render(Span<float> output)
    {
        var delay = Math.Clamp((int)MathF.Round(delaySeconds * SampleRate), 0, output.Length);
        output[..delay].Clear();
        var rest = output[delay..];
        source.Render(rest);
        for (var i = 0; i < rest.Length; i++)
            rest[i] *= gain;
    }
}
