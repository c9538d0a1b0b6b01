using Engine.Timing;

namespace Engine.Scenes;

/// <summary>A background scene load. Its progress stops at 0.9 until activation is allowed, then reaches 1.</summary>
public sealed class SceneLoadOperation : IBackgroundOperation
{
    internal SceneLoadOperation(string sceneName, LoadMode mode)
    {
        SceneName = sceneName;
        Mode = mode;
    }

    public string SceneName { get; }
    public LoadMode Mode { get; }

    /// <summary>While false, a finished load waits at progress 0.9 and the scene is not yet activated.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    internal bool Prepared { get; set; }
}
