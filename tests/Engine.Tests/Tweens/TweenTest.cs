/*
 * Gives tween tests a runtime they step by hand, and collects its logged errors so that Dispose
 * can fail the test; one that expects an error must clear Errors first.
 */
using Cordon.Engine.Diagnostics;
using Cordon.Engine.Loop;

namespace Cordon.Engine.Tests.Tweens;

/// <summary>A runtime whose logged errors fail the test, and a value to tween.</summary>
public abstract class TweenTest : IDisposable
{
    protected readonly Runtime Runtime = new();
    protected readonly List<string> Errors = [];
    protected float Value;

    protected TweenTest() =>
        Runtime.Logger.AddSink(entry =>
        {
            if (entry.Level == LogLevel.Error)
                Errors.Add(entry.Message);
        });

    public virtual void Dispose()
    {
        // The runtime goes first, so errors logged while it shuts down count as well.
        Runtime.Dispose();
        Assert.Empty(Errors);
    }

    protected float GetValue() => Value;

    protected void SetValue(float value) => Value = value;

    protected void Frames(int count, double seconds = 0.1)
    {
        for (var i = 0; i < count; i++)
            Runtime.Step(seconds);
    }
}
