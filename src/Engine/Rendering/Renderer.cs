using Engine.Objects;

namespace Engine.Rendering;

/// <summary>Something the world renderer draws for every camera while it is enabled and its object is active.</summary>
/// <remarks>Lower <see cref="SortOrder"/> draws first (further back); equal orders draw in creation order.</remarks>
public abstract class Renderer : Component
{
    public int SortOrder { get; set; }

    /// <summary>Something that seldom changes, such as a board's floor and walls: a camera that clears its background
    /// draws its static renderers once into a picture it keeps, at the back of everything else and in their own
    /// order, and copies that picture each frame until one of them changes. A glow marked static therefore no longer
    /// lights what is drawn over it. Kinds that cannot say what they look like are drawn as usual.</summary>
    public bool Static { get; set; }

    internal long CreationOrder { get; } = CreationSequence.Next();

    protected internal abstract void Render(RenderContext context);

    /// <summary>False for a kind whose look cannot be told by <see cref="AddLook"/>: it is never kept in a picture.</summary>
    internal virtual bool HasLook => false;

    /// <summary>Adds everything the renderer's drawing depends on to <paramref name="look"/>.</summary>
    internal virtual void AddLook(ref LookHash look)
    {
    }
}
