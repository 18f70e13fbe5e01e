/*
 * Checks the tween helpers that work on scene objects: moving, scaling and turning a transform,
 * and fading a component. Tests step a few 0.1 s frames and compare the object with hand-worked
 * values. TweenTest also fails them on any logged error.
 */
using System.Numerics;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Engine.Tweens;

namespace Cordon.Engine.Tests.Tweens;

public sealed class TransformAndFadeTweensTests : TweenTest
{
    private sealed class Panel : Component, IFadeable
    {
        public float Alpha { get; set; } = 1f;
    }

    [Fact]
    public void World_and_local_helpers_write_their_own_space()
    {
        // The parent's offset of 10 and scale of 2 make the spaces differ: world (10, 4, 0) is
        // local (0, 2, 0). ScaleTo sets the local scale, so 3 is expected and not a world scale of
        // 6.
        var parent = new SceneObject("rig");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalScale = new Vector3(2);
        var child = new SceneObject("gun", parent.Transform).Transform;

        child.MoveTo(new Vector3(10, 4, 0), 0.2f);
        child.ScaleTo(3f, 0.2f);
        child.RotateTo(Rotation.Euler(0, 90, 0), 0.2f);
        Frames(2);

        Assert.Equal(new Vector3(10, 4, 0), child.Position);
        Assert.Equal(new Vector3(0, 2, 0), child.LocalPosition);
        Assert.Equal(new Vector3(3), child.LocalScale);
        Assert.Equal(0f, Rotation.Angle(Rotation.Euler(0, 90, 0), child.Rotation), 2);
    }

    [Fact]
    public void A_relative_turn_keeps_whole_turns_and_adds_to_the_rotation_it_starts_from()
    {
        var spinner = new SceneObject("spinner").Transform;
        spinner.LocalRotation = Rotation.Euler(0, 90, 0);
        // As a rotation, 360 degrees equals no turn at all, so the helper has to animate the
        // angles rather than blend towards an end rotation.
        var spin = spinner.LocalRotateBy(new Vector3(0, 0, 360), 0.4f).SetEase(Ease.Linear);

        Frames(2);
        // Half a turn about the local z axis: local up points down.
        Assert.Equal(-1f, spinner.Up.Y, 4);
        Frames(2);
        Assert.False(spin.IsActive);
        // A full turn ends where it began, so the original 90 degrees about y must be back.
        Assert.Equal(0f, Rotation.Angle(Rotation.Euler(0, 90, 0), spinner.LocalRotation), 2);
    }

    [Fact]
    public void A_fade_reaches_its_alpha_and_stops_quietly_when_the_faded_component_goes()
    {
        var panel = new SceneObject("popup").Add(new Panel());
        panel.FadeTo(0f, 0.4f).SetEase(Ease.Linear);
        Frames(2);
        Assert.Equal(0.5f, panel.Alpha, 4);
        Assert.True(Tweening.IsTweening(panel));

        // Destroys the component, not its scene object. Alpha then stays at the halfway 0.5, and
        // the runner drops the tween.
        SceneObject.Destroy(panel);
        Frames(1);
        Assert.Equal(0.5f, panel.Alpha, 4);
        Assert.Equal(0, TweenRunner.Current.ActiveCount);
    }
}
