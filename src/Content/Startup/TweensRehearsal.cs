using System.Numerics;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;
using Cordon.Engine.Tweens;

namespace Cordon.Content.Startup;

/// <summary>
/// Every kind of tween a level plays, run to its end once in a runtime of its own on the warm-up's
/// thread. A tween is generic over the value it moves, and its code for positions, turns and
/// colours is compiled at its first call: the menus only fade numbers, so the first level's load,
/// whose props and markers slide and turn into place, compiled the rest in its one long frame.
/// </summary>
public static class TweensRehearsal
{
    private const int Frames = 12;
    private const float Seconds = 0.1f;

    /// <summary>Runs the tweens; how many there were and came to their end, so a rehearsal that no longer plays is told.</summary>
    public static (int Tweens, int Ended) Run()
    {
        using var runtime = new Runtime(new RuntimeOptions { IsHeadless = true });
        runtime.Scenes.Register(new SceneDefinition("tweens rehearsal", 0, _ => { }));
        runtime.Scenes.Open(0);
        var moved = new SceneObject("moved").Transform;
        var colour = Vector4.Zero;
        var offset = Vector2.Zero;
        var ended = 0;
        Tween[] tweens =
        [
            moved.MoveTo(Vector3.One, Seconds),
            moved.LocalMoveTo(Vector3.UnitX, Seconds),
            moved.RotateTo(Quaternion.CreateFromYawPitchRoll(1f, 0f, 0f), Seconds),
            moved.LocalRotateTo(Quaternion.CreateFromYawPitchRoll(0f, 1f, 0f), Seconds),
            moved.LocalRotateBy(new Vector3(0f, 90f, 0f), Seconds),
            moved.ScaleTo(2f, Seconds),
            Tweening.To(() => colour, v => colour = v, Vector4.One, Seconds),
            Tweening.To(() => offset, v => offset = v, Vector2.One, Seconds),
            Tweening.Value(Vector3.Zero, Vector3.One, Seconds, _ => { }),
            Tweening.Value(Vector4.Zero, Vector4.One, Seconds, _ => { }),
            Tweening.Value(0f, 1f, Seconds, _ => { }),
        ];
        for (var frame = 0; frame < Frames; frame++)
            runtime.Step(1.0 / 60.0);
        foreach (var tween in tweens)
            if (tween.IsComplete)
                ended++;
        runtime.Shutdown();
        return (tweens.Length, ended);
    }
}
