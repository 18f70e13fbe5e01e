using System.Numerics;
using Cordon.Content.Effects;
using Cordon.Engine.Animation;
using Cordon.Engine.Objects;
using Keys = _project.Enemies.DedidiAnimation.AnimationsKeys;

namespace Cordon.Content.Enemies;

/// <summary>
/// A zombie burns while its animator says it is on fire: flames ride up its back from the waist
/// over its head, standing upright however it flails, and go out when it stops burning or dies.
/// The fire is made the first time the zombie catches, so a crowd carries none it never lights.
/// </summary>
public sealed class ZombieFlames : Component, ILateUpdate
{
    /// <summary>How big the fire is beside a burning barrel's; it follows the body's build.</summary>
    public float Size { get; init; } = 0.9f;

    private Animator? animator;
    private Transform? spine;
    private SceneObject? fire;

    /// <summary>Whether the flames are showing.</summary>
    public bool Burning => fire is { ActiveSelf: true };

    protected override void OnStart()
    {
        animator = GetComponent<Animator>();
        spine = Transform.Find(Characters.RigBones.PathOf(Characters.RigBones.Spine));
    }

    public void OnLateUpdate()
    {
        // A dead zombie's animator is off and the ragdoll has it: its fire goes out with it.
        var burning = animator is { Enabled: true } && animator.GetBool(Keys.IsOnFire);
        if (burning == Burning)
            return;
        if (burning && fire is null)
        {
            fire = FireEffect.Build(Size, phase: 1.7f * Transform.Position.X);
            fire.Transform.SetParent(spine ?? Transform, worldPositionStays: false);
            // From the small of the back, licking up round the chest and over the head.
            fire.Transform.LocalPosition = new Vector3(0f, -0.15f, 0f);
            fire.Add(new StaysUpright { Frame = Transform });
        }
        fire!.SetActive(burning);
    }
}
