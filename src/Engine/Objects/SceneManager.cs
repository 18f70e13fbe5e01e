using Cordon.Engine.Loop;

namespace Cordon.Engine.Objects;

/// <summary>
/// The scene list and the loaded scenes. A scene activates whole: its build makes every root, then
/// they come alive together. New root objects go to the scene that is activating, else to the active
/// scene; the persistent scene outlives every scene load and unload and is torn down
/// last. Loads and unloads are additive and advance in <see cref="FramePhase.BeforeInput"/>.
/// </summary>
public sealed class SceneManager
{
    private readonly List<Scene> loaded = [];
    private readonly List<SceneDefinition> sceneList = [];
    private readonly List<SceneOperation> operations = [];
    private readonly TimeState time;
    private readonly Lifecycle lifecycle;
    private readonly MainThreadQueue mainThread;
    private readonly Scene placeholder;
    private Scene? activating;

    internal SceneManager(Runtime runtime)
    {
        time = runtime.Time;
        mainThread = runtime.MainThread;
        lifecycle = runtime.Lifecycle;
        Persistent = new Scene("Persistent", -1);
        placeholder = new Scene("Untitled", -1);
        Active = placeholder;
        loaded.Add(Active);
        runtime.Hooks.Add(FramePhase.BeforeInput, Advance);
    }

    public Scene Active { get; private set; }

    public Scene Persistent { get; }

    public IReadOnlyList<Scene> Loaded => loaded;

    /// <summary>The scenes that content registered, in registration order.</summary>
    public IReadOnlyList<SceneDefinition> SceneList => sceneList;

    /// <summary>Operations not yet done, for the tests and the bench.</summary>
    public int PendingOperations => operations.Count;

    /// <summary>Where a new root object goes: the scene being activated, or the active one.</summary>
    internal Scene Target => activating ?? Active;

    public void Register(SceneDefinition definition)
    {
        ArgumentNullException.ThrowIfNull(definition);
        foreach (var known in sceneList)
        {
            if (known.Name == definition.Name || known.BuildIndex == definition.BuildIndex)
                throw new ArgumentException(
                    $"SceneManager->Register: '{definition.Name}' ({definition.BuildIndex}) clashes with '{known.Name}' ({known.BuildIndex})",
                    nameof(definition)
                );
        }
        sceneList.Add(definition);
    }

    public SceneDefinition? Definition(int buildIndex) =>
        sceneList.Find(scene => scene.BuildIndex == buildIndex);

    public SceneDefinition? Definition(string name) => sceneList.Find(scene => scene.Name == name);

    public SceneOperation LoadAsync(int buildIndex) =>
        Load(
            Definition(buildIndex)
                ?? throw new ArgumentException(
                    $"SceneManager->LoadAsync: no scene has build index {buildIndex}",
                    nameof(buildIndex)
                )
        );

    public SceneOperation LoadAsync(string name) =>
        Load(
            Definition(name)
                ?? throw new ArgumentException(
                    $"SceneManager->LoadAsync: no scene is named '{name}'",
                    nameof(name)
                )
        );

    /// <summary>Builds a scene of the list at once and makes it active: how a host opens its first scene.</summary>
    public Scene Open(int buildIndex)
    {
        var definition =
            Definition(buildIndex)
            ?? throw new ArgumentException(
                $"SceneManager->Open: no scene has build index {buildIndex}",
                nameof(buildIndex)
            );
        var scene = Activate(definition);
        Active = scene;
        if (placeholder.IsLoaded && placeholder.Roots.Count == 0)
            Close(placeholder);
        return scene;
    }

    /// <summary>
    /// Closes every loaded scene, the last loaded first, then opens this one as the only one: the
    /// scene road starts again while the persistent scene stays. Not while loads or unloads are
    /// under way, which would land in the new road.
    /// </summary>
    public Scene OpenAlone(int buildIndex)
    {
        var definition =
            Definition(buildIndex)
            ?? throw new ArgumentException(
                $"SceneManager->OpenAlone: no scene has build index {buildIndex}",
                nameof(buildIndex)
            );
        if (operations.Count > 0)
            throw new InvalidOperationException(
                "SceneManager->OpenAlone: scenes are still loading or unloading"
            );
        // Objects that the closing scenes make on their way out land here, not in the new road.
        var blank = Create("Untitled");
        Active = blank;
        for (var i = loaded.Count - 1; i >= 0; i--)
        {
            if (loaded[i] != blank)
                Close(loaded[i]);
        }
        var scene = Activate(definition);
        Active = scene;
        if (blank.Roots.Count == 0)
            Close(blank);
        return scene;
    }

    /// <summary>
    /// Closes a loaded scene and builds it again in its place, leaving the other scenes loaded;
    /// it becomes the active scene.
    /// </summary>
    public Scene Reopen(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var definition =
            (scene.IsLoaded && scene != Persistent ? Definition(scene.BuildIndex) : null)
            ?? throw new ArgumentException(
                $"SceneManager->Reopen: '{scene.Name}' is not a loaded scene of the list",
                nameof(scene)
            );
        if (operations.Count > 0)
            throw new InvalidOperationException(
                "SceneManager->Reopen: scenes are still loading or unloading"
            );
        Close(scene);
        var opened = Activate(definition);
        Active = opened;
        return opened;
    }

    /// <summary>Destroys the scene's objects in a later frame. Asking twice gives the same operation.</summary>
    public SceneOperation UnloadAsync(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        if (scene == Persistent || !scene.IsLoaded)
            throw new ArgumentException(
                $"SceneManager->UnloadAsync: '{scene.Name}' is not a loaded scene",
                nameof(scene)
            );
        foreach (var pending in operations)
        {
            if (pending.IsUnload && pending.Scene == scene)
                return pending;
        }
        var operation = new SceneOperation(mainThread, null, scene, time.FrameCount);
        operations.Add(operation);
        return operation;
    }

    public SceneOperation UnloadAsync(int buildIndex) =>
        UnloadAsync(
            Find(buildIndex)
                ?? throw new ArgumentException(
                    $"SceneManager->UnloadAsync: no loaded scene has build index {buildIndex}",
                    nameof(buildIndex)
                )
        );

    /// <summary>Drops a load that has not activated yet; its completion reports no scene.</summary>
    internal bool Cancel(SceneOperation load)
    {
        if (load.IsUnload || !operations.Remove(load))
            return false;
        load.Finish();
        return true;
    }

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
        // Leave the scene first, so objects that its callbacks make on the way out land elsewhere.
        loaded.Remove(scene);
        if (Active == scene)
            Active = loaded.Count > 0 ? loaded[0] : Create("Untitled");
        DestroyRoots(scene);
        scene.IsLoaded = false;
    }

    internal void MoveToPersistent(SceneObject root) => Persistent.AddRoot(root);

    /// <summary>Tears down every scene, the persistent one last.</summary>
    internal void CloseAll()
    {
        operations.Clear();
        for (var i = loaded.Count - 1; i >= 0; i--)
        {
            DestroyRoots(loaded[i]);
            loaded[i].IsLoaded = false;
        }
        loaded.Clear();
        DestroyRoots(Persistent);
    }

    private SceneOperation Load(SceneDefinition definition)
    {
        var operation = new SceneOperation(mainThread, definition, null, time.FrameCount);
        operations.Add(operation);
        return operation;
    }

    /// <summary>
    /// Loads rise to 0.9 over their frames and then activate in the order they were asked for, so a
    /// load held back also holds back the loads behind it; unloads do not wait for loads.
    /// Allocation-free while nothing is under way.
    /// </summary>
    private void Advance()
    {
        var loadsMayActivate = true;
        for (var i = 0; i < operations.Count; i++)
        {
            var operation = operations[i];
            if (operation.RequestFrame >= time.FrameCount)
            {
                loadsMayActivate &= operation.IsUnload;
                continue;
            }
            if (operation.IsUnload)
            {
                Close(operation.Scene!);
                Complete(operation, ref i);
                continue;
            }
            var definition = operation.Definition!;
            if (operation.FramesLeft > 0)
            {
                operation.FramesLeft--;
                var loadFrames = Math.Max(1, definition.LoadFrames);
                operation.Progress =
                    SceneOperation.ReadyToActivate
                    * (loadFrames - operation.FramesLeft)
                    / loadFrames;
            }
            else
            {
                operation.Progress = SceneOperation.ReadyToActivate;
            }
            if (operation.FramesLeft > 0 || !operation.AllowActivation || !loadsMayActivate)
            {
                loadsMayActivate = false;
                continue;
            }
            operation.Scene = Activate(definition);
            Complete(operation, ref i);
        }
    }

    private void Complete(SceneOperation operation, ref int index)
    {
        operations.RemoveAt(index);
        index--;
        operation.Finish();
    }

    private Scene Activate(SceneDefinition definition)
    {
        var scene = Create(definition.Name, definition.BuildIndex);
        var outer = activating;
        activating = scene;
        try
        {
            lifecycle.BuildWhole(() => definition.Build(scene));
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"the build of scene '{definition.Name}'");
        }
        finally
        {
            activating = outer;
        }
        return scene;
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
