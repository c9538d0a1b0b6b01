using Engine.Objects;

namespace Engine.Physics;

/// <summary>Calls the contact and trigger hooks for the pairs a step collected.</summary>
/// <remarks>
/// Each side hears of a pair through the components of its collider's object and, when its body sits on another
/// object, of the body's object too. The side made first hears first. Hooks may change the world freely: a
/// component that is disabled, deactivated or destroyed by an earlier hook is skipped, and whatever they move or
/// switch off is seen by the next step. The hooks are static and get what they pass on as an argument, so a step
/// with contacts allocates nothing.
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
            Send(pair.A, pair.BodyA, static (component, contact) => component.RunContactEnd(contact), ForA(pair));
            Send(pair.B, pair.BodyB, static (component, contact) => component.RunContactEnd(contact), ForB(pair));
        }
    }

    public void ContactsBegan(List<ColliderPair> pairs)
    {
        foreach (var pair in pairs)
        {
            Send(pair.A, pair.BodyA, static (component, contact) => component.RunContactBegin(contact), ForA(pair));
            Send(pair.B, pair.BodyB, static (component, contact) => component.RunContactBegin(contact), ForB(pair));
        }
    }

    public void TriggersEntered(List<ColliderPair> pairs)
    {
        foreach (var pair in pairs)
        {
            Send(pair.A, pair.BodyA, static (component, other) => component.RunTriggerEnter(other), pair.B);
            Send(pair.B, pair.BodyB, static (component, other) => component.RunTriggerEnter(other), pair.A);
        }
    }

    private static Contact ForA(in ColliderPair pair) => new(pair.A, pair.B, pair.Normal, pair.Point);

    private static Contact ForB(in ColliderPair pair) => new(pair.B, pair.A, -pair.Normal, pair.Point);

    private void Send<T>(Collider collider, Rigidbody2D? body, Action<Component, T> hook, T argument)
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
                    _world.Lifecycle.Invoke(component, hook, argument);
                }
            }
        }
        finally
        {
            _receivers.Clear();
        }
    }
}
