using Engine.Objects;

namespace Engine.Rendering;

/// <summary>Something the world renderer draws for every camera while it is enabled and its object is active.</summary>
/// <remarks>Lower <see cref="SortOrder"/> draws first (further back); equal orders draw in creation order.</remarks>
public abstract class Renderer : Component
{
    public int SortOrder { get; set; }

    internal long CreationOrder { get; } = CreationSequence.Next();

    protected internal abstract void Render(RenderContext context);
}
