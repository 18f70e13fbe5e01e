/*
 * Builds every clip a held gun needs and then the controller that plays them. The constructor
 * makes one rig from the gun's shapes, passes it to the clip makers, and picks the reload clips by
 * how the gun loads. ViewModelController then finds those clips by name through Clip, so a clip's
 * name is the link between its maker and its state.
 */
using Cordon.Engine.Animation;

namespace Cordon.Content.Guns;

/// <summary>
/// A held gun's clips and the controller that plays them on the view model's animator, driven by
/// the parameters the gun's animation handler sets: a trigger per shot and per kind of reload
/// start, the aim flag, and the two speed factors.
/// </summary>
public sealed class ViewModelAnimations
{
    /// <summary>
    /// The controller declares its parameters and tests its conditions with these same constants,
    /// so code that sets them should use them too and not spell the names out.
    /// </summary>
    public static class Parameters
    {
        public const string Fire = "Fire";
        public const string FireSpeedMult = "FireSpeedMult";
        public const string IsAiming = "IsAiming";
        public const string IsTransitionActive = "IsTransitionActive";
        public const string ReloadingSpeedMult = "ReloadingSpeedMult";
        public const string SingleEmptyReloadStart = "SingleEmptyReloadStart";
        public const string ProgressiveEmptyReloadStart = "ProgressiveEmptyReloadStart";
        public const string SingleReloadStart = "SingleReloadStart";
        public const string ProgressiveReloadStart = "ProgressiveReloadStart";
        public const string ProgressiveReloadEnd = "ProgressiveReloadEnd";
        public const string Equip = "Equip";
    }

    public ViewModelAnimations(GunShapes shapes)
    {
        var rig = new ViewModelRig(shapes);
        var kind = shapes.Design.Class;
        List<AnimationClip> clips =
        [
            CommonClips.Equip(rig).Build(),
            CommonClips.Idle(rig).Build(),
            FireClips.Fire(rig).Build(),
            CommonClips.Hip().Build(),
            CommonClips.Aimed(rig).Build(),
        ];
        // Only the crossbow's controller has a Spent state, chosen by this same class test.
        if (kind == GunClass.Crossbow)
            clips.Add(FireClips.Spent(rig).Build());
        if (shapes.Design.HasMagazine())
        {
            clips.Add(MagazineReloads.Reload(rig, empty: false).Build());
            clips.Add(MagazineReloads.Reload(rig, empty: true).Build());
        }
        else if (shapes.Design.LoadsRoundByRound())
        {
            var (open, insert, close) = RoundReloads.Make(rig);
            clips.AddRange([open.Build(), insert.Build(), close.Build()]);
        }
        else
            clips.Add(SingleReloads.Reload(rig).Build());
        // Must be set before the controller is built: Build calls Clip on this half-made object,
        // which would fail on a null list.
        Clips = clips;
        Controller = ViewModelController.Build(shapes.Design, this);
    }

    public IReadOnlyList<AnimationClip> Clips { get; }

    public AnimatorController Controller { get; }

    /// <summary>
    /// Gives null for a name the gun has no clip for; the controller relies on that to tell whether
    /// there is a separate empty reload.
    /// </summary>
    public AnimationClip? Clip(string name) => Clips.FirstOrDefault(clip => clip.Name == name);
}
