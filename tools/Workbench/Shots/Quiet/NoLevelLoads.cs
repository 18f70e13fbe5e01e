using _project.Damage;

namespace Cordon.Workbench.Shots;

/// <summary>A level that never loads or unloads: the picture's stage stands for the whole shot.</summary>
internal sealed class NoLevelLoads : ILevelLoadEvents
{
    public event Action? LevelLoaded
    {
        add { }
        remove { }
    }
    public event Action? LevelSegmentUnloaded
    {
        add { }
        remove { }
    }
    public event Action? LevelUnloaded
    {
        add { }
        remove { }
    }
}
