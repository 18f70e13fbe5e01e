using Cordon.Engine.Animation;
using Cordon.Engine.Objects;
using Tarvibase.Sounds;

namespace Cordon.Content.Guns;

/// <summary>
/// Plays the handling sounds a held gun's clips name at their moments (a magazine out, a slide
/// racked, a pump worked), where the gun is, through the game's sound switch.
/// </summary>
public sealed class GunVoiceListener : Component, IAnimationEventListener
{
    /// <summary>The function name the gun clips give their sound moments.</summary>
    public const string Function = "Sound";

    private SFXManager? _sfxManager;

    public void Construct(SFXManager? sfxManager = null) => _sfxManager = sfxManager;

    public void OnAnimationEvent(AnimationEvent animationEvent)
    {
        if (animationEvent.Function == Function)
            _sfxManager?.TryPlaySound3DAtVector3AndForget(animationEvent.Text, Transform.Position);
    }
}
