using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Engine.Timing;

namespace Engine.Tests.Physics;

/// <summary>A headless world with helpers to place boxes, draw boards in text and run physics steps.</summary>
internal sealed class PhysicsFixture
{
    public const float CellBox = 0.9f;
    public const float SlideSpeed = 16f;

    private readonly ManualClock _clock = new();

    public PhysicsFixture() =>
        World = new World(new WorldOptions { Clock = _clock, ThrowComponentErrors = true });

    public World World { get; }

    /// <summary>What every <see cref="Recorder"/> of this fixture heard, in order.</summary>
    public List<string> Heard { get; } = new();

    /// <summary>Runs frames one fixed step long, so each frame runs exactly one physics step.</summary>
    public void Steps(int count)
    {
        for (var i = 0; i < count; i++)
        {
            _clock.Advance(World.Time.FixedDeltaTime);
            World.Frame();
        }
    }

    public GameObject Wall(string name, float x, float y, float width = CellBox, float height = CellBox)
    {
        var obj = World.CreateObject(name);
        obj.Transform.Position = new Vector3(x, y, 0f);
        obj.AddComponent<BoxCollider2D>().Size = new Vector2(width, height);
        Listen(obj);
        return obj;
    }

    public Recorder Listen(GameObject obj)
    {
        var recorder = obj.AddComponent<Recorder>();
        recorder.Heard = Heard;
        return recorder;
    }

    public Rigidbody2D Body(string name, float x, float y, RigidbodyType2D type = RigidbodyType2D.Dynamic)
    {
        var obj = Wall(name, x, y);
        var body = obj.AddComponent<Rigidbody2D>();
        body.BodyType = type;
        return body;
    }

    public Collider Trigger(string name, float x, float y)
    {
        var obj = Wall(name, x, y);
        var collider = obj.GetComponent<BoxCollider2D>()!;
        collider.IsTrigger = true;
        return collider;
    }

    /// <summary>Builds a board drawn top row first: '#' wall, 'o' a dynamic body named "o", '.' empty.</summary>
    /// <remarks>Cell (column, row from the bottom) is at x = column, y = row, as in a level.</remarks>
    public Rigidbody2D Board(params string[] rows)
    {
        Rigidbody2D? mover = null;
        for (var r = 0; r < rows.Length; r++)
        {
            var y = rows.Length - 1 - r;
            for (var x = 0; x < rows[r].Length; x++)
            {
                switch (rows[r][x])
                {
                    case '#':
                        Wall($"wall {x},{y}", x, y);
                        break;
                    case 'o':
                        mover = Body("o", x, y);
                        break;
                }
            }
        }
        return mover ?? throw new ArgumentException("The board has no 'o'.");
    }

    /// <summary>Writes each hook call as "receiver begin other", "receiver end other" or "receiver enter other".</summary>
    public sealed class Recorder : Component
    {
        public List<string> Heard { get; set; } = new();

        public Action<Contact>? OnBegin { get; set; }

        protected override void OnContactBegin(Contact contact)
        {
            Heard.Add($"{Name} begin {contact.OtherObject.Name}");
            OnBegin?.Invoke(contact);
        }

        protected override void OnContactEnd(Contact contact) => Heard.Add($"{Name} end {contact.OtherObject.Name}");

        protected override void OnTriggerEnter(Collider other) => Heard.Add($"{Name} enter {other.GameObject.Name}");
    }
}
