using System.Numerics;
using Engine.Objects;
using Engine.Rendering;

namespace Engine.Interface;

/// <summary>The canvases of one world: their order, where the pointer falls on them, and their drawing.</summary>
/// <remarks>
/// Everything is laid out twice a frame into one flat list in drawing order: before the pointer events (with the window
/// size of the last drawing) and again when drawing, after the frame's updates. Later entries are on top, so hit tests
/// walk the list backwards. The list and its entries are reused, so a steady frame allocates nothing.
/// </remarks>
public sealed class InterfaceSystem
{
    private static readonly Comparison<Canvas> DrawOrder = static (a, b) =>
        a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.Sequence.CompareTo(b.Sequence);

    private readonly List<Canvas> _canvases = new();
    private readonly List<Element> _elements = new();
    private readonly PointerInput _pointers;
    private Vector2 _screenSize = Canvas.DefaultReferenceResolution;
    private long _nextSequence;
    private bool _orderChanged;

    internal InterfaceSystem(World world)
    {
        _pointers = new PointerInput(world, this);
        Windows = new WindowStack(world);
    }

    /// <summary>The windows open over the screen; the top one takes the keys.</summary>
    public WindowStack Windows { get; }

    /// <summary>The window size in pixels. Drawing sets it from the backend; headless runs set it themselves.</summary>
    public Vector2 ScreenSize
    {
        get => _screenSize;
        // A minimised window may report nothing; one pixel keeps every scale finite.
        set => _screenSize = Vector2.Max(value, Vector2.One);
    }

    /// <summary>Characters that fonts loaded from now on hold beside the backend's own (a language's script).</summary>
    public HashSet<int> FontCharacters { get; } = [];

    /// <summary>The font of every label that names none; null leaves the choice to the drawing backend.</summary>
    public Font? DefaultFont { get; set; }

    /// <summary>Enabled canvases in drawing order.</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            SortIfNeeded();
            return _canvases;
        }
    }

    /// <summary>The topmost active raycast target under a window point.</summary>
    public Graphic? Raycast(Vector2 pixels)
    {
        Refresh();
        return HitTest(pixels, out _);
    }

    /// <summary>Draws every canvas in order; call inside the backend's frame, after the world is drawn.</summary>
    public void Draw(IRenderBackend backend)
    {
        var (width, height) = backend.RenderSize;
        ScreenSize = new Vector2(width, height);
        Refresh();
        foreach (var element in _elements)
        {
            element.Graphic.Draw(backend, element.ToScreen, element.Rect);
        }
    }

    internal bool HasCanvases => _canvases.Count > 0;

    internal void ProcessPointers() => _pointers.Process();

    internal void Add(Canvas canvas)
    {
        canvas.Sequence = _nextSequence++;
        _canvases.Add(canvas);
        _orderChanged = true;
    }

    internal void Remove(Canvas canvas) => _canvases.Remove(canvas);

    internal void MarkOrderChanged() => _orderChanged = true;

    internal void Refresh()
    {
        SortIfNeeded();
        _elements.Clear();
        foreach (var canvas in _canvases)
        {
            var root = canvas.GameObject;
            var toScreen = canvas.RootMatrix * canvas.CanvasToScreenMatrix;
            var rect = canvas.Rect;
            Collect(root, canvas, toScreen, rect);
            var children = root.Transform.Children;
            for (var i = 0; i < children.Count; i++)
            {
                Visit(children[i], canvas, toScreen, rect);
            }
        }
    }

    internal Graphic? HitTest(Vector2 pixels, out Canvas? canvas)
    {
        for (var i = _elements.Count - 1; i >= 0; i--)
        {
            var element = _elements[i];
            if (element.Graphic.RaycastTarget
                && RectTransform.TryInvert(element.ToScreen, pixels, out var local)
                && element.Rect.Contains(local))
            {
                canvas = element.Canvas;
                return element.Graphic;
            }
        }
        canvas = null;
        return null;
    }

    private void Visit(Transform node, Canvas canvas, in Matrix3x2 parentToScreen, Rect parentRect)
    {
        var obj = node.GameObject;
        if (!obj.ActiveInHierarchy || InterfaceSpace.OwnCanvas(obj) is not null)
        {
            return;
        }
        var rect = InterfaceSpace.Step(node, parentToScreen, parentRect, out var toScreen);
        Collect(obj, canvas, toScreen, rect);
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Visit(children[i], canvas, toScreen, rect);
        }
    }

    private void Collect(GameObject obj, Canvas canvas, in Matrix3x2 toScreen, Rect rect)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { IsActiveAndEnabled: true } graphic)
            {
                _elements.Add(new Element(graphic, canvas, toScreen, rect));
            }
        }
    }

    private void SortIfNeeded()
    {
        if (_orderChanged)
        {
            _canvases.Sort(DrawOrder);
            _orderChanged = false;
        }
    }

    private readonly record struct Element(Graphic Graphic, Canvas Canvas, Matrix3x2 ToScreen, Rect Rect);
}
