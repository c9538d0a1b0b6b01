using Engine.Objects;

namespace Engine.Rendering;

/// <summary>A screen effect of the camera on the same object, applied while the component is enabled.</summary>
public abstract class ScreenEffect : Component
{
    internal abstract ScreenEffectSettings AddTo(ScreenEffectSettings settings);
}
