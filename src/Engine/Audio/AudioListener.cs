using Cordon.Engine.Objects;

namespace Cordon.Engine.Audio;

/// <summary>The ears of the game, usually on the camera; the last one enabled hears.</summary>
public sealed class AudioListener : Component
{
    protected override void OnEnable() => AudioSystem.Of(Runtime).Listener = Transform;

    protected override void OnDisable()
    {
        var audio = AudioSystem.Of(Runtime);
        if (audio.Listener == Transform)
            audio.Listener = null;
    }
}
