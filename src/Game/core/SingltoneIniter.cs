/*
 * Calls Init on the listed objects in array order during Awake, skipping null slots.
 */
using Engine.Objects;

public sealed class SingltoneIniter : Component
{
    public ISingoltoneObj?[] singoltoneObjs = [];

    protected override void Awake()
    {
        foreach (var singoltoneObj in singoltoneObjs)
        {
            singoltoneObj?.Init();
        }
    }
}
