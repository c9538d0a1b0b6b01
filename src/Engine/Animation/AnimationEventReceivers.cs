/*
 * Turns an event's method name into calls on the owner's components. Invoke, which Animator runs
 * for each event the playhead crosses, looks the name up in a per-object list of bound delegates.
 * On a miss, Find builds that list, taking each component type's method from a cache shared by all
 * instances, which FindMethod fills by reflection. Call then runs each receiver under the world's
 * error policy.
 */
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Engine.Objects;

namespace Engine.Animation;

/// <summary>Finds and calls the parameterless methods that animation events name, on the components of one object.</summary>
/// <remarks>Lookups are cached per name and redone when components are added to or removed from the object.</remarks>
internal sealed class AnimationEventReceivers
{
    /// <summary>
    /// A null result is stored too, so a type lacking the method is searched once rather than for
    /// each object.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type Type, string Name), MethodInfo?> MethodsByType = new();

    private readonly GameObject _owner;
    private readonly Dictionary<string, Receiver[]> _byName = new(StringComparer.Ordinal);
    private readonly HashSet<string> _warned = new(StringComparer.Ordinal);
    /// <summary>
    /// No count equals -1, so the first Invoke records the real one.
    /// </summary>
    private int _componentCount = -1;

    public AnimationEventReceivers(GameObject owner) => _owner = owner;

    public void Invoke(string methodName)
    {
        if (_owner.Components.Count != _componentCount)
        {
            _byName.Clear();
            _componentCount = _owner.Components.Count;
        }
        if (!_byName.TryGetValue(methodName, out var receivers))
        {
            receivers = Find(methodName);
            _byName.Add(methodName, receivers);
        }
        // Add returns false for a name already warned about, and clearing the lists leaves this
        // set alone, so a looping clip does not flood the log.
        if (receivers.Length == 0 && _warned.Add(methodName))
        {
            _owner.World.Log.Warning($"Animation event \"{methodName}\" on {_owner.Name}: no component has a method {methodName}().");
        }
        foreach (var receiver in receivers)
        {
            // An earlier receiver may have destroyed this component since the list was built.
            if (receiver.Component.Exists)
            {
                Call(receiver);
            }
        }
    }

    private void Call(Receiver receiver)
    {
        var world = _owner.World;
        // Here the exception leaves Invoke, and the remaining receivers are not called.
        if (world.ThrowComponentErrors)
        {
            receiver.Method();
            return;
        }
        // A faulty receiver must not swallow the other events of the frame.
        try
        {
            receiver.Method();
        }
        catch (Exception error)
        {
            world.Log.Error($"Animation event {receiver.Component}: {error}");
        }
    }

    private Receiver[] Find(string methodName)
    {
        var found = new List<Receiver>();
        foreach (var component in _owner.Components)
        {
            var type = component.GetType();
            if (!MethodsByType.TryGetValue((type, methodName), out var method))
            {
                method = MethodsByType.GetOrAdd((type, methodName), FindMethod(type, methodName));
            }
            if (method is not null && component.Exists)
            {
                // Binding once spares later events the reflection, and an exception arrives as
                // thrown, not wrapped in TargetInvocationException.
                found.Add(new Receiver(component, method.CreateDelegate<Action>(component)));
            }
        }
        return found.ToArray();
    }

    [UnconditionalSuppressMessage("Trimming", "IL2075",
        Justification = "Every base walked is a Component's own subclass, and Component keeps the methods of all of them.")]
    private static MethodInfo? FindMethod([DynamicallyAccessedMembers(Component.Reflected)] Type type, string name)
    {
        // Walk the bases by hand: private methods of a base class are not returned for the derived type.
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var current = type; current is not null && current != typeof(Component); current = current.BaseType)
        {
            var method = current.GetMethod(name, flags, Type.EmptyTypes);
            // A non-void match is passed over and the walk goes on: with int Hit() in a class and
            // void Hit() in its base, the base's method is taken.
            if (method is { ReturnType: var returns } && returns == typeof(void))
            {
                return method;
            }
        }
        return null;
    }

    private readonly record struct Receiver(Component Component, Action Method);
}
