using Cordon.Engine.Diagnostics;
using Cordon.Engine.Objects;

namespace Tarvik.Extensions;

/// <summary>
/// A scene component of which one instance lives at a time: a second one destroys itself. The
/// instance is never cleared; once destroyed it reads as a dead object until the next one.
/// </summary>
public abstract class Singleton<T> : Component
    where T : Component
{
    static Singleton() => GenericStaticResets.Track(static () => Instance = null);

    public static T? Instance { get; private set; }

    public bool IsDontDestroyOnLoad { get; init; }

    protected override void OnCreate()
    {
        if (Instance.IsAlive())
        {
            Log.Error($"[{GetType().Name}] Instance already exist. This one will be destroyed");
            SceneObject.Destroy(this);
            return;
        }
        Instance = Owner.GetComponent<T>();
        if (!IsDontDestroyOnLoad)
            return;
        if (Transform.Parent is not null)
            Log.Warning(
                $"[{GetType().Name}] This singleton is not in the root and marked as DontDestroyOnLoad. It may cause some troubles."
            );
        Owner.KeepAcrossScenes();
    }
}
