/*
 * Supplies the quest and trophy road tests with a container holding both systems, plus small
 * requirement, click and reward kinds that a test can drive by hand. Each behaviour is tied to its
 * data record by its type argument, and the two modules bind those behaviours into the container.
 * A test starts a host with Host, builds a rig from configs and then resolves services through
 * Get. Disposing the rig ends the container but not the host, so a second rig on the same host
 * finds the stored progress.
 */
using Cordon.Engine.Hosting;
using Cordon.Engine.Injection;
using Tarvibase.Quests;

namespace Cordon.Game.Tests.Meta.Quests;

/// <summary>A deed the test reports, as a game event would.</summary>
public sealed record DeedData : BaseRequirementData
{
    /// <summary>
    /// Becomes the last part of the stored count's key, as in "quest_data.a.deed".
    /// </summary>
    public override string GetSerializationKey() => "deed";
}

/// <summary>A second kind, to tell the lists apart.</summary>
public sealed record ChoreData : BaseRequirementData
{
    public override string GetSerializationKey() => "chore";
}

public sealed class DeedBehaviour : BaseRequirementBehaviour<DeedData>
{
    /// <summary>
    /// The predicate accepts every deed requirement, so one call reaches all quests that ask for
    /// deeds. The base class still holds back those of locked and collected quests.
    /// </summary>
    public void Report() => TryIncreaseAllRepeatCount(static _ => true);
}

/// <summary>
/// Deeds uses a chore as its unlock requirement, so a single report here opens a locked quest.
/// </summary>
public sealed class ChoreBehaviour : BaseRequirementBehaviour<ChoreData>
{
    public void Report() => TryIncreaseAllRepeatCount(static _ => true);
}

/// <summary>A press action that does the quest's deed at once.</summary>
public sealed record DoDeedData : BaseQuestClickData
{
    public override string GetName() => "Do Deed";
}

/// <summary>
/// Receives the same single DeedBehaviour that tests resolve. A press therefore reports a deed to
/// all quests that are counting deeds, not just to the pressed one.
/// </summary>
public sealed class DoDeedClick(DeedBehaviour deeds) : BaseQuestClickBehaviour<DoDeedData>
{
    protected override void Execute(DoDeedData data) => deeds.Report();
}

public sealed record TokenData : BaseRewardData
{
    public int Tokens { get; init; } = 1;
}

/// <summary>
/// Adds up what was granted, so paying a reward twice would show in the total.
/// </summary>
public sealed class TokenCollector : BaseTrophyRewardCollectBehaviour<TokenData>
{
    public int Granted { get; private set; }

    protected override void Collect(TokenData data) => Granted += data.Tokens;
}

public sealed class TestQuestsModule : BaseQuestScriptableInstaller
{
    public override void InstallBindings(Container container)
    {
        // Binding the type itself beside its interfaces lets a test resolve the behaviour by class
        // and call Report. NonLazy creates it even when nothing asks for it.
        container.BindInterfacesAndSelfTo<DeedBehaviour>().AsSingle().NonLazy();
        container.BindInterfacesAndSelfTo<ChoreBehaviour>().AsSingle().NonLazy();
        container.BindInterfacesAndSelfTo<RequirementGameEnterBehaviour>().AsSingle().NonLazy();
        container.BindInterfacesAndSelfTo<DoDeedClick>().AsSingle().NonLazy();
    }
}

public sealed class TestRoadModule : BaseTrophyRoadScriptableInstaller
{
    public override void InstallBindings(Container container) =>
        container.BindInterfacesAndSelfTo<TokenCollector>().AsSingle().NonLazy();
}

/// <summary>The quest engine and the trophy road in a container of their own, with test kinds.</summary>
internal sealed class QuestsRig : IDisposable
{
    /// <summary>
    /// With no rewards given, the road has one reward at 10 points, which a single quest with the
    /// default payment reaches. The before callback runs on the empty container, ahead of both
    /// installers, and extra modules come after the test module.
    /// </summary>
    public QuestsRig(
        QuestConfig[] quests,
        TrophyRoadRewardConfig[]? rewards = null,
        bool roadFirst = false,
        Action<Container>? before = null,
        BaseQuestScriptableInstaller[]? modules = null
    )
    {
        Container = new Container();
        before?.Invoke(Container);
        var engine = new QuestsDataAssetInstaller
        {
            QuestsCollection = new QuestsCollection { Quests = quests },
            QuestLevelConfig = new QuestLevelConfig(),
            Modules = [new TestQuestsModule(), .. modules ?? []],
        };
        var road = new TrophyRoadScriptableInstaller
        {
            TrophyRoadConfig = new TrophyRoadConfig
            {
                Rewards = rewards ?? [new TrophyRoadRewardConfig { Id = "r1", PointsToClaim = 10 }],
            },
            Modules = [new TestRoadModule()],
        };
        // The order matters when collected quests are restored: with the road installed first,
        // they pay their points again on the next start.
        if (roadFirst)
        {
            Container.Install(road);
            Container.Install(engine);
        }
        else
        {
            Container.Install(engine);
            Container.Install(road);
        }
        // Runs only after both installers, so that all bindings exist by the time the services
        // start.
        Container.Initialize();
    }

    public Container Container { get; }

    public T Get<T>() => Container.Resolve<T>();

    /// <summary>
    /// Single throws when the id is missing or used twice, so a mistyped id fails right here.
    /// </summary>
    public QuestWrapper Quest(string id) =>
        Get<QuestsContainer>().QuestWrappers.Single(q => q.Id == id);

    public TrophyRoadRewardWrapper Reward(string id) =>
        Get<TrophyRoadRewardsContainer>().RewardWrappers.Single(r => r.Id == id);

    public void Dispose() => Container.Dispose();

    /// <summary>A host whose clock starts at a local date and time.</summary>
    public static HeadlessHost Host(DateTime local, string? folder = null) =>
        new(
            new HeadlessHostOptions
            {
                Assemblies = [typeof(_project.GameAssembly).Assembly],
                StartUtc = DateTime.SpecifyKind(local, DateTimeKind.Local).ToUniversalTime(),
                DataFolder = folder,
            }
        );

    /// <summary>
    /// Builds a quest that needs the given number of deeds and whose press performs one. When
    /// locked, it first needs one chore; otherwise its unlock list is empty and it starts out
    /// available.
    /// </summary>
    public static QuestConfig Deeds(string id, int target, int points = 10, bool locked = false) =>
        new()
        {
            Id = id,
            RequirementsToUnlock = locked ? [new ChoreData { TargetRepeatCount = 1 }] : [],
            RequirementsToComplete = [new DeedData { TargetRepeatCount = target }],
            QuestClickBehaviours = [new DoDeedData()],
            TrophyRewardAmount = points,
        };
}
