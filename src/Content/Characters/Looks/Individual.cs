using System.Numerics;
using _project.Enemies;
using Cordon.Engine.Animation;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering.Materials;
using Cordon.Engine.Rendering.Renderers;
using static Cordon.Content.Characters.RigBones;

namespace Cordon.Content.Characters;

/// <summary>
/// Deals a zombie a new <see cref="Individuality"/> at each life, so two of a kind walking side by
/// side are not twins in step. Lays its tints in the body's own values rather than its materials,
/// which its kind's looks change (gray, fade, flash) and which a torn limb takes copies of.
/// </summary>
public sealed class Individual : Component
{
    // The whole body and the pieces it is drawn with once cut; armour keeps its own colours.
    private readonly List<SkinnedMeshRenderer> skins = [];
    private Dedidi? dedidi;
    private SkinnedMeshRenderer? body;
    private Animator? animator;
    private int lives;

    /// <summary>Whose dyes and hair shades it draws from.</summary>
    public required BodyKind Kind { get; init; }

    public Individuality Current { get; private set; } = Individuality.Plain;

    protected override void OnCreate()
    {
        body = GetComponent<SkinnedMeshRenderer>();
        Owner.GetComponentsInChildren(skins, true);
        skins.RemoveAll(skin => skin.Materials is not [{ TintCoordinates: true }, ..]);
        animator = GetComponent<Animator>();
        dedidi = GetComponent<Dedidi>();
        if (dedidi is not null)
            dedidi.Reborn += OnReborn;
    }

    protected override void OnDestroy()
    {
        if (dedidi is not null)
            dedidi.Reborn -= OnReborn;
    }

    private void OnReborn(Dedidi _) => Become(Individuality.Of(Kind, SeedOfThisLife()));

    // Looks only, so the seed comes from where and when this life began rather than from the
    // game's dice, whose sequence the rules and their tests rely on.
    private int SeedOfThisLife()
    {
        var at = Transform.Position;
        var seed = (uint)++lives * 0x9E3779B1u;
        seed = (seed ^ (uint)Time.FrameCount) * 0x85EBCA77u;
        seed = (seed ^ (uint)BitConverter.SingleToInt32Bits(at.X)) * 0xC2B2AE3Du;
        seed = (seed ^ (uint)BitConverter.SingleToInt32Bits(at.Z)) * 0x27D4EB2Fu;
        return (int)(seed ^ (seed >> 15));
    }

    public void Become(Individuality individuality)
    {
        Current = individuality;
        if (body is not null)
        {
            // Each keeps its block over the life of the figure: a rebirth allocates nothing.
            foreach (var skin in skins)
            {
                var block = skin.PropertyBlock ??= new PropertyBlock();
                block.SkinTint = individuality.SkinTint;
                block.ClothTint = individuality.ClothTint;
                block.HairTint = individuality.HairTint;
                // Bosses' swelling is their own blend, driven by their pulse.
                if (!Kind.Living && Kind.Mutation is null)
                    skin.BlendShapeWeight = individuality.Heft;
            }
            // The legs keep their length, so the feet stay on the ground the walk was made for.
            body.Bones[Spine].LocalScale = new Vector3(individuality.TorsoScale);
            body.Bones[Head].LocalScale = new Vector3(
                individuality.HeadScale / individuality.TorsoScale
            );
        }
        if (animator is not null)
            animator.CycleOffset = individuality.CycleOffset;
    }
}
