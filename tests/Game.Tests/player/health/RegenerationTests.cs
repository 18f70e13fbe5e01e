/*
 * Checks how health regenerates during a run and is restored when one starts. The constructor
 * builds the actor's container from the real health installers, with FakeLevels as the game
 * controller, so SetActive starts and ends a run. Tests then damage Health directly and let the
 * host's frames do the healing.
 */
using _project.Damage;
using _project.Player.Actor;
using _project.Player.HealthRules;
using Cordon.Engine.Hosting;
using Cordon.Engine.Injection;
using Cordon.Engine.Objects;
using Cordon.Game.Tests.Foundation;
using Cordon.Game.Tests.Player.Actor;
using Tarvik.Routines;

namespace Cordon.Game.Tests.Player.HealthRules;

public sealed class RegenerationTests : IDisposable
{
    private readonly HeadlessHost _host = GameHost.Start();
    private readonly FakeLevels _run = new();
    private readonly Container _actor = new();

    public RegenerationTests()
    {
        var runner = new SceneObject("Runner").Add(new SceneRoutinesRunner());
        _actor.Bind<SceneRoutinesRunner>().FromInstance(runner).AsSingle();
        _actor.Bind<IGameController>().FromInstance(_run).AsSingle();
        _actor.Install(new HealthMonoInstaller(new HealthConfig()));
        // Nothing here resolves this controller, so NonLazy is what gets it created with the
        // container.
        _actor.BindInterfacesAndSelfTo<ArmActorActiveController>().AsSingle().NonLazy();
        _actor.Install(new ArmsActorHealthMonoInstaller(new ArmsActorHealthConfig()));
        _actor.Initialize();
        _host.RunFrames(1);
    }

    private Health Health => _actor.Resolve<Health>();

    private ArmsPlayerHealth Regeneration => _actor.Resolve<ArmsPlayerHealth>();

    [Fact]
    public void A_hit_heals_back_to_full_in_the_time_the_rate_gives_and_then_healing_stops()
    {
        _run.SetActive(true);
        Health.AddDamage(1f);

        // Healing runs at about 0.2 a second, so four seconds bring 4 up to roughly 4.8. The 62
        // frames that follow pass the five-second mark, where the amount reaches 5 and healing
        // stops.
        _host.RunFrames(4 * 60);
        Assert.InRange(Health.CurrentAmount, 4.7f, 4.9f);
        Assert.True(Regeneration.IsHealing);

        _host.RunFrames(62);
        Assert.Equal(5f, Health.CurrentAmount);
        Assert.False(Regeneration.IsHealing);
    }

    [Fact]
    public void Every_run_start_revives_at_full_health()
    {
        _run.SetActive(true);
        Health.AddDamage(9f);
        Assert.True(Health.IsDied);

        _run.SetActive(false);
        _run.SetActive(true);

        Assert.False(Health.IsDied);
        Assert.Equal(5f, Health.CurrentAmount);
    }

    [Fact]
    public void Death_and_the_run_end_stop_healing_and_losses_outside_a_run_are_not_healed()
    {
        _run.SetActive(true);
        Health.AddDamage(2f);
        _host.RunFrames(30);
        Health.AddDamage(10f);
        _host.RunFrames(60);
        Assert.Equal(0f, Health.CurrentAmount);
        Assert.False(Regeneration.IsHealing);

        // This start follows a death with no run end in between and still restores 5. The losses
        // of 2 and 1 then leave 2, which shows that nothing was healed after the run ended.
        _run.SetActive(true);
        Health.AddDamage(2f);
        _run.SetActive(false);
        Health.AddDamage(1f);
        _host.RunFrames(60);

        Assert.Equal(2f, Health.CurrentAmount);
        Assert.False(Regeneration.IsHealing);
    }

    /// <summary>
    /// The container goes first, while the host its objects run on is still up.
    /// </summary>
    public void Dispose()
    {
        _actor.Dispose();
        _host.Dispose();
    }
}
