namespace Engine.Animation;

public enum AnimatorTimeMode
{
    /// <summary>Frame time scaled by the time scale: a paused game pauses the animation.</summary>
    Scaled,

    /// <summary>Real frame time, for animations that must run while the game is paused.</summary>
    Unscaled,
}
