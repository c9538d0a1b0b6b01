using System.Buffers;
using System.Numerics;

namespace Engine.Rendering;

/// <summary>A stream of small glowing specks, simulated in scaled time in world space.</summary>
/// <remarks>
/// Particles leave from the object's position toward its up direction, spread over <see cref="Spread"/> degrees, and
/// fade out over their lifetime. Once emitted they no longer follow the object.
/// </remarks>
public sealed class ParticleSystem : Renderer
{
    private Particle[] _particles = [];
    private int _count;
    private float _emitDebt;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>Particles per second while emitting.</summary>
    public float EmissionRate { get; set; } = 10f;

    /// <summary>Seconds a particle lives.</summary>
    public float Lifetime { get; set; } = 1f;

    /// <summary>World units per second at emission.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Width of a particle in world units.</summary>
    public float Size { get; set; } = 0.1f;

    /// <summary>Downward acceleration in world units per second squared.</summary>
    public float Gravity { get; set; }

    /// <summary>Degrees of the cone particles leave in, centred on the object's up; 360 is every way.</summary>
    public float Spread { get; set; } = 360f;

    /// <summary>Emission beyond this many live particles is dropped.</summary>
    public int MaxParticles { get; set; } = 500;

    public bool IsEmitting { get; private set; } = true;

    public int ParticleCount => _count;

    /// <summary>Still emitting, or particles still alive.</summary>
    public bool IsAlive => IsEmitting || _count > 0;

    public void Play() => IsEmitting = true;

    /// <summary>Stops emitting; the live particles run out their lifetime.</summary>
    public void Stop()
    {
        IsEmitting = false;
        _emitDebt = 0f;
    }

    /// <summary>Removes every live particle at once.</summary>
    public void Clear()
    {
        _count = 0;
        _emitDebt = 0f;
    }

    /// <summary>Emits a burst now, whether or not the stream is emitting.</summary>
    public void Emit(int count)
    {
        var capacity = Math.Max(0, MaxParticles);
        if (_particles.Length < Math.Min(capacity, _count + count))
        {
            Grow(Math.Min(capacity, Math.Max(_count + count, _particles.Length * 2)));
        }
        capacity = Math.Min(_particles.Length, capacity);
        _count = Math.Min(_count, capacity);
        var matrix = Transform.LocalToWorld;
        var up = Vector3.TransformNormal(Vector3.UnitY, matrix);
        var baseAngle = up.X == 0f && up.Y == 0f ? MathF.PI / 2f : MathF.Atan2(up.Y, up.X);
        var origin = new Vector2(matrix.Translation.X, matrix.Translation.Y);
        var spread = Spread * MathF.PI / 180f;
        for (var n = 0; n < count && _count < capacity; n++)
        {
            var angle = baseAngle + (World.Random.NextSingle() - 0.5f) * spread;
            _particles[_count++] = new Particle
            {
                Position = origin,
                Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * Speed,
            };
        }
    }

    protected override void Update() => Simulate(World.Time.DeltaTime);

    // The arrays come from a shared pool and go back to it, so a burst on the next board allocates nothing.
    protected override void OnDestroy()
    {
        if (_particles.Length > 0)
        {
            ArrayPool<Particle>.Shared.Return(_particles);
            _particles = [];
            _count = 0;
        }
    }

    // As large as the particles alive need, not the most there may ever be: a burst of forty takes a small array.
    private void Grow(int size)
    {
        var grown = ArrayPool<Particle>.Shared.Rent(size);
        _particles.AsSpan(0, _count).CopyTo(grown);
        if (_particles.Length > 0)
        {
            ArrayPool<Particle>.Shared.Return(_particles);
        }
        _particles = grown;
    }

    private void Simulate(float deltaTime)
    {
        if (deltaTime <= 0f)
        {
            return;
        }
        for (var i = 0; i < _count; i++)
        {
            ref var particle = ref _particles[i];
            particle.Age += deltaTime;
            if (particle.Age >= Lifetime)
            {
                // Order does not matter for additive specks, so the last one fills the gap.
                _particles[i--] = _particles[--_count];
                continue;
            }
            particle.Velocity.Y -= Gravity * deltaTime;
            particle.Position += particle.Velocity * deltaTime;
        }
        if (IsEmitting)
        {
            _emitDebt += EmissionRate * deltaTime;
            var due = (int)_emitDebt;
            _emitDebt -= due;
            Emit(due);
        }
    }

    protected internal override void Render(RenderContext context)
    {
        if (_count == 0 || Lifetime <= 0f)
        {
            return;
        }
        context.SetBlend(BlendMode.Additive);
        var texture = context.Shape(SpriteShape.Glow);
        var size = new Vector2(Size);
        var z = Transform.Position.Z;
        for (var i = 0; i < _count; i++)
        {
            var particle = _particles[i];
            var fade = 1f - particle.Age / Lifetime;
            var at = Matrix4x4.CreateTranslation(particle.Position.X, particle.Position.Y, z);
            context.DrawRect(texture, at, size, StartColor.WithAlpha(StartColor.A * fade));
        }
    }

    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
    }
}
