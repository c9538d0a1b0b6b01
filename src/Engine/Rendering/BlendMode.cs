namespace Engine.Rendering;

public enum BlendMode
{
    /// <summary>Ordinary transparency.</summary>
    Alpha,

    /// <summary>Adds light to what is below: glows, lights and particles.</summary>
    Additive,
}
