/*
 * Has the engine keep its object across scene loads, from Awake on.
 */
using Engine.Objects;

public sealed class DontDestrObj : Component
{
    protected override void Awake() => GameObject.KeepAcrossLoads();
}
