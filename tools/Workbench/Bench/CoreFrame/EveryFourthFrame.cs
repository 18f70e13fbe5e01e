using Cordon.Engine.Loop;
using Cordon.Engine.Routines;

namespace Cordon.Workbench.Bench.CoreFrame;

/// <summary>A wait of the game's own kind; stateless, so all routines may share it.</summary>
public sealed class EveryFourthFrame : CustomWait
{
    public override bool KeepWaiting => Time.FrameCount % 4 != 0;
}
