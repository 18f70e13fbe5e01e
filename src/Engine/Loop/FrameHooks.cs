/*
 * Keeps one list of callbacks per frame phase, sorted as they are added, so Runtime.StepFrame only
 * has to walk a phase's list from front to back.
 */
namespace Cordon.Engine.Loop;

/// <summary>The engine systems that a frame runs at each <see cref="FramePhase"/>, by ascending order.</summary>
public sealed class FrameHooks
{
    private readonly List<(int Order, Action Run)>[] phases;

    internal FrameHooks()
    {
        phases = new List<(int, Action)>[Enum.GetValues<FramePhase>().Length];
        for (var i = 0; i < phases.Length; i++)
            phases[i] = [];
    }

    public void Add(FramePhase phase, Action run, int order = 0)
    {
        var list = phases[(int)phase];
        var index = list.Count;
        // Steps back only past higher orders, so equal orders run in the order added: 0 into [0,
        // 5] lands at index 1.
        while (index > 0 && list[index - 1].Order > order)
            index--;
        list.Insert(index, (order, run));
    }

    public void Remove(FramePhase phase, Action run)
    {
        var list = phases[(int)phase];
        var index = list.FindIndex(entry => entry.Run == run);
        if (index >= 0)
            list.RemoveAt(index);
    }

    internal void Run(FramePhase phase)
    {
        var list = phases[(int)phase];
        for (var i = 0; i < list.Count; i++)
        {
            // Caught per hook, so one that throws is logged and the later ones still run.
            try
            {
                list[i].Run();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"frame phase {phase}");
            }
        }
    }
}
