/*
 * Binds an animator's clips to the bones below its object, then blends and writes one pose per
 * step. Bind gives each distinct path, channel and property one index; the rest, kind, buffer,
 * touched and mask arrays all share it. A posed step calls BeginFinal, samples the first layer
 * straight into Final, then takes each further layer through BeginLayer, Sample and CombineLayer,
 * and ends in Write. Those further layers share one buffer and one set of touched flags, so each
 * must be combined before the next begins. Values travel as Vector4, with a rotation's quaternion
 * packed in X, Y, Z, W.
 */
using System.Numerics;
using Cordon.Engine.Objects;

namespace Cordon.Engine.Animation;

/// <summary>
/// The channels an animator writes (a transform's position, rotation or scale, a component's
/// float) with their rest values, and the pose buffers its layers blend in. Bound again on each
/// enable and controller change, so a clone re-parented by a pool finds its own bones; the rest
/// values, shared by all of one animator's bindings, are those seen at its first binding,
/// before any ragdoll moved the bones.
/// </summary>
internal sealed class AnimatorPose(
    Dictionary<(string, TrackChannel, AnimatedProperty?), Vector4> firstRest
)
{
    /// <summary>
    /// Tracks of different clips that drive the same thing meet in one channel through this key,
    /// which is what lets the clips blend.
    /// </summary>
    private readonly Dictionary<(string, TrackChannel, AnimatedProperty?), int> channelByKey = [];
    /// <summary>
    /// Keyed by reference, so two clips with the same name keep separate bindings.
    /// </summary>
    private readonly Dictionary<AnimationClip, ClipBinding> clips = new(
        ReferenceEqualityComparer.Instance
    );
    /// <summary>
    /// Gathers channels while Bind walks the clips, when their number is not yet known; the arrays
    /// below are made from it once at the end.
    /// </summary>
    private readonly List<Channel> bound = [];

    // What every step reads, in arrays by channel: a crowd's figures walk them one after another,
    // each in order, rather than copying each channel's whole record out of a list to read one field.
    private Channel[] channels = [];
    private Vector4[] rests = [];
    private TrackChannel[] kinds = [];
    private Vector4[] final = [];
    private Vector4[] layer = [];
    private bool[] touched = [];
    /// <summary>
    /// By layer, then by channel: true where the layer's mask lets it touch the channel.
    /// </summary>
    private bool[][] masks = [];

    public int Count => channels.Length;

    /// <summary>
    /// The channel whose X and Z Write holds back under root motion; -1 when no bound clip has a
    /// position track on the root motion bone.
    /// </summary>
    public int RootChannel { get; private set; } = -1;

    public Transform? RootBone { get; private set; }

    public Transform? LookAtBone { get; private set; }

    /// <summary>
    /// Bind replaces this array, so fetch it afresh rather than holding it across a bind.
    /// </summary>
    public Vector4[] Final => final;

    public ClipBinding? BindingOf(AnimationClip? clip) =>
        clip is not null && clips.TryGetValue(clip, out var binding) ? binding : null;

    public void Bind(
        Transform root,
        IAnimatorController controller,
        string? rootMotionBone,
        string? lookAtBone
    )
    {
        // The shared first rests are left out of this clearing on purpose: by now the bones may
        // stand in an animated pose.
        channelByKey.Clear();
        clips.Clear();
        bound.Clear();
        RootChannel = -1;
        var definition = controller.Definition;
        foreach (var animatorLayer in definition.Layers)
        {
            foreach (var state in animatorLayer.States)
            {
                // Asked through the controller, not the state, so overridden clips are the ones
                // bound. States that share a clip share its binding.
                if (controller.ClipOf(state) is { } clip && !clips.ContainsKey(clip))
                    clips[clip] = BindClip(root, clip, rootMotionBone);
            }
        }
        RootBone = rootMotionBone is null ? null : Find(root, rootMotionBone);
        LookAtBone = lookAtBone is null ? null : Find(root, lookAtBone);
        // Index order is the order in which keys were first met. Each array here must come from
        // the same list, or the indices in the clip bindings would point at the wrong values.
        channels = [.. bound];
        rests = [.. bound.Select(c => c.Rest)];
        kinds = [.. bound.Select(c => c.Kind)];
        final = new Vector4[channels.Length];
        layer = new Vector4[channels.Length];
        touched = new bool[channels.Length];
        masks = new bool[definition.Layers.Count][];
        for (var l = 0; l < masks.Length; l++)
        {
            var mask = definition.Layers[l].Mask;
            masks[l] = new bool[channels.Length];
            // The mask is asked by path once per channel here, so a step only reads a flag.
            for (var c = 0; c < channels.Length; c++)
                masks[l][c] = mask is null || mask.Includes(channels[c].Path);
        }
    }

    /// <summary>
    /// True while every channel still has its bone (and its component) alive below
    /// <paramref name="root"/>, so binding again would find the very same ones. A channel that
    /// found nothing may find something now, so it never counts as still bound.
    /// </summary>
    public bool IsStillBound(Transform root)
    {
        for (var c = 0; c < channels.Length; c++)
        {
            ref readonly var channel = ref channels[c];
            if (channel.Bone is not { } bone || !IsBelow(bone, root))
                return false;
            // A null target fails this pattern too, so a float channel whose component was not
            // found forces a new bind.
            if (
                channel.Property is not null
                && channel.Target is not EngineObject { IsDestroyed: false }
            )
                return false;
        }
        return (RootBone is null || IsBelow(RootBone, root))
            && (LookAtBone is null || IsBelow(LookAtBone, root));
    }

    private static bool IsBelow(Transform bone, Transform root)
    {
        if (bone.Owner.IsDestroyed)
            return false;
        // Starts at the bone itself, so a track on the animator's own object counts as below it.
        for (var at = bone; at is not null; at = at.Parent)
        {
            if (at == root)
                return true;
        }
        return false;
    }

    /// <summary>Starts a frame from the rest pose.</summary>
    public void BeginFinal() => rests.CopyTo(final, 0);

    public Vector4[] BeginLayer()
    {
        rests.CopyTo(layer, 0);
        Array.Clear(touched);
        return layer;
    }

    /// <summary>Blends a clip's sample into <paramref name="buffer"/> by <paramref name="share"/> (1 replaces).</summary>
    public void Sample(
        ClipBinding binding,
        float time,
        float share,
        Vector4[] buffer,
        bool markTouched
    )
    {
        var tracks = binding.Tracks;
        var indices = binding.Channels;
        for (var t = 0; t < tracks.Length; t++)
        {
            var c = indices[t];
            var value = tracks[t].Sample(time);
            // A partial share blends over what earlier samples left: 2 in the buffer and 6 sampled
            // at share 0.25 give 3. A full share skips the blend and overwrites.
            buffer[c] = share >= 1f ? value : Blend(kinds[c], buffer[c], value, share);
            if (markTouched)
                touched[c] = true;
        }
    }

    /// <summary>
    /// With 2 in the final pose, 6 in the layer, a rest of 5 and weight 0.5, Override gives 4 and
    /// Additive gives 2 + (6 - 5) * 0.5 = 2.5.
    /// </summary>
    public void CombineLayer(int layerIndex, float weight, LayerBlending blending)
    {
        var mask = masks[layerIndex];
        for (var c = 0; c < channels.Length; c++)
        {
            // An untouched channel holds only its rest value; overriding with it would drag the
            // layers below toward the rest pose.
            if (!touched[c] || !mask[c])
                continue;
            var kind = kinds[c];
            final[c] =
                blending == LayerBlending.Override
                    ? Blend(kind, final[c], layer[c], weight)
                    : Add(kind, final[c], layer[c], rests[c], weight);
        }
    }

    /// <summary>Writes the final pose; with root motion taken out, the root bone keeps its rest ground position.</summary>
    public void Write(bool extractRoot, Transform animatorTransform)
    {
        for (var c = 0; c < channels.Length; c++)
        {
            ref readonly var channel = ref channels[c];
            var value = final[c];
            if (
                channel.Bone is not { } bone
                || bone.Owner.IsDestroyed
                || channel.Target is EngineObject { IsDestroyed: true }
            )
                continue;
            switch (channel.Kind)
            {
                case TrackChannel.Position:
                    if (extractRoot && c == RootChannel)
                    {
                        // When the root bone is the animator's own transform, its ground position
                        // is where the travel adds up, so going back to rest would snap the figure
                        // to its start. Any other bone returns to rest: a sample of (3, 1, 4) over
                        // a rest of (0, 0.9, 0) is written as (0, 1, 0), its height still coming
                        // from the clip.
                        var ground =
                            bone == animatorTransform
                                ? bone.LocalPosition
                                : AsVector3(channel.Rest);
                        value = new Vector4(ground.X, value.Y, ground.Z, 0f);
                    }
                    bone.LocalPosition = AsVector3(value);
                    break;
                case TrackChannel.Rotation:
                    bone.LocalRotation = AsQuaternion(value);
                    break;
                case TrackChannel.Scale:
                    bone.LocalScale = AsVector3(value);
                    break;
                default:
                    // A target is only ever found through a property, so the property is not null
                    // here. Floats travel in X alone.
                    if (channel.Target is not null)
                        channel.Property!.Set(channel.Target, value.X);
                    break;
            }
        }
    }

    public static Vector3 AsVector3(Vector4 v) => new(v.X, v.Y, v.Z);

    public static Quaternion AsQuaternion(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    /// <summary>
    /// The indices run parallel to the clip's tracks: Sample writes track t into channel
    /// indices[t].
    /// </summary>
    private ClipBinding BindClip(Transform root, AnimationClip clip, string? rootMotionBone)
    {
        var indices = new int[clip.Tracks.Count];
        var rootTrack = -1;
        for (var t = 0; t < indices.Length; t++)
        {
            var track = clip.Tracks[t];
            var key = (track.Path, track.Channel, track.Property);
            if (!channelByKey.TryGetValue(key, out var index))
            {
                index = bound.Count;
                channelByKey[key] = index;
                bound.Add(MakeChannel(root, track, key));
            }
            indices[t] = index;
            if (track.Channel == TrackChannel.Position && track.Path == rootMotionBone)
            {
                rootTrack = t;
                RootChannel = index;
            }
        }
        return new ClipBinding(clip, indices, rootTrack);
    }

    private Channel MakeChannel(
        Transform root,
        ClipTrack track,
        (string, TrackChannel, AnimatedProperty?) key
    )
    {
        var bone = Find(root, track.Path);
        object? target = null;
        if (bone is not null && track.Property is { } property)
            target = property.Find(bone.Owner);
        // Only the first binding to meet a key reads its rest, and only then can the warning
        // appear; later bindings reuse the stored value.
        if (!firstRest.TryGetValue(key, out var rest))
        {
            if (bone is null || (track.Channel == TrackChannel.Float && target is null))
                Log.Warning(
                    $"Animator->Bind: '{root.Owner.Name}' has nothing at '{track.Path}' for {track.Property?.Name ?? track.Channel.ToString()}"
                );
            // With no bone to read, the track's value at time 0 stands in, so the channel still
            // has a rest to blend from.
            rest = bone is null ? track.Sample(0f) : ReadRest(bone, track);
            firstRest[key] = rest;
        }
        return new Channel(track.Path, track.Channel, bone, target, track.Property, rest);
    }

    private static Vector4 ReadRest(Transform bone, ClipTrack track) =>
        track.Channel switch
        {
            TrackChannel.Position => new Vector4(bone.LocalPosition, 0f),
            TrackChannel.Rotation => new Vector4(
                bone.LocalRotation.X,
                bone.LocalRotation.Y,
                bone.LocalRotation.Z,
                bone.LocalRotation.W
            ),
            TrackChannel.Scale => new Vector4(bone.LocalScale, 0f),
            // A setter cannot be read back, so a float rests where the first clip that drives it begins.
            _ => track.Sample(0f),
        };

    /// <summary>
    /// An empty path means the animator's own object.
    /// </summary>
    private static Transform? Find(Transform root, string path) =>
        path.Length == 0 ? root : root.Find(path);

    private static Vector4 Blend(TrackChannel kind, Vector4 from, Vector4 to, float t)
    {
        if (kind != TrackChannel.Rotation)
            return Vector4.Lerp(from, to, t);
        // Slerp takes the shorter arc and keeps unit length, which a component-wise lerp of a
        // quaternion would not.
        var q = Quaternion.Slerp(AsQuaternion(from), AsQuaternion(to), t);
        return new Vector4(q.X, q.Y, q.Z, q.W);
    }

    private static Vector4 Add(
        TrackChannel kind,
        Vector4 baseValue,
        Vector4 value,
        Vector4 rest,
        float weight
    )
    {
        if (kind != TrackChannel.Rotation)
            return baseValue + (value - rest) * weight;
        // The turn from rest to the layer's value, in the bone's own space. Multiplied on the
        // right of the base it leaves the base's pose in place: with the base at rest and weight 1
        // the result is exactly the layer's value.
        var offset = Quaternion.Inverse(AsQuaternion(rest)) * AsQuaternion(value);
        var q = Quaternion.Normalize(
            AsQuaternion(baseValue) * Quaternion.Slerp(Quaternion.Identity, offset, weight)
        );
        return new Vector4(q.X, q.Y, q.Z, q.W);
    }

    /// <summary>
    /// Bone is null when the path found nothing, and Target is null unless the track has a property
    /// whose component was found; such channels are still sampled and blended, but Write passes
    /// them over.
    /// </summary>
    private readonly record struct Channel(
        string Path,
        TrackChannel Kind,
        Transform? Bone,
        object? Target,
        AnimatedProperty? Property,
        Vector4 Rest
    );
}
