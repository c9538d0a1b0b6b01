using System.Numerics;
using Engine.Objects;

namespace Engine.Interface;

/// <summary>How interface nodes nest: each node's local frame sits in its parent's, down from a canvas.</summary>
/// <remarks>
/// A node's local origin is its pivot. Its frame is its object's local scale, then its turn about z, then its local
/// position, which is the pivot's place relative to the parent's pivot. A node without a <see cref="RectTransform"/>
/// hands its parent's rectangle down unchanged.
/// </remarks>
internal static class InterfaceSpace
{
    public static Matrix3x2 LocalMatrix(Transform transform)
    {
        var position = transform.LocalPosition;
        var scale = transform.LocalScale;
        var rotation = transform.LocalRotation;
        var matrix = Matrix3x2.CreateScale(scale.X, scale.Y);
        if (rotation != Quaternion.Identity)
        {
            // Only the turn about z shows on a flat interface; read it off where the x axis ends up.
            var turnedX = Vector3.Transform(Vector3.UnitX, rotation);
            matrix *= Matrix3x2.CreateRotation(MathF.Atan2(turnedX.Y, turnedX.X));
        }
        return matrix * Matrix3x2.CreateTranslation(position.X, position.Y);
    }

    /// <summary>Lays out one node inside its parent and returns its rectangle; <paramref name="toSpace"/> carries the
    /// node's local units into the space <paramref name="parentToSpace"/> leads to.</summary>
    public static Rect Step(Transform transform, in Matrix3x2 parentToSpace, Rect parentRect, out Matrix3x2 toSpace)
    {
        // Layout first: it may move the node to keep it on its anchors.
        var rectTransform = transform.GameObject.GetComponent<RectTransform>();
        var rect = rectTransform is null ? parentRect : rectTransform.Layout(parentRect);
        toSpace = LocalMatrix(transform) * parentToSpace;
        return rect;
    }

    /// <summary>The enabled canvas on the object itself, if any; such an object starts a space of its own.</summary>
    public static Canvas? OwnCanvas(GameObject obj)
    {
        var canvas = obj.GetComponent<Canvas>();
        return canvas is { Enabled: true } ? canvas : null;
    }

    /// <summary>Finds the canvas above a node and lays out the chain down to it.</summary>
    public static bool TryResolve(Transform transform, out Canvas canvas, out Matrix3x2 toCanvas, out Rect rect)
    {
        var own = OwnCanvas(transform.GameObject);
        if (own is not null)
        {
            canvas = own;
            toCanvas = own.RootMatrix;
            rect = own.Rect;
            return true;
        }
        if (transform.Parent is null
            || !TryResolve(transform.Parent, out canvas, out var parentToCanvas, out var parentRect))
        {
            canvas = null!;
            toCanvas = Matrix3x2.Identity;
            rect = default;
            return false;
        }
        rect = Step(transform, parentToCanvas, parentRect, out toCanvas);
        return true;
    }
}
