using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Objects;
using Engine.Physics;
using Engine.Timing;

namespace Glowpath.Benchmarks.Physics;

/// <summary>One physics step of a full 22 x 12 board: 200 colliders, 6 bodies sliding along their rows.</summary>
/// <remarks>
/// <see cref="Sliding"/> is the common step, bodies in flight and no contact changing; the harness turns them round
/// before they reach anything. <see cref="Bouncing"/> lets them strike the walls, so about one step in three begins or
/// ends a contact and its hooks run.
/// </remarks>
[MemoryDiagnoser]
public class PhysicsStepBenchmark
{
    private const int Width = 22;
    private const int Height = 12;
    private const int Colliders = 200;
    private const float StepSeconds = 0.02f;
    private const float Speed = 16f;
    private const int StepsPerLeg = 12;

    // One corridor per body: row, first and last free column.
    private static readonly (int Row, int From, int To)[] Corridors =
    {
        (1, 1, 12), (2, 5, 18), (4, 1, 12), (6, 7, 20), (8, 1, 12), (10, 5, 18),
    };

    private readonly List<Rigidbody2D> _bodies = new();
    private World _world = null!;
    private int _step;

    [GlobalSetup(Target = nameof(Sliding))]
    public void SetUpSliding() => Build(bounce: false);

    [GlobalSetup(Target = nameof(Bouncing))]
    public void SetUpBouncing() => Build(bounce: true);

    [Benchmark]
    public void Sliding()
    {
        if (++_step % StepsPerLeg == 0)
        {
            foreach (var body in _bodies)
            {
                body.Velocity = -body.Velocity;
            }
        }
        _world.Physics.Step(StepSeconds);
    }

    [Benchmark]
    public void Bouncing() => _world.Physics.Step(StepSeconds);

    private void Build(bool bounce)
    {
        _world = new World(new WorldOptions { Clock = new ManualClock(), ThrowComponentErrors = true });
        _bodies.Clear();
        var free = new bool[Width, Height];
        foreach (var (row, from, to) in Corridors)
        {
            for (var x = from; x <= to; x++)
            {
                free[x, row] = true;
            }
        }
        var walls = 0;
        for (var y = 0; y < Height && walls < Colliders - Corridors.Length; y++)
        {
            for (var x = 0; x < Width && walls < Colliders - Corridors.Length; x++)
            {
                if (!free[x, y])
                {
                    Box($"wall {x},{y}", x, y);
                    walls++;
                }
            }
        }
        foreach (var (row, from, _) in Corridors)
        {
            var obj = Box($"body {row}", from + 3, row);
            var body = obj.AddComponent<Rigidbody2D>();
            body.Velocity = new Vector2(Speed, 0f);
            if (bounce)
            {
                obj.AddComponent<TurnAround>();
            }
            _bodies.Add(body);
        }
        _world.Frame();
    }

    private GameObject Box(string name, int x, int y)
    {
        var obj = _world.CreateObject(name);
        obj.Transform.Position = new Vector3(x, y, 0f);
        obj.AddComponent<BoxCollider2D>().Size = new Vector2(0.9f, 0.9f);
        return obj;
    }

    private sealed class TurnAround : Component
    {
        protected override void OnContactBegin(Contact contact)
        {
            var body = GetComponent<Rigidbody2D>()!;
            body.Velocity = contact.Normal * Speed;
        }
    }
}
