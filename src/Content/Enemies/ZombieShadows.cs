using System.Numerics;
using _project.Game.Shadows;
using Cordon.Engine.Objects;

namespace Cordon.Content.Enemies;

/// <summary>
/// A zombie's two blob shadows: a round pool under a standing body and a long one under a body
/// on the ground, each on an object of its own that the handler switches with the zombie's state.
/// </summary>
public static class ZombieShadows
{
    // Held just off the floor: a target at the floor's own height counts as below it and casts nothing.
    private const float Lift = 0.05f;

    public static DedidiFakeShadowHandler Add(SceneObject root, ZombieKind kind)
    {
        var height = kind.Body.Build.Height;
        var girth = kind.Body.Build.Girth;
        var walk = Target(
            root,
            "Walk shadow",
            Vector3.Zero,
            new Vector3(0.8f * girth, 1f, 0.7f * girth) * height
        );
        // Over the crawl collider, which lies forward of the feet.
        var crawl = Target(
            root,
            "Crawl shadow",
            new Vector3(0f, 0f, 0.45f * height),
            new Vector3(0.75f * girth, 1f, 1.6f) * height
        );
        return root.Add(new DedidiFakeShadowHandler { WalkShadow = walk, CrawlShadow = crawl });
    }

    private static ShadowTarget Target(SceneObject root, string name, Vector3 at, Vector3 size)
    {
        var target = new SceneObject(name, root.Transform);
        target.Transform.LocalPosition = at + Vector3.UnitY * Lift;
        // The shadow takes its size from its target's scale; the object holds nothing else to stretch.
        target.Transform.LocalScale = size;
        target.SetActive(false);
        return target.Add(new ShadowTarget());
    }
}
