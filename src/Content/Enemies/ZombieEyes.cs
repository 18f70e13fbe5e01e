using System.Numerics;
using System.Runtime.CompilerServices;
using _project.Enemies;
using Cordon.Content.Characters;
using Cordon.Engine.Objects;
using Cordon.Engine.Particles;
using Cordon.Engine.Rendering;
using Cordon.Engine.Rendering.Materials;
using Cordon.Engine.Rendering.Meshes;
using Cordon.Engine.Rendering.Renderers;
using static Cordon.Content.Characters.RigBones;

namespace Cordon.Content.Enemies;

/// <summary>
/// The glow round a zombie's eyes: a soft halo on each eye, riding on the head bone, which goes
/// out when the zombie dies. The eye balls themselves belong to the body's mesh.
/// </summary>
public static class ZombieEyes
{
    // Added light, so the halo brightens whatever lies behind it and never darkens it.
    private static readonly Lazy<Material> material = new(() =>
        new Material("eye glow")
        {
            Shading = Shading.Unlit,
            Blend = Blend.Additive,
            DoubleSided = true,
            MainTexture = ParticleSprites.SoftRound,
            // Each kind's colour is in its halos' corners.
            BaseColor = Color.White,
            // Tightened at fighting range, where the ball itself is several pixels across: whole,
            // the pair of halos washed over both sockets and the nearest walker stared through
            // yellow goggles instead of from dark sockets; dimmed instead, its eyes went dull.
            NearFade = new(6f, 0.25f),
            // Drawn by the renderer's eye pass, which the remote switches turn on and off.
            Feature = "Eyes",
        }
    );

    /// <summary>
    /// The halo a fraction in front of each eye, as wide as several eyes: narrower, it shrank to a
    /// pixel or two at fighting range and the crowd's eyes went out. Far enough ahead to clear the
    /// brow and lids round a deep socket: any nearer, a lolling head's halos sank behind the
    /// socket's rim, and down the street its eyes were pale specks that never burned.
    /// </summary>
    private const float HaloWidth = 0.085f;
    private const float Ahead = 0.028f;

    /// <summary>
    /// A walker's halo is narrower round its smaller eye, so the socket's dark still rings it at
    /// fighting range: as wide as a boss's, the nearest walker's pair of halos filled both
    /// sockets and it stared out of two gold discs; at three quarters of a boss's, in the
    /// walkers' orange, the glow still spread over the brow's shade round each eye. Much narrower
    /// than this and a walker five metres off burned as a lone pixel in each socket.
    /// </summary>
    private const float WalkerHalo = 0.6f;

    /// <summary>None for a living body, whose eyes do not glow.</summary>
    public static EyesEmission? Add(SceneObject root, BodyModel model)
    {
        if (model.Kind.Living)
            return null;
        var head = root.Transform.Find(PathOf(Head));
        if (head is null)
            return null;
        var glow = new SceneObject("Eyes glow", head);
        // Head armour goes back onto this bone at each rebirth, after every child it holds; leading
        // the children keeps the head's order the same from one life to the next.
        glow.Transform.SetAsFirstSibling();
        glow.Add(
            new MeshRenderer
            {
                SharedMesh = halos.GetValue(model, Halos),
                Material = material.Value,
            }
        );
        return glow.Add(new EyesEmission());
    }

    /// <summary>A walker's own halo, or a boss's own eye colour.</summary>
    private static Color HaloOf(BodyKind kind)
    {
        var halo = kind.Mutation?.Eyes ?? kind.Face.Eyes.Halo;
        return new Color(halo.R / 255f, halo.G / 255f, halo.B / 255f, 1f);
    }

    // One pair of halos a kind, shared by all its zombies as their body is.
    private static readonly ConditionalWeakTable<BodyModel, Mesh> halos = [];

    private static Mesh Halos(BodyModel model)
    {
        var rig = model.Rig;
        var size =
            HaloWidth
            * (model.Kind.Walker ? WalkerHalo : 1f)
            * rig.Build.HeadSize
            / 1.2f
            * rig.Build.Height;
        var builder = new MeshBuilder();
        foreach (var side in GlowingEyes.Sides(model.Kind))
        {
            // The bones stand unrotated at rest, so the head bone's frame is the body's moved to it.
            var centre =
                GlowingEyes.CentreOf(rig, model.Kind, side)
                - rig.HeadOf(Head)
                + Vector3.UnitZ * Ahead;
            builder.AddFacingQuad(centre, Vector3.UnitZ, new Vector2(size), HaloOf(model.Kind));
        }
        return builder.Build($"{model.Kind.Name} eye glow");
    }
}
