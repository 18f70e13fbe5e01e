using System.Numerics;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;

namespace Cordon.Engine.Animation;

/// <summary>
/// Plays a controller's layers of states over the transforms and floats below its object, once a
/// frame at <see cref="Loop.FramePhase.Animate"/>. Disabled, it leaves the pose where it was;
/// enabled again or given a controller, it starts over from the default states and parameters.
/// </summary>
public sealed class Animator : Component
{
    // Rest values by channel, shared by every binding: read once, before any ragdoll moved a bone.
    private readonly Dictionary<(string, TrackChannel, AnimatedProperty?), Vector4> rests = [];
    private readonly Dictionary<IAnimatorController, Binding> bindings = new(
        ReferenceEqualityComparer.Instance
    );
    private AnimatorPose pose;
    private readonly List<AnimationEvent> fired = [];
    private readonly List<IAnimationEventListener> listeners = [];
    private readonly List<IAnimatorIKListener> ikListeners = [];
    private readonly List<Transform> lookAtEyes = [];
    private readonly List<(Transform Bone, Quaternion Animated)> turnedBones = [];
    private IAnimatorController? controller;
    private CompiledController? compiled;
    private LayerPlayback[] layers = [];
    private float[] parameters = [];
    private HashSet<int>? warnedParameters;
    private Vector3 lookAtPoint;
    private Transform? lookAtBody;
    private float lookAtBodyWeight;
    private float lookAtHeadWeight = 1f;
    private float lookAtEyesWeight;
    private float lookAtClampWeight;
    private float cycleOffset;
    private IRootMotionListener? rootListener;
    private int listenersVersion = -1;
    private bool poseOwed = true;

    public IAnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            if (IsActiveAndEnabled)
                Restart();
        }
    }

    /// <summary>Moves the object by the root bone's travel, unless an <see cref="IRootMotionListener"/> beside it takes the travel.</summary>
    public bool ApplyRootMotion { get; set; }

    /// <summary>The bone whose ground travel is root motion ("Hips"); null for none.</summary>
    public string? RootMotionBone { get; init; }

    /// <summary>The bone that <see cref="SetLookAt"/> turns ("Hips/Spine/Neck/Head").</summary>
    public string? LookAtBone { get; init; }

    /// <summary>The spine bone that takes the body's share of a weighted look ("Hips/Spine/Chest"); null for none.</summary>
    public string? LookAtBodyBone { get; init; }

    /// <summary>Bones that take the eyes' share of a weighted look; none where the eyes are painted on the head.</summary>
    public IReadOnlyList<string> LookAtEyeBones { get; init; } = [];

    /// <summary>Degrees each look-at bone may turn from its animated pose, before the clamp weight narrows it.</summary>
    public float LookAtLimit { get; init; } = 70f;

    /// <summary>Runs on real time, for UI that must not slow down with the game.</summary>
    public bool UseUnscaledTime { get; set; }

    public float Speed { get; set; } = 1f;

    /// <summary>
    /// Where in their cycle looping states begin, 0..1 of their length, so two figures of a kind
    /// sent off together do not walk in step. Strikes and other one-shot states start at the top.
    /// </summary>
    public float CycleOffset
    {
        get => cycleOffset;
        set
        {
            cycleOffset = value - MathF.Floor(value);
            for (var l = 0; l < layers.Length; l++)
                layers[l].CycleOffset = cycleOffset;
        }
    }

    /// <summary>The root bone's travel in the last step, in the space of its parent's parent (the world for a root object).</summary>
    public Vector3 DeltaPosition { get; private set; }

    public float LookAtWeight { get; private set; }

    public int LayerCount => layers.Length;

    /// <summary>The id that the parameter calls take for a name; the same for a name in every run.</summary>
    public static int Hash(string name)
    {
        var hash = 2166136261u;
        foreach (var c in name)
            hash = (hash ^ c) * 16777619u;
        return (int)hash;
    }

    protected override void OnEnable()
    {
        AnimationWorld.Of(Runtime).Add(this);
        Restart();
    }

    protected override void OnDisable() => AnimationWorld.Of(Runtime).Remove(this);

    public bool HasParameter(string name) => compiled?.ParameterIndex(Hash(name)) >= 0;

    public void SetFloat(string name, float value) => SetFloat(Hash(name), value);

    public void SetFloat(int id, float value) => Write(id, value, "SetFloat");

    public float GetFloat(string name) => Read(Hash(name));

    public float GetFloat(int id) => Read(id);

    public void SetBool(string name, bool value) => SetBool(Hash(name), value);

    public void SetBool(int id, bool value) => Write(id, value ? 1f : 0f, "SetBool");

    public bool GetBool(string name) => Read(Hash(name)) != 0f;

    public bool GetBool(int id) => Read(id) != 0f;

    public void SetInteger(string name, int value) => SetInteger(Hash(name), value);

    public void SetInteger(int id, int value) => Write(id, value, "SetInteger");

    public int GetInteger(string name) => (int)Read(Hash(name));

    public int GetInteger(int id) => (int)Read(id);

    /// <summary>Stays set until a transition that tests it is taken, or it is reset.</summary>
    public void SetTrigger(string name) => SetTrigger(Hash(name));

    public void SetTrigger(int id) => Write(id, 1f, "SetTrigger");

    public void ResetTrigger(string name) => ResetTrigger(Hash(name));

    public void ResetTrigger(int id) => Write(id, 0f, "ResetTrigger");

    /// <summary>Jumps to a state; on layer -1, the first layer that has it. The pose follows at the next step.</summary>
    public bool Play(string state, int layer = -1, float normalizedTime = 0f)
    {
        if (Find(state, layer, "Play") is not { } found)
            return false;
        found.Playback.Play(found.State, normalizedTime);
        return true;
    }

    /// <summary>Fades from what plays into a state over <paramref name="seconds"/>.</summary>
    public bool CrossFade(string state, float seconds, int layer = -1, float normalizedTime = 0f)
    {
        if (Find(state, layer, "CrossFade") is not { } found)
            return false;
        found.Playback.CrossFade(found.State, seconds, normalizedTime);
        return true;
    }

    public AnimatorStateInfo GetCurrentState(int layer) =>
        layer >= 0 && layer < layers.Length
            ? layers[layer].Info(layers[layer].Current)
            : AnimatorStateInfo.None;

    /// <summary>The state being faded into, or <see cref="AnimatorStateInfo.None"/>.</summary>
    public AnimatorStateInfo GetNextState(int layer) =>
        layer >= 0 && layer < layers.Length && layers[layer].InTransition
            ? layers[layer].Info(layers[layer].Next)
            : AnimatorStateInfo.None;

    public bool IsInTransition(int layer) =>
        layer >= 0 && layer < layers.Length && layers[layer].InTransition;

    /// <summary>The next state's share of a cross-fade under way, 0 when none.</summary>
    public float TransitionProgress(int layer) =>
        layer >= 0 && layer < layers.Length ? layers[layer].Blend : 0f;

    public int GetLayerIndex(string name) =>
        Array.FindIndex(layers, l => l.Layer.Source.Name == name);

    public float GetLayerWeight(int layer) =>
        layer >= 0 && layer < layers.Length ? layers[layer].Weight : 0f;

    public void SetLayerWeight(int layer, float weight)
    {
        if (layer >= 0 && layer < layers.Length)
            layers[layer].Weight = Math.Clamp(weight, 0f, 1f);
    }

    /// <summary>Turns the look-at bones toward a world point after each step, by <paramref name="weight"/> (0 lets it go).</summary>
    public void SetLookAt(Vector3 worldPoint, float weight)
    {
        lookAtPoint = worldPoint;
        LookAtWeight = Math.Clamp(weight, 0f, 1f);
    }

    /// <summary>Where the look-at bones turn, kept until it is set again.</summary>
    public void SetLookAtPosition(Vector3 worldPoint) => lookAtPoint = worldPoint;

    /// <summary>
    /// How far a look turns each bone after the clip pose: <paramref name="weight"/> of it in all,
    /// and of that the body bone <paramref name="bodyWeight"/>, then the head what is left by
    /// <paramref name="headWeight"/>, then the eyes by <paramref name="eyesWeight"/>. The clamp
    /// narrows each bone's limit: 0 gives it the whole <see cref="LookAtLimit"/>, 1 holds it still.
    /// </summary>
    public void SetLookAtWeight(
        float weight,
        float bodyWeight = 0f,
        float headWeight = 1f,
        float eyesWeight = 0f,
        float clampWeight = 0.5f
    )
    {
        LookAtWeight = Math.Clamp(weight, 0f, 1f);
        lookAtBodyWeight = Math.Clamp(bodyWeight, 0f, 1f);
        lookAtHeadWeight = Math.Clamp(headWeight, 0f, 1f);
        lookAtEyesWeight = Math.Clamp(eyesWeight, 0f, 1f);
        lookAtClampWeight = Math.Clamp(clampWeight, 0f, 1f);
    }

    /// <summary>Steps the animation now by <paramref name="seconds"/> and writes the pose; the frame does this by itself.</summary>
    public void Evaluate(float seconds) => Step(seconds, posing: true);

    /// <summary>
    /// Beyond this distance from every base camera the pose is written every other frame, half
    /// the far figures on each; 0 writes it at every frame, whatever the distance.
    /// </summary>
    public float HalfRateBeyond { get; init; }

    /// <summary>Which of two frames a figure at half rate writes its pose on.</summary>
    internal int Stagger { get; set; }

    /// <summary>
    /// True when this frame writes the pose: at every frame near a camera, with no camera, or with
    /// no <see cref="HalfRateBeyond"/>; every other frame beyond it. The first pose after a restart
    /// is never put off, so a reborn figure never stands a frame in its last life's pose.
    /// </summary>
    internal bool PosesAt(int frame, List<Vector3> viewers)
    {
        if (poseOwed || HalfRateBeyond <= 0f || viewers.Count == 0 || ((frame + Stagger) & 1) == 0)
            return true;
        var at = Transform.Position;
        var beyond = HalfRateBeyond * HalfRateBeyond;
        for (var i = 0; i < viewers.Count; i++)
        {
            if (Vector3.DistanceSquared(at, viewers[i]) <= beyond)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Moves the clocks on, fires the events and takes the root's travel at every step; the pose,
    /// and the look and inverse-kinematics passes over it, only when <paramref name="posing"/>.
    /// Left unposed for a frame, the bones hold the last pose: drawn, hit and ridden by their hit
    /// shapes where they stand, and the next pose is sampled at the clocks' true time.
    /// </summary>
    internal void Step(float seconds, bool posing)
    {
        // Once a frame for every figure: the pose buffers are sized when bound and the events
        // gather in a reused list, so a step allocates nothing. Events fire last, when the pose
        // is whole, because a listener may play another state or switch the animator off.
        if (compiled is null || controller is null)
            return;
        seconds = MathF.Max(0f, seconds * Speed);
        fired.Clear();
        if (posing)
            UndoLook();
        var rootMove = Vector3.Zero;
        for (var l = 0; l < layers.Length; l++)
        {
            var move = layers[l].Advance(seconds, parameters, pose, fired);
            if (l == 0)
                rootMove = move;
            layers[l].TryTransitions(parameters, compiled);
        }

        FindListeners();
        var extract =
            pose.RootBone is not null
            && pose.RootChannel >= 0
            && (ApplyRootMotion || rootListener is not null);
        if (posing)
            WritePose(extract);
        DeltaPosition = Vector3.Zero;
        if (extract)
        {
            var ground = new Vector3(rootMove.X, 0f, rootMove.Z);
            var space = pose.RootBone!.Parent;
            DeltaPosition = space is null ? ground : space.TransformVector(ground);
            if (rootListener is not null)
            {
                try
                {
                    rootListener.OnRootMotion(this);
                }
                catch (Exception exception)
                {
                    Log.Exception(exception, $"the root motion of '{Name}'");
                }
            }
            else
                Transform.Position += DeltaPosition;
        }
        if (posing)
        {
            RunIKPass();
            TurnLookAtBones();
        }
        Fire();
    }

    private void WritePose(bool extract)
    {
        pose.BeginFinal();
        if (layers.Length > 0)
            layers[0].Sample(pose, pose.Final, markTouched: false);
        for (var l = 1; l < layers.Length; l++)
        {
            var playback = layers[l];
            if (playback.Weight <= 0f)
                continue;
            playback.Sample(pose, pose.BeginLayer(), markTouched: true);
            pose.CombineLayer(l, playback.Weight, playback.Layer.Source.Blending);
        }
        pose.Write(extract, Transform);
        poseOwed = false;
    }

    // The listeners beside the animator, found again only when the object's components changed:
    // looked up at every step, a crowd's figures searched their components three times a frame.
    private void FindListeners()
    {
        var version = Owner.ComponentsVersion;
        if (version == listenersVersion)
            return;
        listenersVersion = version;
        rootListener = GetComponent<IRootMotionListener>();
        ikListeners.Clear();
        Owner.GetComponents(ikListeners);
        listeners.Clear();
        Owner.GetComponents(listeners);
    }

    /// <summary>A controller's pose channels, layers and parameters as bound to this animator's bones.</summary>
    private sealed class Binding(AnimatorPose pose)
    {
        public AnimatorPose Pose { get; } = pose;

        public LayerPlayback[] Layers = [];

        public float[] Parameters = [];
    }

    /// <summary>Controllers whose bindings are kept; a figure dealt one of a few sets at each life uses only those.</summary>
    private const int KeptBindings = 8;

    public Animator() => pose = new AnimatorPose(rests);

    private void Restart()
    {
        poseOwed = true;
        compiled = controller?.Definition.Compiled;
        if (controller is null || compiled is null)
        {
            layers = [];
            parameters = [];
            return;
        }
        // A pooled figure comes back to the bones it had, often dealt one of the same few
        // controllers: a binding kept for that controller serves again, so a rebirth finds no
        // bone by name and allocates nothing.
        if (
            bindings.TryGetValue(controller, out var binding)
            && Keeps(binding, controller, compiled)
        )
        {
            foreach (var layer in binding.Layers)
            {
                layer.CycleOffset = cycleOffset;
                layer.Reset();
            }
        }
        else
        {
            if (binding is null && bindings.Count >= KeptBindings)
                bindings.Clear();
            binding ??= new Binding(new AnimatorPose(rests));
            Bind(binding, controller, compiled);
            bindings[controller] = binding;
        }
        pose = binding.Pose;
        layers = binding.Layers;
        parameters = binding.Parameters;
        lookAtBody = LookAtBodyBone is null ? null : Transform.Find(LookAtBodyBone);
        lookAtEyes.Clear();
        // By index: a reborn figure comes through here and allocates nothing.
        for (var i = 0; i < LookAtEyeBones.Count; i++)
        {
            if (Transform.Find(LookAtEyeBones[i]) is { } bone)
                lookAtEyes.Add(bone);
        }
        if (layers.Length > 0)
            layers[0].Weight = 1f;
        for (var p = 0; p < parameters.Length; p++)
            parameters[p] = compiled.Parameters[p].Default;
    }

    private void Bind(Binding binding, IAnimatorController with, CompiledController definition)
    {
        binding.Pose.Bind(Transform, with, RootMotionBone, LookAtBone);
        binding.Layers = new LayerPlayback[definition.Layers.Length];
        for (var l = 0; l < binding.Layers.Length; l++)
        {
            var layer = definition.Layers[l];
            var clips = new AnimationClip?[layer.States.Length];
            for (var s = 0; s < clips.Length; s++)
                clips[s] = with.ClipOf(layer.States[s]);
            binding.Layers[l] = new LayerPlayback(layer, clips) { CycleOffset = cycleOffset };
            binding.Layers[l].Reset();
        }
        binding.Parameters = new float[definition.Parameters.Length];
    }

    // The same definition, playing the same clips (overrides can be changed), over bones that all
    // still stand below this object.
    private bool Keeps(Binding binding, IAnimatorController with, CompiledController definition)
    {
        var kept = binding.Layers;
        if (kept.Length != definition.Layers.Length)
            return false;
        for (var l = 0; l < kept.Length; l++)
        {
            var states = definition.Layers[l].States;
            var clips = kept[l].Clips;
            if (
                !ReferenceEquals(kept[l].Layer, definition.Layers[l])
                || clips.Length != states.Length
            )
                return false;
            for (var s = 0; s < states.Length; s++)
            {
                if (!ReferenceEquals(clips[s], with.ClipOf(states[s])))
                    return false;
            }
        }
        return binding.Pose.IsStillBound(Transform);
    }

    private (LayerPlayback Playback, int State)? Find(string state, int layer, string call)
    {
        for (var l = 0; l < layers.Length; l++)
        {
            if (layer >= 0 && l != layer)
                continue;
            var index = layers[l].Layer.StateIndex(state);
            if (index >= 0)
                return (layers[l], index);
        }
        if (controller is not null)
            Log.Warning($"Animator->{call}: '{controller}' on '{Name}' has no state '{state}'");
        return null;
    }

    private void Write(int id, float value, string call)
    {
        if (compiled is null)
            return;
        var index = compiled.ParameterIndex(id);
        if (index >= 0)
        {
            parameters[index] =
                compiled.Parameters[index].Kind == ParameterKind.Float ? value : MathF.Round(value);
            return;
        }
        if ((warnedParameters ??= []).Add(id))
            Log.Warning($"Animator->{call}: '{controller}' on '{Name}' has no such parameter");
    }

    private float Read(int id)
    {
        var index = compiled?.ParameterIndex(id) ?? -1;
        return index >= 0 ? parameters[index] : 0f;
    }

    // Listeners set the look for this very pose, so a head never lags a frame behind its target.
    private void RunIKPass()
    {
        for (var i = 0; i < ikListeners.Count; i++)
        {
            try
            {
                ikListeners[i].OnAnimatorIK(this);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"the inverse-kinematics pass on '{Name}'");
            }
        }
    }

    // Body first, since turning it carries the head; each bone then takes its share of what is left, within its limit.
    private void TurnLookAtBones()
    {
        if (LookAtWeight <= 0f)
            return;
        var limit = LookAtLimit * (1f - lookAtClampWeight);
        Turn(lookAtBody, LookAtWeight * lookAtBodyWeight, limit);
        Turn(pose.LookAtBone, LookAtWeight * lookAtHeadWeight, limit);
        for (var e = 0; e < lookAtEyes.Count; e++)
            Turn(lookAtEyes[e], LookAtWeight * lookAtEyesWeight, limit);
    }

    // A bone that no clip moves would keep last frame's turn and add this one to it.
    private void UndoLook()
    {
        for (var i = turnedBones.Count - 1; i >= 0; i--)
        {
            var (bone, animated) = turnedBones[i];
            if (!bone.Owner.IsDestroyed)
                bone.LocalRotation = animated;
        }
        turnedBones.Clear();
    }

    private void Turn(Transform? bone, float weight, float limit)
    {
        if (weight <= 0f || bone is null || bone.Owner.IsDestroyed)
            return;
        var toTarget = lookAtPoint - bone.Position;
        if (toTarget.LengthSquared() < 1e-8f)
            return;
        turnedBones.Add((bone, bone.LocalRotation));
        var animated = bone.Rotation;
        var facing = Facing(animated, toTarget);
        var share = Quaternion.Slerp(animated, facing, weight);
        bone.Rotation = Rotation.RotateTowards(animated, share, limit);
    }

    // Turned about the figure's up first and then tipped up or down, so a drooping head keeps its
    // own tilt; the one shortest arc from a bowed forward would roll it onto its shoulder.
    private Quaternion Facing(Quaternion animated, Vector3 toTarget)
    {
        var up = Transform.Up;
        var forward = Rotation.Forward(animated);
        var flatForward = forward - up * Vector3.Dot(forward, up);
        var flatTarget = toTarget - up * Vector3.Dot(toTarget, up);
        var turned = animated;
        if (flatForward.LengthSquared() > 1e-6f && flatTarget.LengthSquared() > 1e-6f)
        {
            // Straight behind, the shortest arc has no axis of its own: take the up one.
            var behind =
                Vector3.Dot(Vector3.Normalize(flatForward), Vector3.Normalize(flatTarget))
                < -0.9999f;
            var yaw = behind
                ? Quaternion.CreateFromAxisAngle(Vector3.Normalize(up), MathF.PI)
                : Rotation.FromToRotation(flatForward, flatTarget);
            turned = yaw * animated;
        }
        return Rotation.FromToRotation(Rotation.Forward(turned), toTarget) * turned;
    }

    private void Fire()
    {
        if (fired.Count == 0)
            return;
        for (var e = 0; e < fired.Count; e++)
        {
            var animationEvent = fired[e];
            for (var l = 0; l < listeners.Count; l++)
            {
                try
                {
                    listeners[l].OnAnimationEvent(animationEvent);
                }
                catch (Exception exception)
                {
                    Log.Exception(
                        exception,
                        $"the animation event '{animationEvent.Function}' on '{Name}'"
                    );
                }
            }
        }
    }
}
