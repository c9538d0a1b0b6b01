using Engine.Scenes;

namespace Engine.Objects;

/// <summary>A node of a scene: a name, a tag, an active flag, a transform and components.</summary>
/// <remarks>
/// Changes to the tree that would disturb a running frame are deferred: <see cref="Destroy"/> takes effect at the end
/// of the frame, but from the call on the object receives no callbacks except disable and destroy.
/// </remarks>
public sealed class GameObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;

    internal bool ActiveInHierarchyFlag;
    internal bool Live;
    internal bool DestroyRequested;
    internal bool Destroyed;

    public World World { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public Transform Transform { get; }

    /// <summary>The scene the object belongs to; objects kept across loads move to the world's persistent scene.</summary>
    public Scene Scene { get; internal set; }

    internal GameObject(World world, Scene scene, string name)
    {
        World = world;
        Scene = scene;
        Name = name;
        Transform = new Transform(this);
    }

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and every ancestor active.</summary>
    public bool ActiveInHierarchy => ActiveInHierarchyFlag && !Destroyed;

    /// <summary>False once destroyed or asked to be destroyed.</summary>
    public bool Exists => !Destroyed && !DestroyRequested;

    public IReadOnlyList<Component> Components => _components;

    public void SetActive(bool value)
    {
        if (_activeSelf == value || Destroyed)
        {
            return;
        }
        _activeSelf = value;
        World.Lifecycle.RefreshActive(this);
    }

    /// <summary>Marks the object (it must be a root) to survive whole-scene loads.</summary>
    public void KeepAcrossLoads()
    {
        if (Transform.Parent is not null)
        {
            Transform.Root.GameObject.KeepAcrossLoads();
            return;
        }
        World.Scenes.MoveToPersistent(this);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        AddComponent(component);
        return component;
    }

    public Component AddComponent(Component component)
    {
        if (Destroyed)
        {
            throw new InvalidOperationException($"Cannot add {component.GetType().Name} to destroyed object {Name}.");
        }
        component.Attach(this);
        _components.Add(component);
        World.Lifecycle.Attach(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.Destroyed)
            {
                return match;
            }
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.Destroyed)
            {
                results.Add(match);
            }
        }
    }

    /// <summary>First match on this object or its descendants, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }
        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>First match on this object or its ancestors.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var node = Transform; node is not null; node = node.Parent)
        {
            var found = node.GameObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Finds a descendant by name (direct children first, then deeper).</summary>
    public GameObject? FindChild(string name)
    {
        foreach (var child in Transform.Children)
        {
            if (child.GameObject.Name == name)
            {
                return child.GameObject;
            }
        }
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.FindChild(name);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Destroys the object and its descendants at the end of the frame.</summary>
    public void Destroy() => World.Lifecycle.RequestDestroy(this);

    internal void RemoveComponent(Component component) => _components.Remove(component);

    public override string ToString() => Name;
}
