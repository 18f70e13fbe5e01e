namespace Cordon.Engine.Animation;

/// <summary>
/// A component beside an animator that sets its look each step: called once the clip pose is
/// written and before the look-at bones turn.
/// </summary>
public interface IAnimatorIKListener
{
    void OnAnimatorIK(Animator animator);
}
