/*
 * Computes the circle's points once, in Awake, so changing the fields afterwards does not redraw
 * it.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;

// Draws a circle with the line renderer on the same object.
public sealed class LineRendererEx : Component
{
    public int vertexCount = 40;
    public float lineWidth = 0.2f;
    public float radius;

    private LineRenderer? lineRenderer;

    protected override void Awake()
    {
        lineRenderer = GetComponent<LineRenderer>();
        SetupCircle();
    }

    private void SetupCircle()
    {
        if (lineRenderer is null || vertexCount < 0)
        {
            return;
        }
        lineRenderer.Width = lineWidth;
        lineRenderer.PositionCount = vertexCount;
        // With 40 vertices the step is 360 / 40 = 9 degrees, so the last point lies at 351
        // degrees, not back on the first. A count of 0 gives infinity without throwing, and the
        // loop never uses it.
        var deltaTheta = 2f * MathF.PI / vertexCount;
        var theta = 0f;
        for (var i = 0; i < vertexCount; i++)
        {
            lineRenderer.SetPosition(i, new Vector3(radius * MathF.Cos(theta), radius * MathF.Sin(theta), 0f));
            theta += deltaTheta;
        }
    }
}
