namespace Engine.Animation;

/// <summary>A value a track reaches at a time of its clip, in seconds.</summary>
public readonly record struct Keyframe<T>(float Time, T Value);
