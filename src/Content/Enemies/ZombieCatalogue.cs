using _project.Enemies;
using Cordon.Content.Characters;
using Cordon.Engine.Assets;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;

namespace Cordon.Content.Enemies;

/// <summary>
/// Every kind's template by asset reference, its spawn config, and the libraries the levels draw
/// their waves from. A reference loads once its meshes are made, off the main thread, so the first
/// spawn of a kind costs no frame for them.
/// </summary>
public static class ZombieCatalogue
{
    private static readonly Dictionary<
        EDedidiId,
        (Template Template, BodyModel Model, ZombieMoves Moves)
    > made = MakeAll();

    private static readonly Dictionary<EDedidiId, DedidiConfig> configs =
        ZombieKinds.All.ToDictionary(
            kind => kind.Id,
            kind => new DedidiConfig
            {
                DedidiReference = new AssetReference<Template>(KeyOf(kind.Id)),
            }
        );

    public static string KeyOf(EDedidiId id) => "zombies/" + id.ToString().ToLowerInvariant();

    public static Template TemplateOf(EDedidiId id) => made[id].Template;

    public static DedidiConfig ConfigOf(EDedidiId id) => configs[id];

    /// <summary>Walkers with the odd runner among them.</summary>
    public static DedidiLibrary Walkers { get; } =
        Library(
            (EDedidiId.BOY, 1f),
            (EDedidiId.GIRL, 1f),
            (EDedidiId.MEDIC, 0.6f),
            (EDedidiId.BOY_RUNNER, 0.35f)
        );

    public static DedidiLibrary Runners { get; } =
        Library(
            (EDedidiId.BOY_RUNNER, 1f),
            (EDedidiId.GIRL_RUNNER, 1f),
            (EDedidiId.MEDIC_RUNNER, 0.5f)
        );

    public static DedidiLibrary Armoured { get; } =
        Library(
            (EDedidiId.CONE, 1f),
            (EDedidiId.POLICE, 1f),
            (EDedidiId.ARMORED, 0.5f),
            (EDedidiId.BOY, 0.5f)
        );

    public static DedidiLibrary Bosses { get; } =
        Library(
            (EDedidiId.HUMAN_MUTANT_2, 1f),
            (EDedidiId.DEDIDI_MUTANT_2, 1f),
            (EDedidiId.DEDIDI_FAT, 1f),
            (EDedidiId.SLENDER, 1f)
        );

    private static readonly Dictionary<string, DedidiLibrary> mixes = [];

    /// <summary>
    /// These kinds alone, as likely as each other: a level that brings in a kind of its own at a
    /// time wants no library's odd extra. The same kinds give the same library.
    /// </summary>
    public static DedidiLibrary Of(params EDedidiId[] ids)
    {
        var key = string.Join(",", ids);
        lock (mixes)
        {
            if (!mixes.TryGetValue(key, out var library))
                mixes[key] = library = Library([.. ids.Select(id => (id, 1f))]);
            return library;
        }
    }

    public static IReadOnlyList<DedidiLibrary> Libraries { get; } =
    [Walkers, Runners, Armoured, Bosses];

    public static void Register(Runtime runtime)
    {
        var catalogue = AssetCatalogue.Of(runtime);
        foreach (var kind in ZombieKinds.All)
        {
            var (template, model, _) = made[kind.Id];
            if (!catalogue.IsRegistered(KeyOf(kind.Id)))
                catalogue.Register<Template>(KeyOf(kind.Id), () => Ready(template, model));
        }
    }

    /// <summary>The kind's meshes, made on worker threads; a loaded reference waits for them.</summary>
    public static Task Meshes(EDedidiId id)
    {
        return made[id].Model.FirstLook();
    }

    /// <summary>Every look of the kind made, beyond the first that a spawn waits for.</summary>
    public static Task AllLooks(EDedidiId id) => made[id].Model.Made();

    /// <summary>
    /// Starts making the meshes of every kind these configs name, all at once, before the first of
    /// them is spawned: a kind made only on its first spawn keeps that zombie back for a second or
    /// two, and makes the next kind after it. Configs of no kind here are passed over.
    /// </summary>
    public static void Prepare(IEnumerable<DedidiConfig> kinds)
    {
        foreach (var id in IdsOf(kinds))
            _ = Meshes(id);
    }

    /// <summary>
    /// The clip sets of every kind these configs name, each made on a worker unless a clone holds
    /// it already. A set goes once no clone plays it, so whoever will spawn the kinds keeps the
    /// task for as long as they may come. Configs of no kind here are passed over.
    /// </summary>
    public static Task<DedidiAnimationLibrary[]> Moves(IEnumerable<DedidiConfig> kinds) =>
        Task.WhenAll(IdsOf(kinds).Select(id => made[id].Moves.Ahead()));

    private static IEnumerable<EDedidiId> IdsOf(IEnumerable<DedidiConfig> kinds)
    {
        foreach (var config in kinds)
        foreach (var (id, known) in configs)
            if (ReferenceEquals(known, config))
                yield return id;
    }

    /// <summary>
    /// Each kind sculpted and rigged side by side: the main scene asks for the catalogue while it
    /// is built, and thirteen bodies one after another held the menu back. Nothing a kind's model
    /// makes reads this catalogue, so its workers never wait on its initialisation.
    /// </summary>
    private static Dictionary<
        EDedidiId,
        (Template Template, BodyModel Model, ZombieMoves Moves)
    > MakeAll()
    {
        var kinds = ZombieKinds.All;
        var made = new (Template, BodyModel, ZombieMoves)[kinds.Count];
        Parallel.For(0, kinds.Count, i => made[i] = ZombieTemplate.Made(kinds[i]));
        return kinds.Select((kind, i) => (kind.Id, made[i])).ToDictionary();
    }

    private static async Task<Template?> Ready(Template template, BodyModel model)
    {
        await model.FirstLook();
        return template;
    }

    private static DedidiLibrary Library(params (EDedidiId Id, float Chance)[] entries) =>
        new()
        {
            Dedidis =
            [
                .. entries.Select(e => new DedidiLibrary.DedidiProbability(
                    configs[e.Id],
                    e.Chance
                )),
            ],
        };
}
