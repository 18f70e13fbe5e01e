/*
 * Builds one flight as a template: a root that emits star particles, a child object that draws
 * them in, and a UIQuestFXEntity on the root that is given both.
 */
using System.Numerics;
using Cordon.Engine.Objects;
using Cordon.Engine.UI;
using Tarvibase.Quests;

namespace Cordon.Content.Views;

/// <summary>A collected quest's points as amber stars that burst from its row and home in on the road's counter.</summary>
public static class QuestFlightView
{
    public static Template Template { get; } = new("QuestFlight", Build);

    private static SceneObject Build()
    {
        var root = (RectTransform)RectTransform.Create("QuestFlight").Transform;
        root.AnchorMin = root.AnchorMax = root.Pivot = new Vector2(0.5f);
        root.SizeDelta = new(10, 10);
        // The same object is the particles' Attractor and the entity's TargetTransform, so the
        // stars are drawn to wherever it is placed. It starts at the root's centre, since its
        // anchors and pivot are all 0.5.
        var target = (RectTransform)RectTransform.Create("target", root).Transform;
        target.AnchorMin = target.AnchorMax = target.Pivot = new Vector2(0.5f);
        target.SizeDelta = new(10, 10);
        var particles = root.Owner.Add(
            new UIParticles
            {
                Sprite = Icons.Of(Icon.Star),
                Color = Palette.Amber,
                EndColor = Palette.Cream,
                Duration = 0.6f,
                Lifetime = 1.4f,
                SpeedRange = new(140, 360),
                StartSize = 40,
                EndSize = 26,
                Attractor = target,
                AttractorStrength = 14,
                ArriveRadius = 28,
            }
        );
        root.Owner.Add(new UIQuestFXEntity { ParticleImage = particles, TargetTransform = target });
        return root.Owner;
    }
}
