/*
 * Runs one layer's state machine on clocks kept in seconds, while callers and transitions speak in
 * normalised time. Advance moves the clocks, gathers events and returns root motion;
 * TryTransitions then decides whether to leave the state, and Sample writes the pose from the
 * clocks as they stand. The order matters, since exit times are judged by the span that the last
 * Step recorded in Current. Reset, Play and CrossFade set the clocks directly.
 */
using System.Numerics;

namespace Cordon.Engine.Animation;

/// <summary>
/// The state machine of one layer for one animator: which state plays, which it fades into, the
/// clip times, and what the step passed over (events, root motion).
/// </summary>
internal sealed class LayerPlayback(CompiledLayer layer, AnimationClip?[] clips)
{
    // A frame that spans more loops than this (a huge speed) fires the events of the first few only.
    private const int MaxLoopsPerStep = 8;

    public CompiledLayer Layer { get; } = layer;

    /// <summary>
    /// Indexed like Layer.States; null for a state without a clip.
    /// </summary>
    public AnimationClip?[] Clips { get; } = clips;

    /// <summary>
    /// Fields rather than properties, because Advance passes Current and Next by ref. Next, Elapsed
    /// and Duration count only while InTransition is true.
    /// </summary>
    public StatePlay Current;
    public StatePlay Next;
    public bool InTransition;
    public float Elapsed;
    public float Duration;
    public float Weight;

    /// <summary>The animator's <see cref="Animator.CycleOffset"/>: where looping states are entered.</summary>
    public float CycleOffset;

    /// <summary>The share of the next state in the cross-fade, 0..1.</summary>
    public float Blend =>
        InTransition ? (Duration > 0f ? Math.Clamp(Elapsed / Duration, 0f, 1f) : 1f) : 0f;

    /// <summary>
    /// CycleOffset has to be set beforehand, as the entry time of a looping default state is worked
    /// out here.
    /// </summary>
    public void Reset()
    {
        Current = StatePlay.Start(
            Layer.DefaultState,
            EntryOf(Layer.DefaultState, 0f) * LengthOf(Layer.DefaultState)
        );
        InTransition = false;
        Elapsed = 0f;
        Weight = Layer.Source.Weight;
    }

    /// <summary>
    /// A state without a clip counts as one second long, so its normalised time equals its seconds.
    /// </summary>
    public float LengthOf(int state) => Clips[state]?.Length ?? 1f;

    public bool Loops(int state) => Layer.States[state].Loop ?? Clips[state]?.Loop ?? false;

    public void Play(int state, float normalizedTime)
    {
        Current = StatePlay.Start(state, normalizedTime * LengthOf(state));
        InTransition = false;
    }

    /// <summary>
    /// During a fade this replaces Next and starts the blend again from 0, while Current plays on.
    /// </summary>
    public void CrossFade(int state, float seconds, float normalizedTime)
    {
        if (seconds <= 0f || Layer.States.Length == 0)
        {
            Play(state, normalizedTime);
            return;
        }
        Next = StatePlay.Start(state, normalizedTime * LengthOf(state));
        InTransition = true;
        Elapsed = 0f;
        Duration = seconds;
    }

    /// <summary>Moves the clocks on by <paramref name="seconds"/>; returns the root bone's weighted local move.</summary>
    public Vector3 Advance(
        float seconds,
        float[] parameters,
        AnimatorPose pose,
        List<AnimationEvent> fired
    )
    {
        if (Layer.States.Length == 0)
            return Vector3.Zero;
        // Both states keep running through a fade, so both add their events to the list.
        var currentMove = Step(ref Current, seconds, parameters, pose, fired);
        if (!InTransition)
            return currentMove;
        var nextMove = Step(ref Next, seconds, parameters, pose, fired);
        Elapsed += seconds;
        // Read before InTransition is cleared below, since Blend is 0 outside a fade. With
        // Duration 0.2 and Elapsed now 0.15, the move is three quarters Next's.
        var blend = Blend;
        var move = Vector3.Lerp(currentMove, nextMove, blend);
        if (Elapsed >= Duration)
        {
            // Next keeps its clock, so the clip carries on from where the fade brought it.
            Current = Next;
            InTransition = false;
        }
        return move;
    }

    /// <summary>Takes the first transition that is due; a cross-fade under way is not interrupted.</summary>
    public void TryTransitions(float[] parameters, CompiledController controller)
    {
        if (InTransition || Layer.States.Length == 0)
            return;
        foreach (var transition in Layer.FromAnyState)
        {
            // Without this, a condition that stays true would restart the state again and again.
            if (transition.Target == Current.State && !transition.Source.CanRestartItself)
                continue;
            if (IsDue(transition, parameters))
            {
                Take(transition, parameters, controller);
                return;
            }
        }
        foreach (var transition in Layer.Transitions[Current.State])
        {
            if (IsDue(transition, parameters))
            {
                Take(transition, parameters, controller);
                return;
            }
        }
    }

    public void Sample(AnimatorPose pose, System.Numerics.Vector4[] buffer, bool markTouched)
    {
        if (Layer.States.Length == 0)
            return;
        SampleState(Current, 1f, pose, buffer, markTouched);
        if (InTransition)
            SampleState(Next, Blend, pose, buffer, markTouched);
    }

    /// <summary>
    /// Length is in seconds at the state's own Speed: a 2 s clip at speed 2 reports 1, and at speed
    /// 0 it reports 2.
    /// </summary>
    public AnimatorStateInfo Info(in StatePlay play)
    {
        if (Layer.States.Length == 0)
            return AnimatorStateInfo.None;
        var length = LengthOf(play.State);
        var speed = Layer.States[play.State].Speed;
        return new AnimatorStateInfo(
            Layer.States[play.State].Name,
            play.Time / length,
            speed > 0f ? length / speed : length,
            Loops(play.State)
        );
    }

    private void SampleState(
        in StatePlay play,
        float share,
        AnimatorPose pose,
        System.Numerics.Vector4[] buffer,
        bool markTouched
    )
    {
        if (pose.BindingOf(Clips[play.State]) is not { } binding)
            return;
        pose.Sample(binding, LocalTime(play.State, play.Time), share, buffer, markTouched);
    }

    /// <summary>
    /// Maps the running clock into the clip: 5 s in a 2 s loop gives 1 s. The % operator keeps the
    /// sign, so a negative start is lifted by one length: -0.5 gives 1.5.
    /// </summary>
    private float LocalTime(int state, float time)
    {
        var length = LengthOf(state);
        if (!Loops(state))
            return Math.Min(time, length);
        var local = time % length;
        return local < 0f ? local + length : local;
    }

    private Vector3 Step(
        ref StatePlay play,
        float seconds,
        float[] parameters,
        AnimatorPose pose,
        List<AnimationEvent> fired
    )
    {
        var state = Layer.States[play.State];
        var speedParameter = Layer.SpeedParameters[play.State];
        // Clamped at 0 because Collect and RootMove expect a span that runs forwards.
        var speed = MathF.Max(
            0f,
            state.Speed * (speedParameter >= 0 ? parameters[speedParameter] : 1f)
        );
        var from = play.Time;
        var to = from + seconds * speed;
        // Set for the first step after a start only, so an event exactly at the entry time fires
        // once; later steps leave out their start, which the step before already covered.
        var included = play.Fresh;
        play.PreviousTime = from;
        play.Time = to;
        play.FromIncluded = included;
        play.Fresh = false;
        // The clock has moved by now, so exit times work without a clip too.
        if (Clips[play.State] is not { } clip)
            return Vector3.Zero;
        var binding = pose.BindingOf(clip);
        if (!Loops(play.State))
        {
            // Past the end both bounds equal the length, so a held clip yields no more events or
            // movement.
            var a = Math.Min(from, clip.Length);
            var b = Math.Min(to, clip.Length);
            Collect(clip, a, b, included, fired);
            return RootMove(clip, binding, a, b);
        }
        var move = Vector3.Zero;
        var length = clip.Length;
        // Splits the step at loop borders: with length 1, going from 0.9 to 2.3 gives the spans
        // 0.9–1, 0–1 and 0–0.3. The cap limits root motion as well as events, but play.Time keeps
        // the full distance.
        var first = (int)MathF.Floor(from / length);
        var last = Math.Min((int)MathF.Floor(to / length), first + MaxLoopsPerStep);
        for (var loop = first; loop <= last; loop++)
        {
            var start = loop * length;
            var a = MathF.Max(from - start, 0f);
            var b = MathF.Min(to - start, length);
            if (b < a)
                continue;
            // Later loops include their start, or an event at time 0 would be lost on wrapping.
            Collect(clip, a, b, loop > first || included, fired);
            move += RootMove(clip, binding, a, b);
        }
        return move;
    }

    /// <summary>
    /// Relies on events in ascending time order, as it stops at the first one past the span.
    /// </summary>
    private static void Collect(
        AnimationClip clip,
        float from,
        float to,
        bool fromIncluded,
        List<AnimationEvent> fired
    )
    {
        var events = clip.Events;
        for (var i = 0; i < events.Count; i++)
        {
            var at = events[i].Time;
            if (at > to)
                break;
            if (at > from || (fromIncluded && at == from))
                fired.Add(events[i]);
        }
    }

    /// <summary>
    /// Called per loop, so the jump back at a wrap never counts. If a track climbs evenly from 0 to
    /// 3 over a 1 s loop, stepping from 0.9 to 1.1 adds 0.3 and 0.3, not -2.4.
    /// </summary>
    private static Vector3 RootMove(AnimationClip clip, ClipBinding? binding, float from, float to)
    {
        if (binding is null || binding.RootTrack < 0 || to <= from)
            return Vector3.Zero;
        var track = clip.Tracks[binding.RootTrack];
        return AnimatorPose.AsVector3(track.Sample(to) - track.Sample(from));
    }

    /// <summary>
    /// With no conditions and no exit time a transition is due at once.
    /// </summary>
    private bool IsDue(CompiledTransition transition, float[] parameters)
    {
        var conditions = transition.Source.When;
        for (var i = 0; i < conditions.Count; i++)
        {
            var index = transition.Parameters[i];
            if (index < 0 || !conditions[i].Holds(parameters[index]))
                return false;
        }
        return !transition.Source.HasExitTime || ExitReached(transition.Source.ExitTime);
    }

    private bool ExitReached(float exitTime)
    {
        var length = LengthOf(Current.State);
        var now = Current.Time / length;
        // Compared with total plays here: an exit time of 2 waits for two full loops, and stays
        // reached afterwards.
        if (exitTime >= 1f || !Loops(Current.State))
            return now >= exitTime;
        // Below one loop on a looping state the exit comes round again each loop: was it passed in this step?
        var before = Current.PreviousTime / length;
        // Finds the first exit after the step's start. For exit 0.5, a step from 0.4 to 0.6 gives
        // loop 0 and passes 0.5; a step from 0.6 to 0.9 gives loop 1, so 1.5 is not reached.
        var loop = MathF.Floor(before - exitTime) + 1f;
        // A step that includes its start also counts an exit lying exactly on it: entered at 0.5
        // with exit 0.5, loop goes from 1 back to 0.
        if (Current.FromIncluded && loop >= 1f && exitTime + loop - 1f == before)
            loop -= 1f;
        return exitTime + MathF.Max(loop, 0f) <= now;
    }

    private void Take(
        CompiledTransition transition,
        float[] parameters,
        CompiledController controller
    )
    {
        // Uses up the triggers tested, so one firing does not drive a second transition. The
        // indices are valid because IsDue rejects -1.
        for (var i = 0; i < transition.Parameters.Length; i++)
        {
            var index = transition.Parameters[i];
            if (controller.Parameters[index].Kind == ParameterKind.Trigger)
                parameters[index] = 0f;
        }
        CrossFade(
            transition.Target,
            transition.Source.Duration,
            EntryOf(transition.Target, transition.Source.Offset)
        );
    }

    // Only loops are shifted: a strike or a knock must still start from its beginning.
    private float EntryOf(int state, float offset)
    {
        if (CycleOffset == 0f || !Loops(state))
            return offset;
        // Wraps into one loop: offset 0.75 with cycle offset 0.5 enters at 0.25.
        var entry = offset + CycleOffset;
        return entry - MathF.Floor(entry);
    }
}
