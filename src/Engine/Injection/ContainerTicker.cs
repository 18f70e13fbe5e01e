using Cordon.Engine.Loop;
using Cordon.Engine.Objects;

namespace Cordon.Engine.Injection;

/// <summary>
/// Calls the ticks of every live container of a runtime at the frame phases they belong to: the
/// project's first, then scenes and objects in the order their containers came alive.
/// </summary>
internal sealed class ContainerTicker
{
    private readonly CallbackList<ContainerLife> ticking = new();
    private readonly CallbackList<ContainerLife> lateTicking = new();
    private readonly CallbackList<ContainerLife> fixedTicking = new();

    private ContainerTicker(Runtime runtime)
    {
        runtime.Hooks.Add(FramePhase.Update, RunTicks);
        runtime.Hooks.Add(FramePhase.LateUpdate, RunLateTicks);
        runtime.Hooks.Add(FramePhase.FixedUpdate, RunFixedTicks);
    }

    public static ContainerTicker Of(Runtime runtime) =>
        runtime.System(r => new ContainerTicker(r));

    public void Add(ContainerLife life, bool ticks, bool lateTicks, bool fixedTicks)
    {
        if (ticks)
            ticking.Add(life);
        if (lateTicks)
            lateTicking.Add(life);
        if (fixedTicks)
            fixedTicking.Add(life);
    }

    public void Remove(ContainerLife life)
    {
        ticking.Remove(life);
        lateTicking.Remove(life);
        fixedTicking.Remove(life);
    }

    private void RunTicks() => Walk(ticking, static life => life.Tick());

    private void RunLateTicks() => Walk(lateTicking, static life => life.LateTick());

    private void RunFixedTicks() => Walk(fixedTicking, static life => life.FixedTick());

    // Static lambdas and an index walk: nothing is allocated per frame.
    private static void Walk(CallbackList<ContainerLife> list, Action<ContainerLife> call)
    {
        list.BeginWalk();
        try
        {
            var count = list.Count;
            for (var i = 0; i < count; i++)
            {
                if (list[i] is { } life)
                    call(life);
            }
        }
        finally
        {
            list.EndWalk();
        }
    }
}
