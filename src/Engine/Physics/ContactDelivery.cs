using Engine.Objects;

namespace Engine.Physics;

/// <summary>Calls the contact and trigger hooks for the pairs a step collected.</summary>
/// <remarks>
/// Each side hears of a pair through the components of its collider's object and, when its body sits on another
/// object, of the body's object too. The side made first hears first. Hooks may change the world freely: a
/// component that is disabled, deactivated or destroyed by an earlier hook is skipped, and whatever they move or
/// switch off is seen by the next step.
/// </remarks>
internal sealed class ContactDelivery
{
    private readonly World _world;
    private readonly List<Component> _receivers = new();

    public ContactDelivery(World world) => _world = world;

    public void ContactsEnded(List<ColliderPair> pairs)
    {
        foreach (var pair in pairs)
        {
            var (forA, forB) = ContactsOf(pair);
            Send(pair.A, pair.BodyA, component => component.RunContactEnd(forA));
            Send(pair.B, pair.BodyB, component => component.RunContactEnd(forB));
        }
    }

    public void ContactsBegan(List<ColliderPair> pairs)
    {
        foreach (var pair in pairs)
        {
            var (forA, forB) = ContactsOf(pair);
            Send(pair.A, pair.BodyA, component => component.RunContactBegin(forA));
            Send(pair.B, pair.BodyB, component => component.RunContactBegin(forB));
        }
    }

    public void TriggersEntered(List<ColliderPair> pairs)
    {
        foreach (var pair in pairs)
        {
            Send(pair.A, pair.BodyA, component => component.RunTriggerEnter(pair.B));
            Send(pair.B, pair.BodyB, component => component.RunTriggerEnter(pair.A));
        }
    }

    private static (Contact ForA, Contact ForB) ContactsOf(in ColliderPair pair)
    {
        var points = new[] { pair.Point };
        return (new Contact(pair.A, pair.B, pair.Normal, points), new Contact(pair.B, pair.A, -pair.Normal, points));
    }

    private void Send(Collider collider, Rigidbody2D? body, Action<Component> hook)
    {
        // Snapshot first: a hook may add components, and those are not part of this contact.
        var own = collider.GameObject;
        _receivers.AddRange(own.Components);
        if (body is not null && body.GameObject != own)
        {
            _receivers.AddRange(body.GameObject.Components);
        }
        try
        {
            foreach (var component in _receivers)
            {
                if (component.IsActiveAndEnabled)
                {
                    _world.Lifecycle.Invoke(component, hook);
                }
            }
        }
        finally
        {
            _receivers.Clear();
        }
    }
}
