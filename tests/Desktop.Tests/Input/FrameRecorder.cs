using Cordon.Engine.Input;
using Cordon.Engine.Loop;

namespace Cordon.Desktop.Tests.Input;

/// <summary>What one frame delivered to the game's input.</summary>
internal sealed record SeenFrame(
    List<PointerSample> Events,
    float Wheel,
    List<Key> Pressed,
    List<Key> Released
);

/// <summary>Runs frames of a runtime and keeps what its input delivered in each.</summary>
internal sealed class FrameRecorder : IDisposable
{
    private SeenFrame? seen;

    public FrameRecorder()
    {
        Input = InputState.Of(Runtime);
        Runtime.Hooks.Add(FramePhase.Update, () => seen = Read(Input));
    }

    public Runtime Runtime { get; } = new();

    public InputState Input { get; }

    public SeenFrame Step()
    {
        Runtime.Step(0.016);
        return seen!;
    }

    public void Dispose() => Runtime.Dispose();

    public static SeenFrame Read(InputState input) =>
        new(
            [.. input.PointerEvents],
            input.WheelDelta,
            [.. Enum.GetValues<Key>().Where(input.WasPressed)],
            [.. Enum.GetValues<Key>().Where(input.WasReleased)]
        );
}
