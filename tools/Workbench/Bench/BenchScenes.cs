using Cordon.Workbench.Bench.CoreFrame;
using Cordon.Workbench.Bench.Mannequins;
using Cordon.Workbench.Bench.PhysicsCrowd;

namespace Cordon.Workbench.Bench;

/// <summary>The scenes the bench knows, in the order it times them when none is named.</summary>
public static class BenchScenes
{
    public static IReadOnlyList<BenchScene> All { get; } =
    [new CoreFrameScene(), new PhysicsCrowdScene(), new MannequinCrowdScene()];

    public static BenchScene? Find(string name) =>
        All.FirstOrDefault(scene => string.Equals(scene.Name, name, StringComparison.Ordinal));
}
