using System.Runtime.InteropServices;

namespace Engine.Physics;

/// <summary>The 2D physics of one world: bodies, colliders and the contacts between them.</summary>
/// <remarks>
/// A step, in order: take the colliders that are enabled and active, with their boxes; move the dynamic bodies;
/// find the pairs that touch (solid) or overlap (trigger) where at least one side can move; compare with the last
/// step; then call the hooks, ends first, then begins, then trigger entries, each in creation order. Everything is
/// collected before the first hook runs, so hooks cannot disturb the step they are called from.
/// </remarks>
public sealed class PhysicsWorld
{
    /// <summary>Solid boxes this close count as touching, so a body placed against a wall is in contact with it.</summary>
    public const float Skin = 0.01f;

    private readonly List<Collider> _colliders = new();
    private readonly List<Rigidbody2D> _bodies = new();
    private readonly List<ColliderProxy> _proxies = new();
    private readonly List<int> _moving = new();
    private readonly PairTracker _contacts = new();
    private readonly PairTracker _triggers = new();
    private readonly List<ColliderPair> _began = new();
    private readonly List<ColliderPair> _ended = new();
    private readonly List<ColliderPair> _entered = new();
    private readonly List<ColliderPair> _left = new();
    private readonly ContactDelivery _delivery;
    private int _nextOrder;

    internal PhysicsWorld(World world) => _delivery = new ContactDelivery(world);

    internal void Register(Collider collider)
    {
        collider.Order = ++_nextOrder;
        _colliders.Add(collider);
    }

    internal void Register(Rigidbody2D body) => _bodies.Add(body);

    /// <summary>Advances bodies by one fixed step and delivers contact and trigger callbacks.</summary>
    internal void Step(float deltaTime)
    {
        _bodies.RemoveAll(static body => body.Destroyed);
        GatherProxies();
        var proxies = CollectionsMarshal.AsSpan(_proxies);
        var moving = CollectionsMarshal.AsSpan(_moving);
        BodyMotion.MoveAll(_bodies, proxies, moving, deltaTime);
        FindPairs(proxies, moving);
        _contacts.Commit(_began, _ended);
        _triggers.Commit(_entered, _left);
        _left.Clear();
        try
        {
            _delivery.ContactsEnded(_ended);
            _delivery.ContactsBegan(_began);
            _delivery.TriggersEntered(_entered);
        }
        finally
        {
            _ended.Clear();
            _began.Clear();
            _entered.Clear();
        }
    }

    private void GatherProxies()
    {
        _proxies.Clear();
        _moving.Clear();
        _colliders.RemoveAll(static collider => collider.Destroyed);
        foreach (var collider in _colliders)
        {
            if (!collider.IsActiveAndEnabled)
            {
                continue;
            }
            var body = collider.AttachedBody;
            if (body is { IsActiveAndEnabled: false })
            {
                continue;
            }
            var canMove = body is not null && body.BodyType != RigidbodyType2D.Static;
            if (canMove)
            {
                _moving.Add(_proxies.Count);
            }
            _proxies.Add(new ColliderProxy
            {
                Collider = collider,
                Body = body,
                Bounds = collider.WorldBounds(),
                IsTrigger = collider.IsTrigger,
                CanMove = canMove,
            });
        }
    }

    private void FindPairs(ReadOnlySpan<ColliderProxy> proxies, ReadOnlySpan<int> moving)
    {
        foreach (var index in moving)
        {
            ref readonly var mover = ref proxies[index];
            var reach = mover.Bounds.Grown(Skin);
            foreach (ref readonly var other in proxies)
            {
                // Same body never touches itself; two moving sides are looked at once, from the one made first.
                if (!reach.Meets(other.Bounds) || other.Body == mover.Body
                    || (other.CanMove && other.Collider.Order < mover.Collider.Order))
                {
                    continue;
                }
                if (mover.IsTrigger || other.IsTrigger)
                {
                    if (ContactGeometry.Overlapping(mover.Bounds, other.Bounds))
                    {
                        _triggers.Add(ColliderPair.Of(mover, other));
                    }
                }
                else if (ContactGeometry.Touching(mover.Bounds, other.Bounds))
                {
                    _contacts.Add(ColliderPair.Of(mover, other));
                }
            }
        }
    }
}
