using Cordon.Engine.Loop;

namespace Cordon.Engine.Objects;

/// <summary>
/// The loaded scenes. New root objects go to the active scene; the persistent scene outlives every
/// scene load and unload and is torn down last.
/// </summary>
public sealed class SceneManager
{
    private readonly List<Scene> loaded = [];

    internal SceneManager()
    {
        Persistent = new Scene("Persistent", -1);
        Active = new Scene("Untitled", -1);
        loaded.Add(Active);
    }

    public Scene Active { get; private set; }

    public Scene Persistent { get; }

    public IReadOnlyList<Scene> Loaded => loaded;

    public Scene Create(string name, int buildIndex = -1)
    {
        var scene = new Scene(name, buildIndex);
        loaded.Add(scene);
        return scene;
    }

    public void SetActive(Scene scene)
    {
        if (!scene.IsLoaded)
            throw new InvalidOperationException(
                $"SceneManager->SetActive: '{scene.Name}' is not loaded"
            );
        Active = scene;
    }

    public Scene? Find(string name) => loaded.Find(scene => scene.Name == name);

    public Scene? Find(int buildIndex) => loaded.Find(scene => scene.BuildIndex == buildIndex);

    /// <summary>Destroys the scene's objects at once and forgets it.</summary>
    public void Close(Scene scene)
    {
        if (!scene.IsLoaded)
            return;
        DestroyRoots(scene);
        scene.IsLoaded = false;
        loaded.Remove(scene);
        if (Active == scene)
            Active = loaded.Count > 0 ? loaded[0] : Create("Untitled");
    }

    internal void MoveToPersistent(SceneObject root) => Persistent.AddRoot(root);

    /// <summary>Tears down every scene, the persistent one last.</summary>
    internal void CloseAll()
    {
        for (var i = loaded.Count - 1; i >= 0; i--)
        {
            DestroyRoots(loaded[i]);
            loaded[i].IsLoaded = false;
        }
        loaded.Clear();
        DestroyRoots(Persistent);
    }

    private static void DestroyRoots(Scene scene)
    {
        for (var i = scene.Roots.Count - 1; i >= 0; i--)
        {
            if (i < scene.Roots.Count)
                SceneObject.Destroy(scene.Roots[i]);
        }
    }
}
