using Cordon.Engine.Injection;

namespace Cordon.Engine.Tests.Injection;

public sealed class InjectionPlansTests
{
    private sealed class Ammo;

    private sealed class Magazine(Ammo ammo)
    {
        public Ammo Ammo { get; } = ammo;
    }

    private sealed class Sight
    {
        [Inject]
        public Ammo? Ammo { get; } = null;
    }

    [Fact]
    public void A_plan_made_ahead_is_the_one_a_container_builds_with()
    {
        InjectionPlans.Prepare([typeof(Magazine)]);

        Assert.True(InjectionPlan.IsMade(typeof(Magazine)));
        var container = new Container();
        container.Bind<Ammo>().AsSingle();
        Assert.Same(container.Resolve<Ammo>(), container.Instantiate<Magazine>().Ammo);
    }

    // Made ahead, a wrongly marked type must neither stop the warm-up nor slip through: the
    // container that meets it still says what is wrong.
    [Fact]
    public void A_wrongly_marked_type_is_passed_over_and_still_refused_when_met()
    {
        var made = InjectionPlans.Prepare([typeof(Sight), typeof(Ammo)]);

        Assert.Equal(1, made);
        var error = Assert.Throws<InjectionException>(() => new Container().Inject(new Sight()));
        Assert.Contains("has no setter", error.Message);
    }
}
