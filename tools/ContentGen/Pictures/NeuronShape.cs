namespace ContentGen.Pictures;

/// <summary>
/// The geometry of a nerve cell around a centre: a soma, branching tapered dendrites all round it, and one axon with
/// myelin beads leaving towards the lower right and ending in a spray of terminals.
/// </summary>
internal sealed class NeuronShape
{
    public readonly record struct Stroke(float Ax, float Ay, float Bx, float By, float Ra, float Rb);

    private const float AxonAngle = 0.75f;
    private readonly SeededRandom _random;
    private readonly float _reach;

    public NeuronShape(ulong seed, float centreX, float centreY, float reach)
    {
        _random = new SeededRandom(seed);
        _reach = reach;
        CentreX = centreX;
        CentreY = centreY;
        SomaRadius = reach * 0.2f;
        Grow();
    }

    public float CentreX { get; }
    public float CentreY { get; }
    public float SomaRadius { get; }
    public List<Stroke> Dendrites { get; } = [];
    public List<Stroke> Axon { get; } = [];
    public List<Stroke> Myelin { get; } = [];
    public List<(float X, float Y, float Radius)> Terminals { get; } = [];

    private void Grow()
    {
        const int primaries = 6;
        for (var d = 0; d < primaries; d++)
        {
            // Spread round the soma, leaving a gap where the axon leaves.
            var angle = AxonAngle + 0.8f + (MathF.PI * 2 - 1.6f) * (d + (float)_random.Range(-0.1, 0.1)) / (primaries - 1);
            var startX = CentreX + MathF.Cos(angle) * SomaRadius * 0.6f;
            var startY = CentreY + MathF.Sin(angle) * SomaRadius * 0.6f;
            Branch(startX, startY, angle, SomaRadius * 0.42f, 0);
        }
        GrowAxon();
    }

    private void Branch(float x, float y, float angle, float radius, int depth)
    {
        var stepLength = _reach * 0.07f;
        var steps = depth == 0 ? 4 + _random.Below(2) : 2 + _random.Below(3);
        for (var s = 0; s < steps; s++)
        {
            angle += (float)_random.Range(-0.28, 0.28);
            var length = stepLength * (float)_random.Range(0.8, 1.25);
            var nx = x + MathF.Cos(angle) * length;
            var ny = y + MathF.Sin(angle) * length;
            // Roots taper fast out of the soma, then slowly along the branch.
            var next = depth == 0 && s == 0 ? radius * 0.55f : radius * 0.9f;
            if (Distance(nx, ny) > _reach || InAxonCorridor(nx, ny))
            {
                return;
            }
            Dendrites.Add(new(x, y, nx, ny, radius, next));
            (x, y, radius) = (nx, ny, next);
        }
        if (depth >= 3 || radius < 1.1f)
        {
            return;
        }
        // Not every tip forks: a few long unbranched twigs keep the tree from turning into a thicket.
        var spread = (float)_random.Range(0.35, 0.6);
        Branch(x, y, angle - spread, radius * 0.8f, depth + 1);
        if (depth == 0 || _random.Next() < 0.7)
        {
            Branch(x, y, angle + spread, radius * 0.8f, depth + 1);
        }
    }

    private void GrowAxon()
    {
        var x = CentreX + MathF.Cos(AxonAngle) * SomaRadius * 0.7f;
        var y = CentreY + MathF.Sin(AxonAngle) * SomaRadius * 0.7f;
        var radius = SomaRadius * 0.3f;
        var stepLength = _reach * 0.04f;
        var end = _reach * 0.86f;
        var step = 0;
        while (Distance(x, y) < end)
        {
            // A slow S-curve rather than a ruler-straight line.
            var angle = AxonAngle + 0.22f * MathF.Sin(step * 0.35f);
            var nx = x + MathF.Cos(angle) * stepLength;
            var ny = y + MathF.Sin(angle) * stepLength;
            var next = Math.Max(radius * 0.93f, SomaRadius * 0.12f);
            Axon.Add(new(x, y, nx, ny, radius, next));
            var along = Distance(x, y) / _reach;
            if (along > 0.36f && along < 0.78f && step % 2 == 0)
            {
                // Beads a little shorter than the step, so the gaps between sheaths stay visible.
                var (dx, dy) = ((nx - x) * 0.2f, (ny - y) * 0.2f);
                Myelin.Add(new(x + dx, y + dy, nx - dx, ny - dy, SomaRadius * 0.21f, SomaRadius * 0.21f));
            }
            (x, y, radius) = (nx, ny, next);
            step++;
        }
        for (var t = 0; t < 4; t++)
        {
            var angle = AxonAngle + (t - 1.5f) * 0.6f + (float)_random.Range(-0.1, 0.1);
            var length = _reach * (float)_random.Range(0.1, 0.14);
            // Each terminal bends a little on its way out, like a real axon's end branches.
            var bend = angle + (t - 1.5f) * 0.35f;
            var mx = x + MathF.Cos(angle) * length * 0.5f;
            var my = y + MathF.Sin(angle) * length * 0.5f;
            var tx = mx + MathF.Cos(bend) * length * 0.5f;
            var ty = my + MathF.Sin(bend) * length * 0.5f;
            Axon.Add(new(x, y, mx, my, radius * 0.8f, radius * 0.6f));
            Axon.Add(new(mx, my, tx, ty, radius * 0.6f, radius * 0.45f));
            Terminals.Add((tx, ty, SomaRadius * 0.11f));
        }
    }

    // Dendrites keep out of the axon's way, so its path to the terminals reads clearly.
    private bool InAxonCorridor(float x, float y)
    {
        var off = MathF.Atan2(y - CentreY, x - CentreX) - AxonAngle;
        off = MathF.Atan2(MathF.Sin(off), MathF.Cos(off));
        return MathF.Abs(off) < 0.4f && Distance(x, y) > SomaRadius * 1.5f;
    }

    private float Distance(float x, float y) => MathF.Sqrt((x - CentreX) * (x - CentreX) + (y - CentreY) * (y - CentreY));
}
