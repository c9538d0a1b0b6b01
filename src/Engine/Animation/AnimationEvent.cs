namespace Engine.Animation;

/// <summary>At <paramref name="Time"/> the clip calls the parameterless method <paramref name="MethodName"/> on the
/// components of the animator's object.</summary>
public readonly record struct AnimationEvent(float Time, string MethodName);
