using Engine.Objects;

// A component that registers its class-wide instance from Init, which SingltoneIniter calls even while it is inactive.
public abstract class ISingoltoneObj : Component
{
    public virtual void Init() { }
}
