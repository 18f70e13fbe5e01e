/*
 * Checks that a scene's container injects objects before their creation callbacks run. The scene
 * builder makes a SceneContext with an installer and then a Hud, the load is stepped to its end,
 * and the Hud shows what it saw at creation.
 */
using Cordon.Engine.Injection;
using Cordon.Engine.Loop;
using Cordon.Engine.Objects;

namespace Cordon.Engine.Tests.Objects;

public sealed class SceneInjectionTests : IDisposable
{
    private readonly Runtime runtime = new();

    public void Dispose() => runtime.Dispose();

    private sealed class Score
    {
        public int Points { get; set; }
    }

    private sealed class ScoreInstaller : IInstaller
    {
        public void Install(Container container) => container.Bind<Score>().AsSingle();
    }

    /// <summary>Reads its injected service at creation, so it fails if it came alive before injection.</summary>
    private sealed class Hud : Component
    {
        private Score? score;

        /// <summary>
        /// Starts at -1, so a 0 in the test proves that OnCreate ran and read the service, whose
        /// points are 0.
        /// </summary>
        public int PointsAtCreate { get; private set; } = -1;

        public void Construct(Score score) => this.score = score;

        /// <summary>
        /// Throws on a null score if Construct has not been called by now.
        /// </summary>
        protected override void OnCreate() => PointsAtCreate = score!.Points;
    }

    [Fact]
    public void A_loaded_scenes_container_injects_roots_made_after_it_before_they_come_alive()
    {
        runtime.Scenes.Register(
            new SceneDefinition(
                "Main",
                1,
                _ =>
                {
                    new SceneObject("context").Add(
                        new SceneContext { Installers = [new ScoreInstaller()] }
                    );
                    // Made after the context and without any reference to it, so the container has
                    // to find this root by itself.
                    new SceneObject("hud").Add(new Hud());
                }
            )
        );
        var load = runtime.Scenes.LoadAsync("Main");
        while (!load.IsDone)
            runtime.Step(1.0 / 60);

        var hud = load.Scene!.FindComponent<Hud>();
        Assert.Equal(0, hud!.PointsAtCreate);
    }
}
