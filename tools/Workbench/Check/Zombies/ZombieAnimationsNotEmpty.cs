using Cordon.Content.Enemies;

namespace Cordon.Workbench.Check;

/// <summary>Every kind draws its animation set from a library with something in it.</summary>
public sealed class ZombieAnimationsNotEmpty : ICheckRule
{
    public string Name => "zombie-animations-not-empty";

    public IEnumerable<string> Problems(CheckRun run) => Problems(ZombieSpecimens.All);

    public static IEnumerable<string> Problems(IEnumerable<ZombieBody> bodies)
    {
        foreach (var body in bodies)
        {
            if (body.Library.Animators.Count == 0)
                yield return $"{body.Kind.Id}: its animation library is empty";
        }
    }
}
