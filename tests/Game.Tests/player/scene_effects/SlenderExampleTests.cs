/*
 * Drives a SlenderExample figure through simulated frames and checks its two behaviours: the head
 * turning to a target, and the face and voice swelling and resting in turn. Build assembles the
 * figure with the bones, skinned mesh, animator and audio source involved, and hands back a Figure
 * with the parts the tests read. The first test gives it a target and measures the turn with
 * HeadTurn; the second gives none and watches the weights, volume and pitch.
 */
using System.Numerics;
using _project.Effects;
using Cordon.Engine.Animation;
using Cordon.Engine.Audio;
using Cordon.Engine.Mannequin;
using Cordon.Engine.Maths;
using Cordon.Engine.Objects;
using Cordon.Engine.Rendering.Renderers;
using Cordon.Game.Tests.Foundation;

namespace Cordon.Game.Tests.Player.SceneEffects;

public sealed class SlenderExampleTests
{
    private sealed record Figure(SceneObject Root, Transform Head, SlenderExample Looker);

    /// <summary>A figure facing +z with a chest and a head, a face shape and a humming voice.</summary>
    private static Figure Build(Transform? target, float timeFace = 10f)
    {
        var root = new SceneObject("Slender");
        // The bone names and their nesting must match the Animator paths given below, Chest and
        // Chest/Head.
        var chest = new SceneObject("Chest", root.Transform).Transform;
        chest.LocalPosition = new Vector3(0, 1.3f, 0);
        var head = new SceneObject("Head", chest).Transform;
        head.LocalPosition = new Vector3(0, 0.5f, 0);
        var body = root.Add(new SkinnedMeshRenderer { SharedMesh = MannequinMesh.Build() });
        root.Add(
            new Animator
            {
                Controller = new AnimatorController("Stand")
                {
                    Layers = [new AnimatorLayer("Base") { States = [new AnimatorState("Idle")] }],
                },
                LookAtBodyBone = "Chest",
                LookAtBone = "Chest/Head",
            }
        );
        var hum = new Sound("Hum", new SoundClip("Hum", new float[4000], 1000)) { Loop = true };
        root.Add(new AudioSource { Sound = hum, Volume = 0f });
        var looker = root.Add(
            new SlenderExample
            {
                Body = body,
                Head = head,
                Target = target,
                TimeFace = timeFace,
            }
        );
        return new Figure(root, head, looker);
    }

    /// <summary>
    /// Angle in degrees between the root's rotation and the head's, so the chest's share of the
    /// turn is counted in.
    /// </summary>
    private static float HeadTurn(Figure figure) =>
        Rotation.Angle(figure.Root.Transform.Rotation, figure.Head.Rotation);

    [Fact]
    public void The_head_swings_round_to_a_target_at_its_side_over_frames_and_stays_level()
    {
        using var host = GameHost.Start();
        var target = new SceneObject("Camera").Transform;
        // A step behind its side, since the figure looks a step beyond its target.
        target.Position = new Vector3(6f, 3f, -1f);
        var figure = Build(target);

        host.RunFrames(3);
        var early = HeadTurn(figure);
        host.RunFrames(60);
        var settled = HeadTurn(figure);
        host.RunFrames(10);

        Assert.True(early < 15f, $"turned {early} degrees in three frames");
        // Body and head take 35 degrees each, all that half the 70 degree limit leaves them.
        Assert.Equal(70f, settled, 0);
        Assert.Equal(settled, HeadTurn(figure), 1);
        // A turn of 70 degrees from +z gives X = sin 70, about 0.94.
        Assert.True(figure.Head.Forward.X > 0.9f, $"facing {figure.Head.Forward}");
        // Level with the head, not up at the camera; only the chest's lower start tilts it a touch.
        Assert.InRange(figure.Head.Forward.Y, -0.05f, 0.05f);
        Assert.Equal(1f, figure.Looker.LookAtWeight);
    }

    [Fact]
    public void The_face_swells_to_its_peak_and_back_with_its_voice_and_each_swell_ends_at_a_new_pitch()
    {
        using var host = GameHost.Start();
        var figure = Build(target: null, timeFace: 0f);
        var body = figure.Root.GetComponent<SkinnedMeshRenderer>()!;
        var voice = figure.Root.GetComponent<AudioSource>()!;

        var peak = 0f;
        var loudest = 0f;
        host.RunFrames(1);
        Assert.True(
            host.RunUntil(
                () =>
                {
                    // Peaks are gathered while waiting, because by the time the pitch changes the
                    // face and the volume are back near 0.
                    peak = MathF.Max(peak, figure.Looker.FaceWeight);
                    loudest = MathF.Max(loudest, voice.Volume);
                    // FaceWeight runs up to 100 and the mesh's weight up to 1, hence the division.
                    Assert.Equal(figure.Looker.FaceWeight / 100f, body.BlendShapeWeight, 4);
                    return voice.Pitch != 1f;
                },
                200
            )
        );
        var firstPitch = voice.Pitch;

        // The top of the swell may fall between two samples, so a little under 100 is accepted.
        Assert.InRange(peak, 98.5f, 100f);
        Assert.Equal(1f, loudest);
        Assert.Equal(0f, figure.Looker.FaceWeight, 2);
        Assert.Equal(0f, voice.Volume, 2);
        Assert.InRange(firstPitch, 0.8f, 1f);

        // Three to six seconds of rest, then the next swell.
        host.RunFrames(170);
        // 170 frames are about 2.8 seconds, just short of the shortest rest, so no new swell can
        // have ended yet.
        Assert.Equal(firstPitch, voice.Pitch);
        // With 400 more the wait reaches 9.5 seconds, room for a six-second rest and a swell of up
        // to 200 frames.
        Assert.True(host.RunUntil(() => voice.Pitch != firstPitch, 400));
        Assert.InRange(voice.Pitch, 0.8f, 1f);
        Assert.True(voice.IsPlaying);
    }
}
