using Cordon.Engine.Hosting;

namespace Cordon.Content.Guns;

/// <summary>
/// Each gun's meshes, made once and shared by everything that shows it: the held model, the icon
/// and the armoury's turning preview. Each used to make its own, so the armoury's first opening
/// meshed the pistol three times beside every other gun, and every level's load meshed the held
/// gun again. A gun's meshes are a few hundred kilobytes; the making is what costs.
/// </summary>
public static class MadeGuns
{
    private static readonly Lock Gate = new();
    private static readonly Dictionary<GunDesign, Lazy<Task<GunMeshes>>> Made = new(
        ReferenceEqualityComparer.Instance
    );

    private static readonly Dictionary<GunDesign, int> Begun = new(
        ReferenceEqualityComparer.Instance
    );

    /// <summary>How often this gun has been begun since the host started.</summary>
    public static int Makings(GunDesign design)
    {
        lock (Gate)
            return Begun.GetValueOrDefault(design);
    }

    /// <summary>
    /// The gun's meshes, begun on <paramref name="lane"/> if nothing has begun them yet; a gun
    /// begun elsewhere is awaited where it is being made.
    /// </summary>
    public static Task<GunMeshes> Of(GunDesign design, TaskScheduler? lane = null)
    {
        Lazy<Task<GunMeshes>>? made;
        lock (Gate)
        {
            if (!Made.TryGetValue(design, out made))
            {
                Made[design] = made = new(() => new GunModel(design).BuildAsync(lane));
                Begun[design] = Begun.GetValueOrDefault(design) + 1;
            }
        }
        return made.Value;
    }

    /// <summary>Whether the gun is made or being made.</summary>
    public static bool IsStarted(GunDesign design)
    {
        lock (Gate)
            return Made.TryGetValue(design, out var made) && made.IsValueCreated;
    }

    /// <summary>Completes once every gun begun by now is made, or has failed.</summary>
    public static Task BegunSoFar()
    {
        Task[] underWay;
        lock (Gate)
            underWay =
            [
                .. Made
                    .Values.Where(made => made.IsValueCreated && !made.Value.IsCompleted)
                    .Select(made => made.Value),
            ];
        return Task.WhenAll(underWay);
    }

    [ResetOnHostStart]
    public static void Reset()
    {
        lock (Gate)
        {
            Made.Clear();
            Begun.Clear();
        }
    }
}
