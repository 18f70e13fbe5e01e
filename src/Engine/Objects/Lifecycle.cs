/*
 * Decides when scene objects and their components come alive, go quiet and are destroyed, and
 * delivers the matching callbacks. Changes in parent, active state or enabled state all end in
 * Activate, Deactivate, EnableComponent or DisableComponent, which compare the wanted state with
 * flags kept on the object or component and act only on a difference. Objects made during a
 * construction stay pending until it ends. Enabling also queues a component for RunStarts. Flags
 * are set before callbacks run, because a callback may re-enter this class and change the very
 * object being walked.
 */
using Cordon.Engine.Loop;

namespace Cordon.Engine.Objects;

/// <summary>
/// The life of objects and components: creation, enable, start, disable, destroy, and the lists of
/// components that the frame calls. Every callback is guarded: one that throws is logged and the
/// rest go on.
/// </summary>
public sealed class Lifecycle
{
    private readonly Runtime runtime;
    /// <summary>
    /// May hold a component twice, or one disabled since; RunStarts sorts that out.
    /// </summary>
    private readonly List<Component> startQueue = [];
    /// <summary>
    /// Objects registered without a parent during a construction. Some gain a parent or are
    /// destroyed before it ends, so entries are checked again when the list is read.
    /// </summary>
    private readonly List<SceneObject> pendingOrphans = [];
    /// <summary>
    /// A depth and not a flag, so that an inner construction ending does not release the outer
    /// one's objects.
    /// </summary>
    private int constructionDepth;

    internal Lifecycle(Runtime runtime) => this.runtime = runtime;

    public CallbackList<IUpdate> Updates { get; } = new();

    public CallbackList<IFixedUpdate> FixedUpdates { get; } = new();

    public CallbackList<ILateUpdate> LateUpdates { get; } = new();

    public CallbackList<IApplicationListener> ApplicationListeners { get; } = new();

    /// <summary>
    /// Trigger listeners attached and not yet destroyed, enabled or not: while there are none,
    /// the physics has no one to tell of a trigger's overlaps and need not look for them.
    /// </summary>
    internal int TriggerListeners { get; set; }

    internal void BeginConstruction() => constructionDepth++;

    internal void EndConstruction() => constructionDepth--;

    internal void Register(SceneObject obj, Transform? parent)
    {
        if (constructionDepth > 0)
            obj.Pending = true;
        if (parent is not null)
        {
            // No activation on this branch: for an object with a parent, ParentChanged makes that
            // decision.
            obj.Transform.SetParent(parent, worldPositionStays: false);
            return;
        }
        if (obj.Pending)
        {
            pendingOrphans.Add(obj);
            return;
        }
        runtime.Scenes.Target.AddRoot(obj);
        Activate(obj);
    }

    /// <summary>
    /// Runs a scene's build as one construction: every root it makes joins the scene first, then
    /// they come alive in the order made, so a scene's container finds all its roots in place.
    /// </summary>
    internal void BuildWhole(Action build)
    {
        BeginConstruction();
        try
        {
            build();
        }
        finally
        {
            // In a finally, so a build that throws still lowers the depth and the roots it did
            // make come alive. A nested build leaves its orphans to the outermost one.
            EndConstruction();
            if (constructionDepth == 0)
                MaterializeOrphans();
        }
    }

    private void MaterializeOrphans()
    {
        // Taken as a separate list and the shared one cleared before any callback runs, since
        // callbacks may construct more objects and add orphans of their own.
        var roots = pendingOrphans.FindAll(orphan =>
            orphan.Pending && orphan.Transform.Parent is null && !orphan.IsDestroyed
        );
        pendingOrphans.Clear();
        foreach (var root in roots)
        {
            ClearPending(root);
            runtime.Scenes.Target.AddRoot(root);
        }
        foreach (var root in roots)
        {
            // Checked again for each root, because the callbacks of an earlier root may have
            // activated, deactivated, destroyed or reparented this one.
            if (
                root.ActiveSelf
                && !root.ActiveInHierarchyFlag
                && !root.IsDestroyed
                && root.Transform.Parent is null
            )
                Activate(root);
        }
    }

    /// <summary>Brings a finished template tree to life, unless an outer template is still building.</summary>
    internal void Materialize(SceneObject root)
    {
        if (constructionDepth > 0)
            return;
        // The template's root may itself be among the orphans. With its pending mark cleared here,
        // the loop below passes over it, and it is activated last.
        ClearPending(root);
        if (root.Transform.Parent is null)
            runtime.Scenes.Target.AddRoot(root);
        for (var i = 0; i < pendingOrphans.Count; i++)
        {
            var orphan = pendingOrphans[i];
            if (orphan.Pending && orphan.Transform.Parent is null && !orphan.IsDestroyed)
            {
                ClearPending(orphan);
                runtime.Scenes.Target.AddRoot(orphan);
                if (orphan.ActiveSelf)
                    Activate(orphan);
            }
        }
        pendingOrphans.Clear();
        if (root.ActiveSelf && IsParentActive(root) && !root.IsDestroyed)
            Activate(root);
    }

    /// <summary><paramref name="formerScene"/>: the scene of the object's root before the move.</summary>
    internal void ParentChanged(SceneObject obj, Scene? formerScene)
    {
        var parent = obj.Transform.Parent;
        if (parent is null)
        {
            // A child taken out of its tree stays in its tree's scene, so unloading that scene still takes it.
            if (!obj.Pending && obj.RootScene is null && !obj.IsDestroyed)
                (formerScene is { IsLoaded: true } ? formerScene : runtime.Scenes.Target).AddRoot(
                    obj
                );
        }
        else
        {
            // An object with a parent belongs to a scene through its root, so it must leave the
            // scene's root list.
            obj.RootScene?.RemoveRoot(obj);
        }
        // Pending objects get no callbacks yet; Materialize or MaterializeOrphans settles their
        // state later.
        if (obj.Pending || obj.IsDestroyed)
            return;
        // Moving an active object under an inactive parent deactivates it; moving it back enables
        // its components again without a second create. A move between two active parents runs no
        // callbacks.
        var shouldBeActive = obj.ActiveSelf && IsParentActive(obj);
        if (shouldBeActive && !obj.ActiveInHierarchyFlag)
            Activate(obj);
        else if (!shouldBeActive && obj.ActiveInHierarchyFlag)
            Deactivate(obj);
    }

    /// <summary>
    /// Switching on an object under an inactive parent does nothing yet: Activate reaches it when
    /// the parent comes alive.
    /// </summary>
    internal void ActiveSelfChanged(SceneObject obj)
    {
        if (obj.Pending)
            return;
        var shouldBeActive = obj.ActiveSelf && IsParentActive(obj);
        if (shouldBeActive && !obj.ActiveInHierarchyFlag)
            Activate(obj);
        else if (!shouldBeActive && obj.ActiveInHierarchyFlag)
            Deactivate(obj);
    }

    internal void ComponentAdded(SceneObject obj, Component component)
    {
        // Nothing is lost by returning: Activate creates and enables the component when the object
        // comes alive.
        if (obj.Pending || !obj.ActiveInHierarchyFlag)
            return;
        Create(component);
        // The create callback may have disabled or destroyed the component or deactivated its
        // object, so each is read afresh.
        if (component.Enabled && obj.ActiveInHierarchyFlag && !component.IsDestroyed)
            EnableComponent(component);
    }

    internal void ComponentEnabledChanged(Component component)
    {
        // Before creation only the Enabled value changes, and Activate reads it later.
        if (!component.Created || !component.Owner.ActiveInHierarchyFlag)
            return;
        if (component.Enabled)
            EnableComponent(component);
        else
            DisableComponent(component);
    }

    internal void Destroy(SceneObject obj)
    {
        // Deactivating first means the whole tree has heard its disable callbacks before the first
        // destroy callback, so siblings and children still exist while components let go of them.
        if (obj.ActiveInHierarchyFlag)
            Deactivate(obj);
        DestroyTree(obj);
        var parent = obj.Transform.Parent;
        if (parent is not null)
            parent.RemoveChildForDestroy(obj.Transform);
        else
            obj.RootScene?.RemoveRoot(obj);
    }

    internal void Destroy(Component component)
    {
        DisableComponent(component);
        component.StopAllRoutines();
        // A component that never came alive gets no destroy callback, as it had no create callback
        // to undo. The mark follows the callback, so inside it the component does not yet read as
        // destroyed.
        if (component.Created)
            Guard(component, static c => c.CallDestroy());
        component.MarkDestroyed();
        component.Owner.RemoveComponent(component);
    }

    /// <summary>Runs the start callbacks that are due, also those of components enabled meanwhile.</summary>
    public void RunStarts()
    {
        // Count is read on every turn, so a component enabled by another's start callback starts
        // in this same pass.
        for (var i = 0; i < startQueue.Count; i++)
        {
            var component = startQueue[i];
            // Enabling, disabling and enabling again before this runs queues a component twice;
            // Started stops the second entry. One that is disabled now is dropped, and
            // EnableComponent queues it again later.
            if (component.IsDestroyed || component.Started || !component.EnabledCalled)
                continue;
            component.Started = true;
            Guard(component, static c => c.CallStart());
        }
        startQueue.Clear();
    }

    /// <summary>
    /// Brings an object's own components up before its children, creating and enabling each
    /// component before going on to the next.
    /// </summary>
    private void Activate(SceneObject obj)
    {
        obj.ActiveInHierarchyFlag = true;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsDestroyed)
                continue;
            Create(component);
            // A callback may deactivate this object. Deactivate has then already done its work,
            // and going on would enable components of an inactive object.
            if (!obj.ActiveInHierarchyFlag)
                return;
            // EnabledCalled may already be set, for instance when the create callback switched
            // Enabled off and on.
            if (component.Enabled && !component.EnabledCalled && !component.IsDestroyed)
                EnableComponent(component);
            if (!obj.ActiveInHierarchyFlag)
                return;
        }
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].Owner;
            if (
                child.ActiveSelf
                && !child.Pending
                && !child.ActiveInHierarchyFlag
                && !child.IsDestroyed
            )
                Activate(child);
            if (!obj.ActiveInHierarchyFlag)
                return;
            i = StayOnLeaver(children, i, child);
        }
    }

    /// <summary>
    /// Leaves each component's Enabled value alone, so a later Activate restores the same set.
    /// </summary>
    private void Deactivate(SceneObject obj)
    {
        obj.ActiveInHierarchyFlag = false;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            DisableComponent(component);
            // Runs for components that are switched off too: routines depend on the object being
            // active, not on Enabled.
            component.StopAllRoutines();
        }
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].Owner;
            if (child.ActiveInHierarchyFlag)
                Deactivate(child);
            i = StayOnLeaver(children, i, child);
        }
    }

    /// <summary>
    /// A child may leave its parent from its own callbacks (a pooled clone despawns itself when it
    /// is disabled); its next sibling then slides into its slot and must not be skipped.
    /// </summary>
    private static int StayOnLeaver(TransformChildren children, int index, SceneObject child) =>
        index < children.Count && !ReferenceEquals(children[index].Owner, child)
            ? index - 1
            : index;

    private void Create(Component component)
    {
        if (component.Created)
            return;
        // Set before the callback, so re-entry cannot create twice and a create that throws is not
        // tried again.
        component.Created = true;
        Guard(component, static c => c.CallCreate());
    }

    private void EnableComponent(Component component)
    {
        if (component.EnabledCalled)
            return;
        // Records that the enable was delivered, which differs from Enabled: a switched-on
        // component of an inactive object has Enabled true and this false.
        component.EnabledCalled = true;
        // The lists are joined before the callback, so a component that disables itself while
        // being enabled is taken off them again by DisableComponent. Joining afterwards would
        // leave it listed while disabled.
        if (component is IUpdate update)
            Updates.Add(update);
        if (component is IFixedUpdate fixedUpdate)
            FixedUpdates.Add(fixedUpdate);
        if (component is ILateUpdate lateUpdate)
            LateUpdates.Add(lateUpdate);
        if (component is IApplicationListener listener)
            ApplicationListeners.Add(listener);
        if (!component.Started)
            startQueue.Add(component);
        Guard(component, static c => c.CallEnable());
    }

    private void DisableComponent(Component component)
    {
        if (!component.EnabledCalled)
            return;
        component.EnabledCalled = false;
        // Safe during a frame's walk over these lists, since CallbackList leaves a null hole until
        // the walk ends.
        if (component is IUpdate update)
            Updates.Remove(update);
        if (component is IFixedUpdate fixedUpdate)
            FixedUpdates.Remove(fixedUpdate);
        if (component is ILateUpdate lateUpdate)
            LateUpdates.Remove(lateUpdate);
        if (component is IApplicationListener listener)
            ApplicationListeners.Remove(listener);
        Guard(component, static c => c.CallDisable());
    }

    /// <summary>
    /// Runs parent first, but marks each object destroyed only after its whole subtree. Expects
    /// Destroy to have deactivated the tree already, as it sends no disable callbacks.
    /// </summary>
    private void DestroyTree(SceneObject obj)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsDestroyed)
                continue;
            component.StopAllRoutines();
            if (component.Created)
                Guard(component, static c => c.CallDestroy());
            component.MarkDestroyed();
        }
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            DestroyTree(children[i].Owner);
        obj.MarkDestroyed();
    }

    /// <summary>
    /// Covers the whole subtree before activation, because Activate skips children that are still
    /// pending.
    /// </summary>
    private static void ClearPending(SceneObject obj)
    {
        obj.Pending = false;
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            ClearPending(children[i].Owner);
    }

    private static bool IsParentActive(SceneObject obj)
    {
        var parent = obj.Transform.Parent;
        // A root counts as having an active parent, so its own ActiveSelf decides alone.
        return parent is null || (parent.Owner.ActiveInHierarchyFlag && !parent.Owner.IsDestroyed);
    }

    /// <summary>
    /// Catches per callback, so the caller's remaining steps still run after a throw. Callers pass
    /// static lambdas that take the component as an argument, which avoids allocating a closure per
    /// call.
    /// </summary>
    private static void Guard(Component component, Action<Component> callback)
    {
        try
        {
            callback(component);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"{component.GetType().Name} on '{component.Name}'");
        }
    }
}
