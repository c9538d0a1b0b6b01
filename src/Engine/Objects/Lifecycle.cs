using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Engine.Objects;

/// <summary>Delivers the component hooks of one world and keeps the lists the frame loop walks.</summary>
/// <remarks>
/// Tree changes happen at fixed points: a destroy request is applied in <see cref="FlushDestroyed"/> at the end of the
/// frame; components whose Start is due are started in <see cref="RunPendingStarts"/>, which the frame loop calls
/// before physics and again before the frame update. While a batch is open (a scene being built) no hooks run; closing
/// the outermost batch activates the new objects in creation order.
/// </remarks>
internal sealed class Lifecycle
{
    private static readonly ConcurrentDictionary<Type, Hooks> HooksByType = new();

    private readonly World _world;
    private readonly List<Component> _updaters = new();
    private readonly List<Component> _fixedUpdaters = new();
    private readonly List<Component> _startQueue = new();
    private readonly List<Component> _startBatch = new();
    private readonly List<GameObject> _destroyObjects = new();
    private readonly List<Component> _destroyComponents = new();
    private readonly List<GameObject> _batchObjects = new();
    private int _batchDepth;
    private bool _listsNeedCompaction;

    public Lifecycle(World world) => _world = world;

    public bool InBatch => _batchDepth > 0;

    [Flags]
    private enum Hooks
    {
        None = 0,
        Update = 1,
        FixedUpdate = 2,
    }

    public void BeginBatch() => _batchDepth++;

    public void EndBatch()
    {
        if (--_batchDepth > 0)
        {
            return;
        }
        // Snapshot first: hooks may create more objects, which are live at once.
        var created = _batchObjects.ToArray();
        _batchObjects.Clear();
        foreach (var obj in created)
        {
            obj.Live = true;
        }
        foreach (var obj in created)
        {
            if (obj.Exists && obj.ActiveInHierarchy)
            {
                SyncComponents(obj);
            }
        }
    }

    public void Register(GameObject obj)
    {
        if (InBatch)
        {
            _batchObjects.Add(obj);
        }
        else
        {
            obj.Live = true;
        }
        obj.ActiveInHierarchyFlag = ComputeActive(obj);
    }

    public void Attach(Component component)
    {
        // Looked up by hand rather than through GetOrAdd's callback, so the native build sees whose methods are read.
        var type = component.GetType();
        if (!HooksByType.TryGetValue(type, out var hooks))
        {
            hooks = HooksByType.GetOrAdd(type, FindHooks(type));
        }
        if (hooks.HasFlag(Hooks.Update))
        {
            _updaters.Add(component);
        }
        if (hooks.HasFlag(Hooks.FixedUpdate))
        {
            _fixedUpdaters.Add(component);
        }
        Sync(component);
    }

    /// <summary>Brings one component's hooks in line with its enabled flag and its object's state.</summary>
    public void Sync(Component component)
    {
        var obj = component.GameObject;
        if (!obj.Live || component.Destroyed)
        {
            return;
        }
        if (!component.Awoken && obj.ActiveInHierarchy && !component.DestroyRequested && !obj.DestroyRequested)
        {
            component.Awoken = true;
            Invoke(component, static c => c.RunAwake());
        }
        var shouldRun = component.Enabled && obj.ActiveInHierarchy && component.Awoken
            && !component.DestroyRequested && !obj.DestroyRequested;
        if (shouldRun && !component.EnableDelivered)
        {
            component.EnableDelivered = true;
            Invoke(component, static c => c.RunOnEnable());
            if (!component.Started && !component.StartQueued && component.EnableDelivered)
            {
                component.StartQueued = true;
                _startQueue.Add(component);
            }
        }
        else if (!shouldRun && component.EnableDelivered)
        {
            component.EnableDelivered = false;
            Invoke(component, static c => c.RunOnDisable());
        }
    }

    /// <summary>Recomputes "active in hierarchy" below <paramref name="obj"/> and delivers the hooks that follow.</summary>
    public void RefreshActive(GameObject obj)
    {
        var active = ComputeActive(obj);
        if (active == obj.ActiveInHierarchyFlag)
        {
            return;
        }
        obj.ActiveInHierarchyFlag = active;
        if (!active)
        {
            _world.Routines.StopAllOn(obj);
        }
        if (obj.Live)
        {
            SyncComponents(obj);
        }
        foreach (var child in obj.Transform.Children.ToArray())
        {
            RefreshActive(child.GameObject);
        }
    }

    public void RunPendingStarts()
    {
        while (_startQueue.Count > 0)
        {
            _startBatch.AddRange(_startQueue);
            _startQueue.Clear();
            foreach (var component in _startBatch)
            {
                component.StartQueued = false;
                if (!component.Started && component.EnableDelivered)
                {
                    component.Started = true;
                    Invoke(component, static c => c.RunStart());
                }
            }
            _startBatch.Clear();
        }
    }

    public void RunFixedUpdates() => RunList(_fixedUpdaters, static c => c.RunFixedUpdate());

    public void RunUpdates() => RunList(_updaters, static c => c.RunUpdate());

    public void RequestDestroy(GameObject obj)
    {
        if (obj.DestroyRequested || obj.Destroyed)
        {
            return;
        }
        MarkDestroyRequested(obj);
        _destroyObjects.Add(obj);
        DeliverDisable(obj);
        // From the call on the object gets no callbacks but disable and destroy, so its routines end here too.
        StopRoutinesBelow(obj);
    }

    public void RequestDestroy(Component component)
    {
        if (component.DestroyRequested || component.Destroyed)
        {
            return;
        }
        component.DestroyRequested = true;
        _destroyComponents.Add(component);
        Sync(component);
        _world.Routines.StopAll(component);
    }

    /// <summary>Destroys everything of the frame's destroy requests; then drops dead entries from the lists.</summary>
    public void FlushDestroyed()
    {
        while (_destroyObjects.Count > 0 || _destroyComponents.Count > 0)
        {
            var objects = _destroyObjects.ToArray();
            var components = _destroyComponents.ToArray();
            _destroyObjects.Clear();
            _destroyComponents.Clear();
            foreach (var obj in objects)
            {
                DestroyNow(obj);
            }
            foreach (var component in components)
            {
                DestroyComponentNow(component);
            }
        }
        if (_listsNeedCompaction)
        {
            _updaters.RemoveAll(static c => c.Destroyed);
            _fixedUpdaters.RemoveAll(static c => c.Destroyed);
            _listsNeedCompaction = false;
        }
    }

    /// <summary>Immediate destruction, used when a whole scene is unloaded.</summary>
    public void DestroyNow(GameObject obj)
    {
        if (obj.Destroyed)
        {
            return;
        }
        MarkDestroyRequested(obj);
        DeliverDisable(obj);
        foreach (var child in obj.Transform.Children.ToArray())
        {
            DestroyNow(child.GameObject);
        }
        foreach (var component in obj.Components.ToArray())
        {
            FinishComponent(component);
        }
        obj.Destroyed = true;
        obj.ActiveInHierarchyFlag = false;
        obj.Transform.Parent?.DetachChild(obj.Transform);
        _world.Scenes.Forget(obj);
    }

    private void DestroyComponentNow(Component component)
    {
        if (component.Destroyed)
        {
            return;
        }
        FinishComponent(component);
        component.GameObject.RemoveComponent(component);
    }

    private void FinishComponent(Component component)
    {
        if (component.Destroyed)
        {
            return;
        }
        if (component.EnableDelivered)
        {
            component.EnableDelivered = false;
            Invoke(component, static c => c.RunOnDisable());
        }
        _world.Routines.StopAll(component);
        component.Destroyed = true;
        _listsNeedCompaction = true;
        if (component.Awoken)
        {
            Invoke(component, static c => c.RunOnDestroy());
        }
    }

    private static void MarkDestroyRequested(GameObject obj)
    {
        obj.DestroyRequested = true;
        foreach (var child in obj.Transform.Children)
        {
            MarkDestroyRequested(child.GameObject);
        }
    }

    private void StopRoutinesBelow(GameObject obj)
    {
        _world.Routines.StopAllOn(obj);
        foreach (var child in obj.Transform.Children)
        {
            StopRoutinesBelow(child.GameObject);
        }
    }

    private void DeliverDisable(GameObject obj)
    {
        SyncComponents(obj);
        foreach (var child in obj.Transform.Children.ToArray())
        {
            DeliverDisable(child.GameObject);
        }
    }

    private void SyncComponents(GameObject obj)
    {
        var components = obj.Components;
        // Hooks may add components to this object; those are synced by their own Attach.
        for (var i = 0; i < components.Count; i++)
        {
            Sync(components[i]);
        }
    }

    private static bool ComputeActive(GameObject obj)
    {
        var parent = obj.Transform.Parent;
        return obj.ActiveSelf && (parent is null || parent.GameObject.ActiveInHierarchyFlag);
    }

    private void RunList(List<Component> list, Action<Component> hook)
    {
        // Components added during the walk are not started yet, so they are skipped until the next frame.
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var component = list[i];
            if (component.Started && component.EnableDelivered)
            {
                Invoke(component, hook);
            }
        }
    }

    public void Invoke(Component component, Action<Component> hook) =>
        Invoke(component, static (target, hook) => hook(target), hook);

    /// <summary>As the hook without an argument; the argument lets a static hook pass a value on without a closure.</summary>
    public void Invoke<T>(Component component, Action<Component, T> hook, T argument)
    {
        if (_world.ThrowComponentErrors)
        {
            hook(component, argument);
            return;
        }
        try
        {
            hook(component, argument);
        }
        catch (Exception error)
        {
            _world.Log.Error($"{component}: {error}");
        }
    }

    private static Hooks FindHooks([DynamicallyAccessedMembers(Component.Reflected)] Type type)
    {
        var hooks = Hooks.None;
        if (Overrides(type, "Update"))
        {
            hooks |= Hooks.Update;
        }
        if (Overrides(type, "FixedUpdate"))
        {
            hooks |= Hooks.FixedUpdate;
        }
        return hooks;
    }

    private static bool Overrides([DynamicallyAccessedMembers(Component.Reflected)] Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)
            ?.DeclaringType != typeof(Component);
}
