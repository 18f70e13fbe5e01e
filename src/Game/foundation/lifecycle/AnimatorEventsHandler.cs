using Cordon.Engine.Animation;
using Cordon.Engine.Objects;

namespace Tarvik.Lifecycle;

/// <summary>
/// Turns a clip's events into typed events for code: an event calls "SendInt", "SendFloat" or
/// "SendString" by its function name and carries the value of that kind.
/// </summary>
public sealed class AnimatorEventsHandler : Component, IAnimationEventListener
{
    public event Action<int>? IntReceived;
    public event Action<float>? FloatReceived;
    public event Action<string>? StringReceived;

    public void SendInt(int value) => IntReceived?.Invoke(value);

    public void SendFloat(float value) => FloatReceived?.Invoke(value);

    public void SendString(string value) => StringReceived?.Invoke(value);

    public void OnAnimationEvent(AnimationEvent animationEvent)
    {
        // Other listeners share the animator, so functions that are not ours are left to them.
        switch (animationEvent.Function)
        {
            case nameof(SendInt):
                SendInt(animationEvent.Int);
                break;
            case nameof(SendFloat):
                SendFloat(animationEvent.Float);
                break;
            case nameof(SendString):
                SendString(animationEvent.Text);
                break;
        }
    }
}
