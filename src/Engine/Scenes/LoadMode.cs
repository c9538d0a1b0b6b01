namespace Engine.Scenes;

public enum LoadMode
{
    /// <summary>Replace every loaded scene; objects kept across loads stay.</summary>
    Single,

    /// <summary>Add the scene on top of those already loaded.</summary>
    Additive,
}
