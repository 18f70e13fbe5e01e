using Cordon.Content.Characters;
using Cordon.Content.Enemies;

namespace Cordon.Workbench.Check;

/// <summary>Every kind's body, clips and part kit, made once for all the zombie rules, the kinds side by side.</summary>
public static class ZombieSpecimens
{
    private static readonly Lazy<IReadOnlyList<ZombieBody>> bodies = new(() =>
    {
        var models = ZombieKinds
            .All.Select(kind => (kind, model: new BodyModel(kind.Body)))
            .ToList();
        Task.WaitAll([.. models.SelectMany(m => (Task[])[m.model.Whole, m.model.Pieces])]);
        return [.. models.Select(m => new ZombieBody(m.kind, m.model))];
    });

    public static IReadOnlyList<ZombieBody> All => bodies.Value;
}
