using _project.Player.Cameras;
using Vantor;

namespace _project.Player.ViewModel;

/// <summary>How the held gun rests, bobs and wanders in one state, and the pushes of entering and leaving it.</summary>
public sealed record EquipmentMotionState
{
    public SpringSettings SpringSettings { get; init; } = SpringSettings.Default;

    public EntryOffsetModule EntryOffset { get; init; } = new();

    public OffsetModule Offset { get; init; } = new();

    public BobModule Bob { get; init; } = new();

    public NoiseModule Noise { get; init; } = new();

    public SpringForce PosEnterForce { get; init; }

    public SpringForce PosExitForce { get; init; }

    public SpringForce EnterForce { get; init; }

    public SpringForce ExitForce { get; init; }
}

/// <summary>An offset held for a while after entering a state, then eased into the state's own.</summary>
public sealed record EntryOffsetModule
{
    public bool Enabled { get; init; }

    public float EntryOffsetDuration { get; init; }

    public float LerpToOffsetSpeed { get; init; }

    public OffsetModule Offset { get; init; } = new();
}
