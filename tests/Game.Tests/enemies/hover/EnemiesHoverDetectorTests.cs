using System.Numerics;
using _project.Enemies;
using Cordon.Content.Scenes.Main;
using Cordon.Engine.Loop;
using Cordon.Game.Tests.LevelRun.SlowMotion;

namespace Cordon.Game.Tests.Enemies.Hover;

public sealed class EnemiesHoverDetectorTests
{
    [Fact]
    public void The_zombie_under_the_aim_is_reported_every_interval_the_nearer_of_two_only_and_none_once_the_aim_leaves_it()
    {
        using var stage = new BulletCamStage([
            (EDedidiId.BOY, new Vector3(0f, 0f, 40f)),
            (EDedidiId.BOY, new Vector3(0f, 0f, 25f)),
        ]);
        var heard = new List<(float At, Dedidi[] Found)>();
        stage.Hover.Detected += found => heard.Add((Time.TimeSinceStart, found));
        stage.Start();
        var near = stage.Checkpoint.DedidiCounter.ActiveDedidis.OrderBy(z => z.Position.Z).First();
        // On the near one's chest: straight ahead at the eye's height, the look ran past his
        // neck whenever his step swung his head aside and found the one behind him.
        stage.AimAtChest(near);
        heard.Clear();

        stage.Seconds(1f);

        var interval = BulletCam.Hover.DetectHoverInterval;
        Assert.InRange(heard.Count, 4, 6);
        Assert.All(heard, h => Assert.Same(near, Assert.Single(h.Found)));
        for (var i = 1; i < heard.Count; i++)
            Assert.InRange(heard[i].At - heard[i - 1].At, interval - 0.02f, interval + 0.02f);

        // Turned away, the look finds nobody and says so at every interval still.
        stage.Actor.Owner.Transform.Rotation = Quaternion.CreateFromAxisAngle(
            Vector3.UnitY,
            MathF.PI / 2f
        );
        stage.Seconds(0.5f);
        heard.Clear();
        stage.Seconds(0.5f);
        Assert.NotEmpty(heard);
        Assert.All(heard, h => Assert.Empty(h.Found));

        stage.Run.SetActive(false);
        heard.Clear();
        stage.Seconds(1f);
        Assert.Empty(heard);
    }
}
