using _project.Levels.Authoring;
using static Cordon.Content.Levels.LevelWriter;

namespace Cordon.Content.Levels;

/// <summary>
/// The quay: warehouses on the left, stacked containers on the right, the water beyond. Its
/// stops stand at 12, 34 and 54 m of a 66 m block that a barricade closes at 62 m.
/// </summary>
public static class DockLevels
{
    private const float WarehouseDoors = -7f;
    private const float Containers = 5f;

    /// <summary>
    /// Night on the quay, played in a scene of its own: runners out of the warehouses, armour
    /// between the containers, and the fat one waiting by the barricade.
    /// </summary>
    public static LevelPlan Night(LevelCast cast) =>
        new LevelWriter(LevelsCatalogue.DockNight)
            .Block(
                Quay,
                Stand(
                    12f,
                    Ahead(cast.Walkers, 16f, count: 3, interval: 2.5f),
                    Pavement(cast.Runners, 9f, WarehouseDoors, count: 2, delay: 3f)
                ),
                Stand(
                    34f,
                    Ahead(cast.Armoured, 16f, count: 3, interval: 4f),
                    Pavement(cast.Runners, 10f, Containers, count: 3, delay: 2f, interval: 2f)
                ),
                Stand(
                    54f,
                    Ahead(cast.Walkers, 7f, count: 4, batch: 2, interval: 4f),
                    Pavement(cast.Armoured, 6f, WarehouseDoors, count: 2, delay: 5f),
                    Ahead(cast.Heavy, 7.5f, count: 1, delay: 10f)
                ) with
                {
                    CompleteDelay = 2.5f,
                }
            )
            .Plan();
}
