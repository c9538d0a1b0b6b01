using Engine.Objects;

namespace Engine.Scenes;

/// <summary>A loaded scene: a name and its root objects in creation order.</summary>
public sealed class Scene
{
    internal readonly List<GameObject> RootList = new();

    internal Scene(string name) => Name = name;

    public string Name { get; }

    public bool IsLoaded { get; internal set; } = true;

    public IReadOnlyList<GameObject> Roots => RootList;

    /// <summary>Finds an object by name anywhere in the scene, roots first.</summary>
    public GameObject? Find(string name)
    {
        foreach (var root in RootList)
        {
            if (root.Name == name && root.Exists)
            {
                return root;
            }
        }
        foreach (var root in RootList)
        {
            var found = root.FindChild(name);
            if (found is { Exists: true })
            {
                return found;
            }
        }
        return null;
    }

    public override string ToString() => Name;
}
